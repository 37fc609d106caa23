using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>A kind of block: both a resource that the player carries and what buildings and land are made of.</summary>
public sealed class VoxelType : DataAsset, IInventoryElement
{
    /// <summary>The id of a cell without a voxel.</summary>
    public const byte emptyVoxelId = 255;

    /// <summary>From a cell's coordinate to its voxel's centre.</summary>
    public static readonly Vector3 offset = new(0.5f);

    [Setting]
    internal byte _id;

    [Setting]
    internal string _saveKey = "";

    [Setting]
    internal string _displayName = "";

    [Setting]
    internal string _localizationKeyDisplayName = "";

    [Setting]
    internal CullingFaceType _selfCullingFaceType = CullingFaceType.CubeNormalized;

    [Setting]
    internal CullingFaceType _usedCullingFaceTypes = CullingFaceType.CubeNormalized;

    [Setting]
    internal ViewVariantService? _viewVariantService;

    [Setting]
    internal SceneObject? _buildingVoxelPrefab;

    [Setting]
    internal VoxelDestructible? _destructiblePrefab;

    [Setting]
    internal VoxelStatic? _staticPrefab;

    [Setting]
    internal VoxelView? _voxelView;

    [Setting]
    internal VoxelPickUp? _voxelPickUp;

    [Setting]
    internal Mesh _mesh = null!;

    [Setting]
    internal Texture? _texture;

    [Setting]
    internal Sprite _ingameSprite = null!;

    [Setting]
    internal Material _material = null!;

    [Setting]
    internal Shader _faddingShader = Shader.Fade;

    [Setting]
    internal bool _useMeshGenerate;

    [Setting]
    internal bool _useCustomRewardMaterial;

    [Setting]
    internal AssetsSerializedList _attachedAssets = new();

    [Setting]
    internal OptionalData[] _optionalDataArray = [];

    private readonly VoxelMeshService _voxelMeshService = new();

    /// <summary>Which object stands for a cell of a voxel box.</summary>
    public enum PrefabType
    {
        None = 0,
        PlayerDestructible = 1,
        Static = 2,
    }

    /// <summary>Classes of blocks, by what they hide of a neighbour.</summary>
    [Flags]
    public enum CullingFaceType
    {
        CubeNormalized = 1,
        WindowGlass = 2,
        None = 4,
    }

    public string uniqueKey => _saveKey;

    public string name => Name;

    public string displayName =>
        InventoryElementExtension.GetDisplayName(_displayName, _localizationKeyDisplayName);

    public string displayNameWithoutLocalization => _displayName;

    public Sprite icon => _ingameSprite;

    public Sprite iconSprite => _ingameSprite;

    public BackpackType backpackType => BackpackType.Loot;

    public bool canStack => true;

    public byte id => _id;

    public string saveKey
    {
        get => _saveKey;
        set => _saveKey = value;
    }

    public Mesh mesh => _mesh;

    public Texture? texture => _texture;

    public Material material => _material;

    public Shader defaultShader => _material.Shader;

    /// <summary>The shader of a building voxel while it is see-through.</summary>
    public Shader faddingShader => _faddingShader;

    /// <summary>Whether voxels are drawn with only their visible faces, in place of the full mesh.</summary>
    public bool useMeshGenerate => _useMeshGenerate;

    public bool useCustomRewardMaterial => _useCustomRewardMaterial;

    public Sprite GetIcon() => _ingameSprite;

    public SceneObject? CreateViewObject() =>
        _voxelView == null
            ? null
            : Instantiate_VoxelView(Vector3.Zero, Quaternion.Identity, null).SceneObject;

    public SceneObject? CreatePickUpObject(int amount, Component? added = null)
    {
        if (_voxelPickUp == null)
            return null;

        var pickUp = Instantiate_VoxelPickUp(Vector3.Zero, Quaternion.Identity, null, added);
        pickUp.collectionAmount = amount;
        return pickUp.SceneObject;
    }

