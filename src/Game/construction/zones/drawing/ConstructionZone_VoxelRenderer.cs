namespace Client;

/// <summary>
/// Draws a finished zone as one mesh per range, and fades those out and in; while the zone is still being built, it
/// fades the voxels placed so far.
/// </summary>
public sealed class ConstructionZone_VoxelRenderer : Component
{
    private const float FadeSeconds = 0.1f;

    private readonly List<ConstructionZone_VoxelRenderer_Renderer> _ranges = [];
    private float _alphaValue = 1f;

    /// <summary>The zone's ranges, whose placed voxels fade with it before they are combined.</summary>
    private ConstructionZone.VoxelRange[] _placed = [];

    /// <summary>The faded look that a placed voxel takes, its alpha the fade's own.</summary>
    private readonly MaterialProperties _placedLook = new();

    public SceneObject? GetRangeRenderer(ConstructionZone.VoxelRange range) =>
        Transform.Find(NameOf(range))?.SceneObject;

    public void UpdateWithVoxelRanges(ConstructionZone.VoxelRange[] ranges)
    {
        foreach (var range in ranges)
            UpdateWithVoxelRange(range);
    }

    /// <summary>Combines a range's voxels, whose colliders give way to one for the whole mesh.</summary>
    public void UpdateWithVoxelRange(ConstructionZone.VoxelRange range)
    {
        GetRangeRenderer(range)?.DestroyNow();
        _ranges.RemoveAll(static gone => gone == null);

        var mesh = new Mesh(range.voxelType.Name);
        int vertices = 0,
            indices = 0;
        foreach (var view in range.views)
            if (view is { isVisible: true } && view.GetMesh() is { } piece)
                (vertices, indices) = (vertices + piece.VertexCount, indices + piece.Triangles.Length);
        mesh.Reserve(vertices, indices);

        bool hasStairs = false;
        foreach (var view in range.views)
        {
            view?.SetColliderState(false);
            hasStairs |= view is Stairs_BuildingVoxel;
            if (view is { isVisible: true } && view.GetMesh() is { } piece)
                mesh.Append(piece, PlacementOf(view.GetTransform()));
        }

        var combined = SceneObject.Child(NameOf(range));
        combined.Layer = GameLayers.ConstructionZoneVoxel;
        combined.Add(new MeshRenderer { Mesh = mesh, Material = range.voxelType.material });
        if (!hasStairs)
            combined.Add(new MeshCollider { Mesh = mesh });
        else
            AddSight(combined, mesh);
        _ranges.Add(combined.Add<ConstructionZone_VoxelRenderer_Renderer>());
        _ranges[^1].Init(range.voxelType);
        // A zone finished while faded stays faded until the camera no longer needs it out of the way.
        if (_alphaValue < 1f)
        {
            _ranges[^1].SetTransparentMaterial();
            _ranges[^1].SetAlpha(_alphaValue);
            _ranges[^1].SetOutlined(true);
        }
    }

    /// <summary>
    /// Stairs are walked on as ramps, which lie under the steps they show; the camera's view of the hero meets the
    /// steps as drawn, so that a roof fades as soon as it hides him.
    /// </summary>
    private static void AddSight(SceneObject combined, Mesh mesh)
    {
        var sight = combined.Child("Sight");
        sight.Layer = GameLayers.SeeThrough;
        sight.Add(new MeshCollider { Mesh = mesh, IsTrigger = true });
    }

    public void BeginHide(ConstructionZone.VoxelRange[] placed)
    {
        _placed = placed;
        Begin(Hide(), outlined: true);
    }

    public void BeginShow() => Begin(Show(), outlined: false);

    /// <summary>A voxel that lands while the zone is faded comes faded, so that the wall he builds keeps out of the way.</summary>
    public void FadeLanded(IBuildingVoxel voxel)
    {
        if (_alphaValue >= 1f)
            return;
        voxel.SetToTransparent(true);
        voxel.SetMaterialPropertyBlock(_placedLook);
    }

    private static string NameOf(ConstructionZone.VoxelRange range) => $"RangeRenderer_{range.voxelType.id}";

    private static Matrix4x4 PlacementOf(Transform voxel) =>
        Matrix4x4.CreateFromQuaternion(voxel.LocalRotation) with
        {
            Translation = voxel.LocalPosition,
        };

    private void Begin(IEnumerator<Wait> fade, bool outlined)
    {
        StopAllRoutines();
        StartRoutine(fade);
        foreach (var range in _ranges)
            range.SetOutlined(outlined);
    }

    private IEnumerator<Wait> Hide()
    {
        foreach (var range in _ranges)
            range.SetTransparentMaterial();
        foreach (var view in PlacedViews())
            view.SetToTransparent(true);
        while (_alphaValue > 0f)
        {
            StepAlphaTowards(0f);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Show()
    {
        while (_alphaValue < 1f)
        {
            StepAlphaTowards(1f);
            yield return Wait.Frame;
        }
        foreach (var range in _ranges)
            range.SetDefaultMaterial();
        foreach (var view in PlacedViews())
        {
            view.SetMaterialPropertyBlock(null);
            view.SetToTransparent(false);
        }
    }

    private IEnumerable<IBuildingVoxel> PlacedViews()
    {
        foreach (var range in _placed)
        foreach (var view in range.views)
            if (view != null)
                yield return view;
    }

    private void StepAlphaTowards(float target)
    {
        _alphaValue = Maths.MoveTowards(_alphaValue, target, Time.Delta / FadeSeconds);
        foreach (var range in _ranges)
            range.SetAlpha(_alphaValue);
        _placedLook.SetFloat(ShaderProperty.Alpha, _alphaValue);
        foreach (var view in PlacedViews())
            view.SetMaterialPropertyBlock(_placedLook);
    }
}
