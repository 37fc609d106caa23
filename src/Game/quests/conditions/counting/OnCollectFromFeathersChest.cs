namespace Client.Conditions;

/// <summary>Waits for the player to take a number of items from a chest collector.</summary>
public sealed class OnCollectFromFeathersChest : CountingCondition, IConditionTutorial
{
    [Setting]
    internal ChestCollector _chest = null!;

    [Setting]
    internal int _collectCount;

    protected override int Target => _collectCount;

    public override void InitCondition(SceneObject owner)
    {
        StartCounting();
        _chest.onCollect += CountOne;
    }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_chest != null, "interactable");

    public void ShowTutorial()
    {
        if (_chest != null)
            CameraStaticService.ShowTutorCamera(_chest.Transform);
    }
}
