/*
 * Asks the mission list each frame whether a finished mission is waiting, and acts when the answer
 * changes. The button switches itself off at creation if there is no list or the config value is
 * 0.
 */
namespace Client.UI;

/// <summary>The HUD's mission button: its marker pulses while a mission waits for its reward to be claimed.</summary>
public sealed class UIMissionButton : Component
{
    private const float GrowSeconds = 0.3f;
    private const float PulseScale = 1.2f;

    [Setting]
    internal SceneObject _notifMarker = null!;

    private MissionActiveList? _missionActiveList;
    private bool _notifMarkerShowed;

    protected override void OnCreate()
    {
        _missionActiveList = DiNodeExternal.Get<MissionActiveList>();
        _notifMarker.SetActive(false);
        if (_missionActiveList == null || Corvane.gameConfig.uiMissionButtonEnabled == 0)
            SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        var waiting = _missionActiveList?.HasDonedMission() == true;
        // Without this check the sequence would restart each frame and the pulse would never get
        // going.
        if (waiting == _notifMarkerShowed)
            return;

        _notifMarkerShowed = waiting;
        var marker = _notifMarker.Transform;
        // The pulse has no end of its own, so it is stopped here. It can stop at a scale between 1
        // and 1.2, and the next showing first brings it back to 1.
        marker.KillTweens();
        _notifMarker.SetActive(waiting);
        if (!waiting)
            return;
        Tween
            .Sequence()
            .Then(marker.TweenScale(1f, GrowSeconds).WithEase(Ease.Linear))
            .Then(
                marker
                    .TweenScale(PulseScale, GrowSeconds)
                    .WithEase(Ease.InSine)
                    .Forever(LoopMode.BackAndForth)
            )
            .WithTarget(marker);
    }
}
