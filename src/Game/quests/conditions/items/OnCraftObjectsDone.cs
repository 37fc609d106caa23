namespace Client.Conditions;

/// <summary>Waits for the listed objects to be paid in full.</summary>
public sealed class OnCraftObjectsDone : Condition, IConditionTutorial
{
    [Setting]
    internal CraftableObject[] _objectsToCraft = [];

    private CraftableObject? Next => Array.Find(_objectsToCraft, craftable => !craftable.isCraftComplete);

    public override void InitCondition(SceneObject owner)
    {
        foreach (var craftable in _objectsToCraft)
        {
            craftable.onCraftCompleted += Measure;
            craftable.onProgressChanged += _ => Measure();
        }
        Measure();
    }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_objectsToCraft.All(craftable => craftable != null), "craft object");

    public void ShowTutorial()
    {
        if (Next is { } next)
            CameraStaticService.ShowTutorCamera(next.Transform);
    }

    private void Measure()
    {
        if (Next is null)
            CompleteCondition();
        else
            SetProgress(_objectsToCraft.Sum(craftable => craftable.Progress), _objectsToCraft.Length);
    }
}
