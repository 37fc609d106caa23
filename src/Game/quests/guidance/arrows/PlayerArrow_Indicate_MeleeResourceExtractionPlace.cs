namespace Client;

/// <summary>Leads to the nearest deposit of an element. With none left, the line keeps its last target.</summary>
public sealed class PlayerArrow_Indicate_MeleeResourceExtractionPlace : PlayerArrow
{
    private const float RefreshSeconds = 0.2f;

    private float _refreshRateTimer;

    public IInventoryElement? Element { get; private set; }

    protected override void OnEnable() => _refreshRateTimer = RefreshSeconds;

    protected override void OnFrame()
    {
        if ((_refreshRateTimer += Time.Delta) < RefreshSeconds)
            return;

        _refreshRateTimer = 0f;
        if (
            Element is not null
            && MineResource.FindClosestByResourceType(Element, Transform.Position) is { } deposit
        )
            Line.SetNewTarget(deposit.Transform);
    }

    public void SetTargetResourceType(IInventoryElement element) => Element = element;

    public void SetActive(bool state)
    {
        if (!state)
            Line.SetNewTarget(null);
        Enabled = state;
    }
}
