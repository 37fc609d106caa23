namespace Client;

/// <summary>The one arrow that hangs over the place a camera show visits.</summary>
public static class ArrowStaticService
{
    private static SceneObject? _arrow;

    public static bool IsRunning { get; private set; }

    /// <summary>Where the arrow hangs while it is shown.</summary>
    public static Vector3? Position => IsRunning ? _arrow?.Transform.Position : null;

    public static void ShowTutorArrow(Transform target, float heightOffset)
    {
        if (IsRunning)
            return;

        IsRunning = true;
        if (_arrow == null)
            _arrow = RootDatabase.Get<SceneObjectDictionarySO>()!["tutorial_arrow_3D"].Clone();
        _arrow.Transform.SetPose(target.Position + Vector3.Up * heightOffset, target.Rotation);
        _arrow.SetActive(true);
    }

    public static void DisableArrow()
    {
        IsRunning = false;
        if (_arrow != null)
            _arrow.SetActive(false);
    }
}
