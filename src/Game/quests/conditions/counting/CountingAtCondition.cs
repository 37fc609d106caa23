namespace Client.Conditions;

/// <summary>Counts what happens at one object, which it needs and which the camera's tutorial visits.</summary>
public abstract class CountingAtCondition : CountingCondition, IConditionTutorial
{
    /// <summary>The object itself stays a setting of each condition, under its own name.</summary>
    protected abstract Component? Watched { get; }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(Watched != null, "interactable");

    public void ShowTutorial()
    {
        if (Watched is { } watched)
            CameraStaticService.ShowTutorCamera(watched.Transform);
    }
}
