using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class DigWallTests
{
    /// <summary>The wall is counted again only once a cell of it was emptied, and the first cell dug is noticed.</summary>
    [Fact]
    public void A_wall_dug_into_is_noticed_in_the_frames_after_and_not_before()
    {
        using var game = TestGame.InScene(MineScene.Name);
        game.Seconds(1);
        var wall = Scenes
            .FindAll<VoxelBox>()
            .First(box => box.Name.StartsWith("Dig wall", StringComparison.Ordinal));
        Assert.NotEqual(Milestone.Reached, Preferences.GetString(MineQuests.WallDug));

        var filled = VoxelBox
            .CellsBetween(Vector3Int32.zero, wall.size)
            .First(cell => wall.array[VoxelBox.IndexOf(cell, wall.size)] != VoxelType.emptyVoxelId);
        game.Seconds(0.5f);
        Assert.NotEqual(Milestone.Reached, Preferences.GetString(MineQuests.WallDug));

        wall.RemoveVoxel(filled);
        game.Seconds(0.1f);

        Assert.Equal(Milestone.Reached, Preferences.GetString(MineQuests.WallDug));
    }
}
