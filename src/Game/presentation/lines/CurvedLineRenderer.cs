namespace Client;

/// <summary>Draws a smooth line through control points, live or baked once into a mesh.</summary>
public sealed class CurvedLineRenderer : Component
{
    private const float ReadyAlpha = 20f / 255f;
    private const float HideSeconds = 0.35f;
    private const float ScrollPerSecond = 3f;

    [Setting]
    internal float lineSegmentSize = 0.15f;

    [Setting]
    internal float lineWidth = 0.1f;

    [Setting]
    internal bool realtimeMode;

    [Setting]
    internal LineRenderer lineRenderer = null!;

    [Setting]
    internal MeshRenderer outputMeshRenderer = null!;

    [Setting]
    internal CurvedLinePoint[] linePoints = [];

    private Vector3[] linePositions = [];
    private bool meshBaked;

    protected override void OnFrame()
    {
        if (realtimeMode)
            CalculateLine();
    }

    /// <summary>Rebuilds the line if any of its points has moved.</summary>
    public void CalculateLine()
    {
        if (ReadPoints())
            Rebuild();
    }

    /// <summary>Two frames from now, puts the line as that camera sees it into the output mesh and stops drawing live.</summary>
    public void BakeMesh(Camera mainCam) => StartRoutine(Bake(mainCam));

    public void BakeMeshNow(Camera camera) =>
        outputMeshRenderer.Mesh = lineRenderer.BakeMesh(camera, useTransform: false);

    /// <summary>Bakes for the main camera, the first time it is called.</summary>
    public void BakeMeshRuntime()
    {
        if (meshBaked)
            return;

        meshBaked = true;
        BakeMesh(CameraHandler.GetInstance().mainCamera);
    }

    public void GetLineReady()
    {
        SceneObject.SetActive(true);
        outputMeshRenderer.OwnMaterial.SetColor(ShaderProperty.TintColor, Color.White.WithAlpha(ReadyAlpha));
        BakeMeshRuntime();
    }

    public void HideLines() =>
        outputMeshRenderer
            .OwnMaterial.TweenAlpha(0f, HideSeconds, ShaderProperty.TintColor)
            .WithTarget(this)
            .OnComplete(() => SceneObject.SetActive(false));

    /// <summary>Scrolls the line's texture by one frame's worth.</summary>
    public void AnimateLine()
    {
        Renderer drawing = realtimeMode ? lineRenderer : outputMeshRenderer;
        drawing.OwnMaterial.TextureOffset += Vector2.UnitX * (Time.Delta * ScrollPerSecond);
    }

    /// <summary>Says whether any point differs from the last reading.</summary>
    private bool ReadPoints()
    {
        var hasChanged = linePositions.Length != linePoints.Length;
        Array.Resize(ref linePositions, linePoints.Length);
        for (var i = 0; i < linePoints.Length; i++)
        {
            var position = linePoints[i].Transform.Position;
            hasChanged |= position != linePositions[i];
            linePositions[i] = position;
        }

        return hasChanged;
    }

    private void Rebuild()
    {
        lineRenderer.SetPoints(LineSmoother.SmoothLine(linePositions, lineSegmentSize));
        lineRenderer.StartWidth = lineRenderer.EndWidth = lineWidth;
    }

    private IEnumerator<Wait> Bake(Camera camera)
    {
        ReadPoints();
        Rebuild();
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        var line = lineRenderer.Transform;
        var toLocal =
            Matrix4x4.CreateTranslation(-line.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(line.Rotation));
        outputMeshRenderer.Mesh = Mesh.Combine([
            (lineRenderer.BakeMesh(camera, useTransform: true), toLocal),
        ]);
        lineRenderer.Enabled = false;
        Enabled = false;
    }
}
