namespace Client;

/// <summary>The guide line from the player to where he should go. Once switched off, it stays off for good.</summary>
public sealed class Player_Compass : Component
{
    public const string SaveKey = "arrowTutorialDisable";

    private const float LineHeight = 1.05f;

    [Setting]
    internal LineRenderer _lineRenderer = null!;

    private float _hideDistance;

    public LineRenderer LineRenderer => _lineRenderer;

    public Transform? target { get; private set; }

    /// <summary>Whether the line shows now, as of the last frame.</summary>
    public bool IsShown => _lineRenderer.SceneObject.ActiveSelf;

    public bool isDisable { get; private set; }

    protected override void OnStart() => isDisable = Preferences.GetInt(SaveKey) == 1;

    // Late, so that the line starts where he is drawn in this frame.
    protected override void OnLateFrame()
    {
        var from = Transform.Position + Vector3.Up * LineHeight;
        var to = target == null ? from : target.Position.WithY(from.Y);
        bool isShown = !isDisable && target != null && Vector3.Distance(from, to) >= _hideDistance;
        if (_lineRenderer.SceneObject.ActiveSelf != isShown)
            _lineRenderer.SceneObject.SetActive(isShown);
        if (isShown)
            _lineRenderer.SetPoints(from, to);
    }

    /// <param name="minDistance">The line hides once he is nearer than this.</param>
    public void SetNewTarget(Transform? target, float minDistance = 0f)
    {
        if (!isDisable)
            (this.target, _hideDistance) = (target, minDistance);
    }

    /// <summary>Clears the line only if it leads to that target.</summary>
    public void ClearTarget(Transform target)
    {
        if (this.target == target)
            SetNewTarget(null);
    }

    public void SetDisable()
    {
        isDisable = true;
        _lineRenderer.SceneObject.SetActive(false);
        Preferences.SetInt(SaveKey, 1);
    }
}
