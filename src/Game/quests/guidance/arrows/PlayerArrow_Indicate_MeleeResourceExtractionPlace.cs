namespace Client;

/// <summary>
/// Leads to the nearest deposit of an element, or, for one that is made rather than mined, to the producer's pile that
/// serves him and first to its input when he has none. With none left, the line keeps its last target.
/// </summary>
public sealed class PlayerArrow_Indicate_MeleeResourceExtractionPlace : PlayerArrow
{
    private const float RefreshSeconds = 0.2f;

    private readonly TutorialArrow_AdditionalSearch _producerSearch = new();
    private readonly InventoryCollection _wanted = new(1);
    private float _refreshRateTimer;
    private Transform? _producerTarget;

    public IInventoryElement? Element { get; private set; }

    protected override void OnEnable() => _refreshRateTimer = RefreshSeconds;

    protected override void OnFrame()
    {
        if ((_refreshRateTimer += Time.Delta) < RefreshSeconds || Element is null)
            return;

        _refreshRateTimer = 0f;
        if (MineResource.FindClosestByResourceType(Element, Transform.Position) is { } deposit)
            Line.SetNewTarget(deposit.Transform);
        else if (_producerSearch.Search(_wanted, Player.inventory, Transform.Position, out var found))
            Line.SetNewTarget(ProducerTargetAt(found));
    }

    public void SetTargetResourceType(IInventoryElement element)
    {
        Element = element;
        _wanted.ClearSlots();
        _wanted.Add(element, 1);
    }

    public void SetActive(bool state)
    {
        if (!state)
            Line.SetNewTarget(null);
        Enabled = state;
    }

    private Transform ProducerTargetAt(Vector3 position)
    {
        _producerTarget ??= new SceneObject(
            nameof(PlayerArrow_Indicate_MeleeResourceExtractionPlace)
        ).Transform;
        _producerTarget.Position = position;
        return _producerTarget;
    }
}
