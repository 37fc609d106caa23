namespace Client;

/// <summary>Shows the player what he has finished, under confetti, unless the game's configuration turns that off.</summary>
public sealed class CameraLookAtTweenWithFx : CameraFlightAction
{
    /// <summary>Seconds from the camera's arrival to the confetti.</summary>
    [Setting]
    internal float _fxDelay;

    /// <summary>Set by the developer tools while they complete steps in a row.</summary>
    public static bool DisableAction { get; set; }

    public override void FireAction()
    {
        if (!DisableAction && Corvane.gameConfig.buildingFinishCameraEnabled != 0)
            Fly(secondsThere: 2f, () => After(_fxDelay, CameraHandler.GetInstance().PlayCameraConfettiFX));
    }
}
