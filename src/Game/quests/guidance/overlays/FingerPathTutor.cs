namespace Client;

/// <summary>A hand that runs round a path of world points, as seen on the screen.</summary>
public sealed class FingerPathTutor : UIScreen
{
    [Setting]
    public UiGroup pathCursorCanvas = null!;

    [Setting]
    public UiRect pathCursor = null!;

    /// <param name="onUpdate">Runs at every frame of the motion.</param>
    /// <param name="onStep">Runs at the end of each lap.</param>
    public void ShowFingerPath(IReadOnlyList<Vector3> worldPositions, Action? onUpdate, Action? onStep)
    {
        if (worldPositions.Count == 0)
            return;

        Show();
        pathCursor.KillTweens();
        pathCursorCanvas.SceneObject.SetActive(true);
        TutorHints
            .FingerPath(pathCursor, TutorHints.ToCanvas(pathCursor, worldPositions))
            ?.OnUpdate(onUpdate)
            .OnLoop(onStep);
    }

    public override void Hide() => TutorHints.FadeOut(this, pathCursor.KillTweens);
}
