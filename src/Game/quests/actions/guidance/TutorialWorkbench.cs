namespace Client.GameActions;

/// <summary>Has a workbench point its tutorial hand at a recipe when the step starts, and stand out until it is ordered.</summary>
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

        // The popup's hand is of no use to a player who does not know that the bench opens.
        _workBench.tutorialButtonHandActive = _workBench.IsTutorial;
        _workBench.PlayTutorialAnimation = _workBench.IsTutorial;
    }
}
