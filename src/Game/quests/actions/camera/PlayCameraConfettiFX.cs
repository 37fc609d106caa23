namespace Client;

/// <summary>Throws confetti in front of the camera on completion.</summary>
public sealed class PlayCameraConfettiFX : GameAction
{
    [Setting]
    internal float _delay;

    public override void FireAction() => After(_delay, CameraHandler.GetInstance().PlayCameraConfettiFX);
}
