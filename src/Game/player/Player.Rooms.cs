namespace Client;

public sealed partial class Player
{
    /// <summary>High enough to be in no room.</summary>
    private const float RoomTriggerParking = 1000f;

    private readonly CameraBehaviour _cameraBehaviour = new();

    /// <summary>Switched off, buildings stay whole wherever he stands, as a camera flight should show them.</summary>
    public void SetRoomFadingStateForPlayer(bool state)
    {
        GetInChildren<Player_BuildingRaycastChecker>()!.EnableRaycast = state;
        GetInChildren<Player_RoomTrigger>()!.Transform.LocalPosition =
            Vector3.Up * (state ? 1f : RoomTriggerParking);
    }
}
