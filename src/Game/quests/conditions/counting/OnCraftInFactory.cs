namespace Client.Conditions;

/// <summary>Waits for a factory to make a number of things.</summary>
public sealed class OnCraftInFactory : CountingCondition, IConditionTutorial
{
    [Setting]
    internal ResourcesFactory _factory = null!;

    [Setting]
    internal int _neededToCraft;

    protected override int Target => _neededToCraft;

    public override void InitCondition(SceneObject owner)
    {
        StartCounting();
        _factory.onResourceCrafted += CountOne;
    }

    public void ShowTutorial() => CameraStaticService.ShowTutorCamera(_factory.Transform);
}
