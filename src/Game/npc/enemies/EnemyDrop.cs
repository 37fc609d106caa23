namespace Client.NPC;

/// <summary>What an enemy leaves when it falls: its drops thrown around it.</summary>
public sealed class EnemyDrop : Component
{
    [Setting]
    internal float _delay = 0.15f;

    [Setting]
    internal Transform? _overrideDropPoint;

    [Setting]
    internal DropResourceBehaviour? _dropResourceBehaviour;

    private Enemy _enemy = null!;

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
    }

    protected override void OnEnable() => _enemy.OnEnemyDeathFell += Fell;

    protected override void OnDisable() => _enemy.OnEnemyDeathFell -= Fell;

    private void Fell() => CallAfter(_delay, Drop);

    private void Drop() =>
        _dropResourceBehaviour!.Drop(this, (_overrideDropPoint ?? _enemy.Transform).Position);
}
