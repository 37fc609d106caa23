namespace Client.Conditions;

/// <summary>Waits for the player to take a number of items from a chest collector.</summary>
public sealed class OnCollectFromFeathersChest : CountingAtCondition
{
    [Setting]
    internal ChestCollector _chest = null!;

    [Setting]
    internal int _collectCount;

    protected override int Target => _collectCount;

    protected override Component? Watched => _chest;

    public override void InitCondition(SceneObject owner)
    {
        StartCounting();
        _chest.onCollect += CountOne;
    }
}
