namespace Client;

/// <summary>Shows see-through copies of a zone's blocks while it is enabled. Its owner runs it every frame.</summary>
public sealed class ConstructionZone_DrawHolders : Behaviour
{
    public const string MaterialPath = "VoxelHolderMat";

    /// <summary>Just inside its cell, so that a placed block covers it.</summary>
    private const float Scale = 0.99f;

    private VoxelsDrawHolders[] _drawHolders = [];
    private SceneObject? _view;
    private bool _isChanged;

    public void LoadVoxelsData(Vector3 worldPosition, ConstructionZone.VoxelRange[] ranges, bool useTexture)
    {
        _isChanged = true;
        _drawHolders = Array.ConvertAll(
            ranges,
            range =>
            {
                // A copy, or every range would show the last one's texture.
                var material = new Material(Assets.Load<Material>(MaterialPath)!);
                if (useTexture)
                    material.MainTexture = range.voxelType.texture;

                var cells = new Matrix4x4?[range.Count];
                for (int i = 0; i < cells.Length; i++)
                    cells[i] = Matrix4x4.CreateScale(Scale) with
                    {
                        Translation = worldPosition + range.CentreOf(i),
                    };
                return new VoxelsDrawHolders(range.voxelType.mesh, material, cells);
            }
        );
    }

    public void DisableVoxelDraw(int rangeId, int cellId) =>
        (_drawHolders[rangeId].matrix[cellId], _isChanged) = (null, true);

    protected override void Enter() => _isChanged = true;

    protected override void Exit() => _view?.Destroy();

    protected override void Update()
    {
        if (!_isChanged)
            return;

        _isChanged = false;
        _view?.Destroy();
        _view = new SceneObject("Voxel holders");
        foreach (var (mesh, material, cells) in _drawHolders)
            _view
                .Child("Range")
                .Add(
                    new MeshRenderer
                    {
                        Mesh = Mesh.Combine(cells.OfType<Matrix4x4>().Select(cell => (mesh, cell))),
                        Material = material,
                    }
                );
    }

    /// <summary>The copies of one range; a cell without a placement is not drawn.</summary>
    private readonly record struct VoxelsDrawHolders(Mesh mesh, Material mat, Matrix4x4?[] matrix);
}
