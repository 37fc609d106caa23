namespace Client;

/// <summary>Shows the payment for a biome as a large voxel that grows, and opens the biome when it is paid or unlocked.</summary>
[CreationOrder(1)]
public sealed class BiomeFillProgress : Component
{
    private const float VoxelScale = 1.4f;
    private const float GhostAlpha = 0.6f;
    private const float SlabDrop = 0.75f;
    private const float RiseSeconds = 0.45f;

    public Biome biome = null!;
    public PlaceableItem placeableItem = null!;
    public CraftableObject craftableObject = null!;
    public VoxelType voxelType = null!;

    /// <summary>Where the voxel floats.</summary>
    public Transform parentMesh = null!;

    [Setting]
    internal DynamicEnumReference _biomeType = new();

    /// <summary>Needs an entry for this biome's kind.</summary>
    [Setting]
    internal List<BiomeTypeData> _biomeTypeDatas = [];

    [Setting]
    internal Shader _fillShader = Shader.Fill;

    /// <summary>The voxel's shape before anything is paid.</summary>
    [Setting]
    internal Vector3 _minScaleVoxel = new(1f, 0.01f, 1f);

    private PlayerLevelService _playerLevelService = null!;
    private MeshRenderer _meshRenderer = null!;
    private MeshRenderer _meshRendererOutline = null!;
    private Transform _voxelPickUpParent = null!;
    private Vector3 _startScale;
    private Vector3 _endVoxelPosition;
    private int _maxCraftNeeded;
    private bool _isDone;

    /// <summary>Raised by the last payment, before the voxel falls and the biome opens.</summary>
    public event Action? OnCompleteFill;

    protected override void OnCreate()
    {
        _playerLevelService = DiNodeExternal.Get<PlayerLevelService>()!;
        _meshRenderer = CreateVoxel(fill: 1f);
        SetOutline(_meshRenderer, width: 0f);
        _meshRendererOutline = CreateVoxel(fill: 0f);
        _meshRendererOutline.CastShadows = _meshRendererOutline.ReceiveShadows = false;

        // The fill shader is opaque, and would hide the voxel that grows inside this one.
        _meshRendererOutline.Material!.Shader = Shader.Fade;
        _meshRendererOutline.Overrides.SetFloat(ShaderProperty.Alpha, GhostAlpha);

        _voxelPickUpParent = _meshRenderer.Transform.Parent!;
        _endVoxelPosition = _voxelPickUpParent.LocalPosition;
        _startScale = _meshRenderer.Transform.LocalScale;
        ShowShare(0f);
        _meshRenderer.SceneObject.SetActive(false);

        if (!biome.openByLevel)
            craftableObject.onResourcesChanged += OnPayment;
    }

    protected override void OnStart()
    {
        if (biome.BiomeOpened)
            placeableItem.PlaceItem(false);
    }

    /// <summary>Adds the full price.</summary>
    public void GetRequiredResources(InventoryCollection collection) =>
        placeableItem.craftable.recipe.GetRequiredResourcesNonAlloc(collection, clearCollection: false);

    public int GetRequiredLevel() => biome.requiredLevel;

    public bool RequiredLevelIsReached() => _playerLevelService.CurrentLevel >= biome.requiredLevel;

    public void UnlockLevel()
    {
        if (biome.openByLevel)
            OnComplete();
    }

    public void DisableLevelZone() => biome.levelZone?.SceneObject.SetActive(false);

    /// <summary>Shows the payment as a level of colour in the voxel, in place of its size.</summary>
    public void AddFillVoxel(int neededCount) =>
        _meshRenderer.Get<FillAnimation>()!.SetFillValue(PaidShare(neededCount));

    private static void SetOutline(MeshRenderer voxel, float width)
    {
        if (voxel.Transform.Parent!.Get<Outline>() is { } outline)
            (outline.Width, outline.Enabled) = (width, width > 0f);
    }

    private MeshRenderer CreateVoxel(float fill)
    {
        var view = voxelType
            .Instantiate_VoxelPickUp(parentMesh.Position, Quaternion.Identity, parentMesh)
            .view;
        var renderer = view.Get<MeshRenderer>()!;
        renderer.Material = new Material(renderer.Material!)
        {
            Shader = _fillShader,
            MainTexture = _biomeTypeDatas.First(kind => kind.biomeType.Value == _biomeType.Value).texture,
        };
        view.LocalScale *= VoxelScale;
        view.SceneObject.Add(new FillAnimation()).SetFillValue(fill);
        return renderer;
    }

    private void OnPayment(CraftRecipe.RequiredResourceInfo payment)
    {
        // Another bounce would kill the fall, and with it the opening.
        if (_isDone)
            return;

        Bounce(_meshRenderer.Transform);
        Bounce(_meshRendererOutline.Transform);
        _meshRenderer.SceneObject.SetActive(true);
        ShowShare(PaidShare(payment.neededCount));

        // The recipe does not call itself complete until after this event.
        if (payment.neededCount > 0 || craftableObject.remainedResources.Any(slot => slot.count > 0))
            return;

        _isDone = true;
        Fall();
        OnCompleteFill?.Invoke();
    }

    /// <summary>Measured against the first count that was reported.</summary>
    private float PaidShare(int needed)
    {
        if (_maxCraftNeeded == 0)
            _maxCraftNeeded = needed;
        return _maxCraftNeeded <= 0 ? 1f : Maths.Clamp01(1f - (float)needed / _maxCraftNeeded);
    }

    private void ShowShare(float share)
    {
        _voxelPickUpParent.LocalScale = Vector3.Lerp(_minScaleVoxel, Vector3.One, share);
        _voxelPickUpParent.LocalPosition = _endVoxelPosition + Vector3.Down * SlabDrop * (1f - share);
    }

    private void Bounce(Transform voxel)
    {
        voxel.KillTweens();
        voxel
            .TweenScale(_startScale * 1.25f, 0.2f)
            .From(_startScale)
            .WithEase(Ease.Linear)
            .WithLoops(2, LoopMode.BackAndForth);
    }

    private void Fall()
    {
        SetOutline(_meshRenderer, width: 65f);
        _meshRendererOutline.Transform.Parent!.SceneObject.SetActive(false);

        var voxel = _meshRenderer.Transform;
        voxel.KillTweens();
        voxel.TweenScale(_startScale * 1.4f, RiseSeconds).From(_startScale).WithEase(Ease.OutBounce);
        voxel.TweenScale(_startScale, 0.15f).WithDelay(RiseSeconds).WithEase(Ease.InQuint);
        voxel.TweenY(1f, RiseSeconds).Relative().WithEase(Ease.OutCubic);
        CallAfter(RiseSeconds, Drop, realTime: true);

        void Drop() => voxel.TweenY(-4f, 0.35f).Relative().WithEase(Ease.InQuint).OnComplete(Land);

        void Land()
        {
            OnComplete();
            voxel.SceneObject.SetActive(false);
        }
    }

    private void OnComplete()
    {
        placeableItem.PlaceItem(true);
        biome.ActivateWaveBiome(instant: true);
    }

    /// <summary>The look of the voxel for one kind of biome.</summary>
    public sealed class BiomeTypeData
    {
        public DynamicEnumReference biomeType = new();
        public Texture? texture;
    }
}