    /// <summary>Searches the optional entries, then the attached assets.</summary>
    public bool TryFindVariable<T>(string name, [NotNullWhen(true)] out T? foundVariable)
        where T : class =>
        OptionalData.TryFindEntry(_optionalDataArray, name, out foundVariable)
        || _attachedAssets.Find(name, out foundVariable);

    public bool TryFindVariable<T>([NotNullWhen(true)] out T? foundVariable)
        where T : class => OptionalData.TryFindEntry(_optionalDataArray, name: null, out foundVariable);

    /// <summary>Whether a face of this type is hidden where it touches a voxel of the other.</summary>
    public bool CanDoCullingFace(VoxelType otherType) =>
        (_usedCullingFaceTypes & otherType._selfCullingFaceType) == otherType._selfCullingFaceType;

    /// <summary>The shared mesh of a unit cube that has only these faces.</summary>
    public Mesh GetOrNewMesh(VoxelFaces faces) => _voxelMeshService.GetOrNewMesn(faces);

    public ViewVariantService GetViewVariantService() => _viewVariantService ??= new ViewVariantService();

    public byte GetNextVariantId(byte id) =>
        id + 1 < GetViewVariantService().GetVariantsCount() ? (byte)(id + 1) : (byte)0;

    /// <summary>Limits an id to the number of variants, that number included.</summary>
    public byte ClampViewVariantId(byte id) => (byte)Math.Min(id, GetViewVariantService().GetVariantsCount());

    public Mesh GetMesh(byte viewVariantId) => GetViewVariantService().GetMesh(this, viewVariantId);

    public ViewVariantService.BakeMeshInfo GetBakeMeshInfo(VoxelFaces faces, byte viewVariantId) =>
        GetViewVariantService().GetBakeMeshInfo(this, faces, viewVariantId);

    public VoxelView Instantiate_VoxelView(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var view = _voxelView!.Clone(position, rotation, parent);
        view.Init(this, _material, _mesh);
        return view;
    }

    /// <param name="added">A component for the copy's root, added as it is copied.</param>
    public VoxelPickUp Instantiate_VoxelPickUp(
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        Component? added = null
    )
    {
        var pickUp = _voxelPickUp!.CloneWith(position, rotation, added, parent);
        pickUp.Init(this, _material, _mesh);
        return pickUp;
    }

    /// <summary>A diggable voxel; null, with an error, for a type that has no template for one.</summary>
    public VoxelDestructible? Instantiate_VoxelDestructible(
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    )
    {
        if (_destructiblePrefab == null)
        {
            Log.Error("Null Destructible Prefab", this);
            return null;
        }

        var voxel = _destructiblePrefab.Clone(position, rotation, parent);
        voxel.Init(this, _material, _mesh);
        return voxel;
    }

    /// <summary>An unturned static voxel, drawn with only the faces given, if the type generates meshes.</summary>
    public VoxelStatic Instantiate_VoxelStatic(
        Vector3 position,
        Transform? parent,
        bool useRenderer,
        VoxelFaces? faces = null
    )
    {
        var voxel = _staticPrefab!.Clone(position, Quaternion.Identity, parent);
        var mesh = _useMeshGenerate && faces is { } visible ? GetOrNewMesh(visible) : _mesh;
        voxel.Init(this, _material, mesh, useRenderer);
        return voxel;
    }

    /// <summary>The object for a cell of a voxel box; null for no kind.</summary>
    public SceneObject? Instantiate(
        PrefabType prefabType,
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        bool useRenderer,
        VoxelFaces? faces = null
    ) =>
        prefabType switch
        {
            PrefabType.PlayerDestructible => Instantiate_VoxelDestructible(
                position,
                rotation,
                parent
            )?.SceneObject,
            PrefabType.Static => Instantiate_VoxelStatic(position, parent, useRenderer, faces).SceneObject,
            _ => null,
        };

    public IBuildingVoxel Instantiate_BuildingVoxel(
        byte viewVariantId,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    )
    {
        var voxel = _buildingVoxelPrefab!.Clone(position, rotation, parent).Get<IBuildingVoxel>()!;
        voxel.Init(this, viewVariantId);
        return voxel;
    }
}
