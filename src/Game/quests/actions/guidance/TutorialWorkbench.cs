namespace Client.GameActions;

/// <summary>Has a workbench point its tutorial hand at a recipe when the step starts, and light up.</summary>
public sealed class TutorialWorkbench : GameAction
{
    /// <summary>The recipe's slot, when no target is given.</summary>
    [Setting]
    internal int id;

    [Setting]
    internal WorkBench _workBench = null!;

    [Setting]
    internal DataAsset? _craftTarget;

    public override void OnStartAction(SceneObject owner)
    {
        if (_craftTarget != null)
            _workBench.EnableTutorial(_craftTarget);
        else
            _workBench.EnableTutorial(id);

        // The bench takes both away again once the order is placed.
        if (_workBench.IsTutorial)
            _workBench.PlayTutorialAnimation = _workBench.tutorialButtonHandActive = true;
    }
}
