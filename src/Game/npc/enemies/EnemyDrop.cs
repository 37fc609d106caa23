namespace Client.NPC;

/// <summary>
/// What an enemy leaves when it falls: its drops thrown around it, and the crystal that floated over its head,
/// which flies to the hero.
/// </summary>
public sealed class EnemyDrop : Component
{
    [Setting]
    internal bool _isDropCrystal;

    /// <summary>The hero's holder, which keeps the crystal once it is his.</summary>
    [Setting]
    internal ResourceFollowerHolder? _resourceFollowerHolder;

    [Setting]
    internal IInventoryElement? _resourceType;

    [Setting]
    internal float _yOffset = 5.5f;

    [Setting]
    internal float _baseYOffset = 3f;

    [Setting]
    internal float _delay = 0.15f;

    [Setting]
    internal Transform? _overrideDropPoint;

    [Setting]
    internal DropResourceBehaviour? _dropResourceBehaviour;

    private Enemy _enemy = null!;
    private ResourceFollower? _crystal;

    private DropResourcesCollection DropResources => _dropResourceBehaviour!.dropResourcesCollection;

    public void SetDropResources(DropResourcesCollection collection) =>
        _dropResourceBehaviour!.SetDropResources(collection);

    /// <summary>Rewrites the element and amount of the first drop; its pick-up count stays.</summary>
    public void SetDropResorce(IInventoryElement element, int count)
    {
        if (DropResources.count == 0)
            return;
        var slot = DropResources.GetSlot(0);
        slot.resourceTypeObject = element;
        slot.resourcesCount = count;
    }

    protected override void OnCreate()
    {
        _enemy = Get<Enemy>()!;
        _dropResourceBehaviour ??= new DropResourceBehaviour();
        _dropResourceBehaviour.Init();
        if (_isDropCrystal)
            CreateCrystal();
    }

    protected override void OnEnable() => _enemy.OnEnemyDeathFell += Fell;

    protected override void OnDisable() => _enemy.OnEnemyDeathFell -= Fell;

    private void Fell()
    {
        CallAfter(_delay, Drop);
        if (_crystal == null || _resourceFollowerHolder == null)
            return;
        _crystal.yOffset = _baseYOffset;
        _crystal.SetTarget(_resourceFollowerHolder.Transform);
        _crystal = null;
    }

    /// <summary>Only when the hero holds none already.</summary>
    private void CreateCrystal()
    {
        _resourceFollowerHolder ??= DiNodeExternal.Get<Player>()?.Get<ResourceFollowerHolder>();
        if (_resourceFollowerHolder == null || _resourceType == null)
            return;
        _resourceFollowerHolder.ForceLoad();
        if (_resourceFollowerHolder.HasFollower)
            return;
        _crystal = DiNodeExternal.Get<ResourceFollower>()!.Clone();
        _crystal.SetResourceType(_resourceType);
        _crystal.SetTarget(_enemy.Transform);
        _crystal.ForceUpdatePosition();
        _crystal.yOffset = _yOffset;
    }

    private void Drop() =>
        _dropResourceBehaviour!.Drop(this, (_overrideDropPoint ?? _enemy.Transform).Position);
}
