/*
 * Walks the hero through trigger rooms and compares the camera follower's offset with its named
 * presets. Two zooming rooms overlap to the north, and one that does not zoom lies to the south.
 */
namespace Cobbleholm.Game.Tests;

public class CameraTests
{
    [Fact]
    public void The_camera_comes_close_in_rooms_that_allow_it_and_stays_close_across_two_of_them()
    {
        using var yard = new Yard(island =>
        {
            Room(island, fromZ: 2f, toZ: 6f, zooms: true);
            Room(island, fromZ: 5f, toZ: 9f, zooms: true);
            Room(island, fromZ: -9f, toZ: -2f, zooms: false);
        });
        var follower = CameraHandler.GetInstance().mainCameraFollower;
        var outdoors = Preset(follower, "player-default");
        var indoors = Preset(follower, "player-in-room");

        yard.Stick = Vector2.UnitY;
        yard.Game.Until(() => yard.Position.Z > 3f, within: 2);
        Assert.Equal(indoors, follower.eulerOffset);
        // The first room ends at 6 and the second began at 5, so he has left one while inside the
        // other. Leaving the first must not undo the second's zoom.
        yard.Game.Until(() => yard.Position.Z > 7f, within: 2);
        Assert.Equal(indoors, follower.eulerOffset);
        yard.Game.Until(() => yard.Position.Z > 10f, within: 2);
        Assert.Equal(outdoors, follower.eulerOffset);

        yard.Stick = -Vector2.UnitY;
        yard.Game.Until(() => yard.Position.Z < -4f, within: 5);
        Assert.Equal(outdoors, follower.eulerOffset);
    }

    private static Vector3 Preset(TransformFollower follower, string name) =>
        follower._presets.Single(preset => preset.name == name).eulerOffset;

    private static void Room(SceneObject island, float fromZ, float toZ, bool zooms)
    {
        // Raised by half the box's height of 3, so that the room's floor lies on the ground.
        var room = island.Child("Room", at: new(0f, Yard.Ground + 1.5f, (fromZ + toZ) / 2f));
        room.Add(new BoxCollider { IsTrigger = true, Size = new(6f, 3f, toZ - fromZ) });
        room.Add(
            new VoxelRoom { _usePlayerCameraZoom = zooms, _usePlayerCameraZoomIfCompleteAllElement = false }
        );
    }
}
