/*
 * Checks boxes of voxels at three levels: which faces a cell gets, which cells have objects of
 * their own, and how meshes are cut into chunks. Most tests fill a box with soil and compare
 * counts that can be worked out by hand. Digging is tried both by direct calls and by the player,
 * and the last mesh checked is the wall around a building zone.
 */
using Cobbleholm.Content;
using static Client.VoxelFaces;

namespace Cobbleholm.Game.Tests;

public sealed class VoxelBoxTests
{
    /// <summary>
    /// Both cells lie on the bottom and neither has a Down face. The one at 1 also touches the
    /// right and forward sides and loses those faces too, while the one at 0 keeps its Left and
    /// Back.
    /// </summary>
    [Theory]
    [InlineData(0, Left | Back | Forward | Up | Right)]
    [InlineData(1, Left | Back | Up)]
    public void ALoneCellHasNoFacesOnTheFarSidesOfItsBox(int corner, VoxelFaces expected)
    {
        using var game = new TestGame();
        var (types, cell) = (Blocks.All, new Vector3Int32(corner, 0, corner));
        var data = VoxelBoxData.Of(new(2), at => at == cell ? Blocks.Soil : null);

        Assert.Equal(expected, VoxelBox.GetFaces(data.array, data.size, cell, Blocks.Soil, types));
    }

    [Fact]
    public void DiggingUncoversHiddenCellsAndIsAnnouncedOnceAFrame()
    {
        VoxelBox box = null!;
        using var game = new TestGame(_ => box = Box(new SceneObject("Box"), new(3)));
        int notices = 0;
        box.onUpdated += () => notices++;
        // Eight is the number of cells with a neighbour at the left, at the back and above: x and
        // z of 1 or 2, y of 0 or 1.
        Assert.Equal(27 - 8, box.Transform.Children.Count);

        box.RemoveVoxel(new(2, 0, 2));
        Assert.Equal(19, box.Transform.Children.Count);
        box.RemoveVoxel(new(1, 2, 1));
        game.Frames(3);

        // Objects made later come after the first 19. The only one is the centre cell (1, 1, 1),
        // uncovered from above, with its middle at 1.5.
        Assert.Equal(new Vector3(1.5f), Assert.Single(box.Transform.Children.Skip(19)).LocalPosition);
        Assert.Equal(1, notices);
    }

    [Fact]
    public void HeDigsWhatIsInFrontOfHimAsTheResourceItIsMadeOf()
    {
        using var yard = new Yard(island =>
        {
            Box(island.Child("Ahead", at: new(-0.5f, Yard.Ground, 0.6f)), new(1, 3, 1));
            Box(island.Child("Behind", at: new(-0.5f, Yard.Ground, -1.6f)), new(1));
        });

        yard.Until(Player.State.ExtractVoxelNoRot, within: 1);
        yard.Until(Player.State.Movement, within: 5);
        yard.Game.Seconds(1);

        Assert.Equal(3, yard.Backpack.GetAmount(Items.Earth));
        Assert.True(Assert.Single(Scenes.FindAll<VoxelDestructible>()).Transform.Position.Z < 0);
    }

    [Fact]
    public void ChunksDrawNoFacesBetweenThemAndAreReused()
    {
        using var game = new TestGame();
        var chunks = new SceneObject("Chunks").Add(
            new VoxelBoxRenderer { _chunkSize = new(2), _voxelTypeCollection = Blocks.All }
        );
        var data = VoxelBoxData.Of(new(3, 1, 1), _ => Blocks.Soil);

        chunks.UpdateAllChunks(data.array, data.viewVarinantArray, data.size);
        chunks.UpdateAllChunks(data.array, data.viewVarinantArray, data.size);

        // The first chunk holds two cells: left, back and up for one, back and up for the other.
        // The second holds one cell, with back and up. Two renderers after two updates show the
        // reuse.
        Assert.Equal([5, 2], chunks.GetAllInChildren<MeshRenderer>().Select(part => FacesOf(part.Mesh!)));
    }

    [Fact]
    public void ABoundWallHangsOpenTowardsItsZone()
    {
        using var game = Sites.With(hut => hut.Row("A", 1));

        Sites.Zone().CreateBoundWall();

        var mesh = Scenes.FindFirst<ConstructionZone_BoundWall>()!._meshRenderer.Mesh!;
        Assert.Equal(4 * (10 * 3 + 1), FacesOf(mesh));
        // The single cell, 0 to 1 in x and z, widened by one on each side and reaching ten down.
        Assert.Equal((new Vector3(-1, -10, -1), new Vector3(2, 0, 2)), (mesh.Bounds.Min, mesh.Bounds.Max));
    }

    /// <summary>
    /// A face is two triangles, which take six indices.
    /// </summary>
    private static int FacesOf(Mesh mesh) => mesh.Triangles.Length / 6;

    /// <summary>
    /// The voxels are parented to the holder itself, which is why a test can count them as the
    /// box's children.
    /// </summary>
    private static VoxelBox Box(SceneObject holder, Vector3Int32 size) =>
        holder.Add(
            new VoxelBox
            {
                _voxelTypeCollection = Blocks.All,
                _data = VoxelBoxData.Of(size, _ => Blocks.Soil),
                _voxelsParent = holder.Transform,
                _prefabType = VoxelType.PrefabType.PlayerDestructible,
                _needCreateVoxelGameObjects = true,
            }
        );
}
