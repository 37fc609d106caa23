namespace Client;

/// <summary>Shows the player a place on completion.</summary>
public sealed class CameraLookAtTween : CameraFlightAction
{
    [Setting]
    internal float _startDelay;

    public override void FireAction() => After(_startDelay, () => Fly(secondsThere: 1f, onArrival: null));
}
