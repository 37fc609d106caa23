namespace Client;

/// <summary>Flies the camera to a place the player asked about, and back. One show runs at a time.</summary>
public static class CameraStaticService
{
    /// <summary>The usual seconds from the start of a show to its flight back.</summary>
    public const float VisitSeconds = 2f;

    private const float FlightSeconds = 1f;

    private static DelayedCall? delayTween;
    private static bool _followsSceneLoads;

    public static bool IsRunning { get; set; }

    /// <summary>Whether the camera is away from the player, for a show or any other flight.</summary>
    public static bool IsCameraBusy => IsRunning || Follower.isTweened;

    private static TransformFollower Follower => CameraHandler.GetInstance().mainCameraFollower;

    /// <summary>Ignored, callback and all, while the camera is busy.</summary>
    /// <param name="useDummy">Whether rooms at the target open as if the player stood there.</param>
    public static void ShowTutorCamera(
        Transform target,
        float delay = VisitSeconds,
        bool useDummy = true,
        Action? onComplete = null
    )
    {
        if (IsCameraBusy)
            return;

        var boat = Scenes.FindFirst<UiBoatPopup>();
        boat?.HideExitButton(true);
        Show(target, delay, useDummy, (() => boat?.HideExitButton(false)) + onComplete);
    }

    public static void ShowTutorCamera(
        Vector3 point,
        float delay = VisitSeconds,
        bool useDummy = true,
        Action? onComplete = null
    )
    {
        if (IsCameraBusy)
            return;

        var marker = new SceneObject("Tutorial camera target");
        marker.Transform.Position = point;
        Show(marker.Transform, delay, useDummy, (Action)marker.Destroy + onComplete);
    }

    private static void Show(Transform target, float delay, bool useDummy, Action onComplete)
    {
        FollowSceneLoads();
        IsRunning = true;
        User.GetInput().inputEnabled = false;
        var home = Follower.target;
        var dummy = useDummy ? PlaceDummy(target.Position) : null;
        Follower.Enabled = false;
        FlyTo(target);
        delayTween = DelayedCall.After(delay, FlyBack);

        void FlyBack()
        {
            FlyTo(home);
            delayTween = DelayedCall.After(FlightSeconds, Finish, realTime: true);
        }

        void Finish()
        {
            EndShow();
            Follower.Enabled = true;
            if (dummy != null)
                RemoveDummy(dummy);
            onComplete();
        }
    }

    private static void FlyTo(Transform? target)
    {
        Follower.SetTarget(target);
        Follower.ForceUpdateAnimated(FlightSeconds, Ease.OutSine);
    }

    private static SceneObject PlaceDummy(Vector3 position) =>
        RootDatabase.Get<SceneObjectDictionarySO>()!["Dummy_RoomImpact"].Clone(position, Quaternion.Identity);

    private static void RemoveDummy(SceneObject dummy)
    {
        // A room hears nothing of a visitor destroyed inside it, so the dummy leaves first.
        dummy.Transform.Position += Vector3.Up * 1000f;
        dummy.Destroy(afterSeconds: 0.15f);
    }

    private static void EndShow()
    {
        User.GetInput().inputEnabled = true;
        IsRunning = false;
        delayTween = null;
    }

    private static void FollowSceneLoads()
    {
        if (!_followsSceneLoads)
            Scenes.Loaded += OnSceneLoaded;
        _followsSceneLoads = true;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (!IsRunning || scene != Scenes.Active)
            return;

        delayTween?.Cancel();
        ArrowStaticService.DisableArrow();
        EndShow();
    }
}
