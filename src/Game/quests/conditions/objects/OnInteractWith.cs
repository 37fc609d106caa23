/*
 * Completes from the interactable's own event, or at once if an earlier use is allowed to count.
 */
namespace Client.Conditions;

/// <summary>Waits for the player to use something.</summary>
public sealed class OnInteractWith : Condition, IConditionTutorial
{
    [Setting]
    internal IInteractive _interactable = null!;

    [Setting]
    internal bool _fireIfInteractedBefore;

    /// <summary>
    /// With _fireIfInteractedBefore off, a use before this step is ignored and a new one is needed.
    /// </summary>
    public override void InitCondition(SceneObject owner)
    {
        if (_fireIfInteractedBefore && _interactable.HasInteractedOnce)
            CompleteCondition();
        else
            _interactable.onInteract += CompleteCondition;
    }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_interactable.Exists(), "interactable");

    public void ShowTutorial()
    {
        // An interactable that is not a Component has no Transform to show, so the camera stays.
        if (_interactable is Component component)
            CameraStaticService.ShowTutorCamera(component.Transform);
    }
}
