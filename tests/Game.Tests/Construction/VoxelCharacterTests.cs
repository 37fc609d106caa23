/*
 * Covers the path from a mesh to a figure that can be shot apart. A generator turns the vertices
 * or the volume of a mesh into a list of voxels, each with a scene object. A character groups
 * entries of that list into body parts by index, so voxels must be generated before hits mean
 * anything. Hits disable voxels, lower the counts of their parts and raise events. The showcase
 * test runs the whole chain, starting from a click on the screen.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Voxels made from a mesh, a character of them that loses them to hits, and the shooter that hits it.</summary>
public sealed class VoxelCharacterTests
{
    [Fact]
    public void VerticesThatShareAPlaceGiveOneVoxelAndTheLaterOnesNoEntry()
    {
        using var game = new TestGame(_ => Generator(Mesh.Box(Vector3.One)));
        var generator = Scenes.FindFirst<VoxelMeshGenerator>()!;
        generator.GenerateVertexVoxels();

        // A box has 24 vertices, three at each of its 8 corners.
        Assert.Equal(8, generator.voxels.Count);
        var vertices = generator.inputMesh.Mesh!.Vertices.ToArray();
        // IndexOf finds the first vertex at a place, so it equals i only for the vertex that gave
        // the voxel. Later ones at the same corner must be missing from the index.
        for (int i = 0; i < vertices.Length; i++)
            Assert.Equal(Array.IndexOf(vertices, vertices[i]) == i, generator.vertsIndex.Contains(i));
        Assert.Equal("voxels count: 8", game.Logged[^1].Message);
    }

    [Fact]
    public void AGridOfOneStepAnAxisStandsAtTheBoundsCornersAndTheCutKeepsTheSurface()
    {
        using var game = new TestGame(_ =>
            Generator(Mesh.Box(new Vector3(2f, 2f, 2f)), new Vector3(5f, 0f, 0f))
        );
        var generator = Scenes.FindFirst<VoxelMeshGenerator>()!;
        generator.GenerateVoxelsGrid();
        // The mesh reaches one unit each way from x 5, which gives 4 and 6. Z changes fastest and
        // x slowest, and the comparison depends on that order.
        Assert.Equal(
            [
                new(4, -1, -1),
                new(4, -1, 1),
                new(4, 1, -1),
                new(4, 1, 1),
                new(6, -1, -1),
                new(6, -1, 1),
                new(6, 1, -1),
                new(6, 1, 1),
            ],
            generator.voxels.Select(voxel => voxel.voxelObject!.Transform.Position).ToArray()
        );
        // A box has six faces of two triangles.
        Assert.Equal(12, generator.triangles!.Count);

        (generator.densityX, generator.densityY, generator.densityZ) = (2, 2, 2);
        generator.GenerateVoxelsGrid();
        // Two steps an axis give 3 * 3 * 3 = 27 points, and the cut removes those that no triangle
        // touches.
        generator.CalculateVoxelsGridIntersections();
        // Of a 3 by 3 by 3 grid the one in the middle touches no face.
        Assert.Equal(26, generator.voxels.Count);
        Assert.DoesNotContain(
            generator.voxels,
            voxel => voxel.voxelObject!.Transform.Position == new Vector3(5f, 0f, 0f)
        );
        // Counts scene objects as well as list entries, so any left over from the first grid, or
        // from the voxel cut out, would show.
        Assert.Equal(
            26,
            Scenes.FindAll<Transform>().Count(t => t.Name.StartsWith("Voxel", StringComparison.Ordinal))
        );

        generator.ClearVoxels();
        Assert.Empty(generator.voxels);
        Assert.Equal(
            0,
            Scenes.FindAll<Transform>().Count(t => t.Name.StartsWith("Voxel", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void AHitTakesOffWhatLiesInsideItsRadiusAndAPartGoesOnceWithItsLastVoxel()
    {
        using var game = new TestGame(_ =>
        {
            var generator = Generator(Mesh.Box(Vector3.One));
            generator.SceneObject.Add(
                new VoxelCharacter
                {
                    voxelBodyParts =
                    [
                        new() { bodyType = VoxelCharacter.VoxelBodyType.Head, voxelsIds = [0, 1] },
                        new() { bodyType = VoxelCharacter.VoxelBodyType.body, voxelsIds = [2] },
                    ],
                }
            );
        });
        var character = Scenes.FindFirst<VoxelCharacter>()!;
        Assert.Same(Scenes.FindFirst<VoxelMeshGenerator>(), character.voxelMeshGenerator);
        var generator = character.voxelMeshGenerator!;
        generator.GenerateVertexVoxels();
        // The parts were declared with ids only, so their counts are set here before the first
        // hit; a part is gone when its count reaches zero.
        foreach (var part in character.voxelBodyParts)
            part.voxelsCount = part.voxelsIds.Count;

        var taken = new List<Vector3>();
        var destroyed = new List<VoxelCharacter.VoxelBodyType>();
        // The position is read inside the handler, while the voxel still has its object; after the
        // hit that reference is null.
        character.onVoxelDestroyed += (voxel, _) => taken.Add(voxel.voxelObject!.Transform.Position);
        character.onVoxelBodyPartDestroyed += destroyed.Add;

        var first = generator.voxels[0].voxelObject!.Transform.Position;
        // The voxel lies at the radius itself, 0.3 away, which does not count as inside.
        character.HitVoxels(first + new Vector3(0.3f, 0f, 0f), 0.3f);
        Assert.Empty(taken);

        character.HitVoxels(first, 0.3f);
        // The repeat must change nothing. The head has two voxels, so counting the first one twice
        // would bring it to zero and report the part destroyed too early.
        character.HitVoxels(first, 0.3f);
        Assert.Equal([first], taken);
        Assert.True(generator.voxels[0].disabled);
        Assert.Null(generator.voxels[0].voxelObject);
        Assert.Empty(destroyed);

        // The corners are about 0.87 from the centre, so a radius of 5 takes them all. The second
        // call must not report the parts again.
        character.HitVoxels(Vector3.Zero, 5f);
        character.HitVoxels(Vector3.Zero, 5f);
        Assert.Equal([VoxelCharacter.VoxelBodyType.Head, VoxelCharacter.VoxelBodyType.body], destroyed);
        Assert.Equal([0, 0], character.voxelBodyParts.Select(part => part.voxelsCount));
    }

    [Fact]
    public void InTheShowcaseAClickOnTheFigureKnocksVoxelsOffThatFlyAndABareFigureNamesItsParts()
    {
        using var game = TestGame.InScene(ShowcaseScene.Name, developer: true);
        game.Seconds(0.5f);
        var character = Scenes.FindFirst<VoxelCharacter>()!;
        var generator = character.voxelMeshGenerator!;
        Assert.Equal(6, character.voxelBodyParts.Count);
        Assert.All(character.voxelBodyParts, part => Assert.True(part.voxelsCount > 10));
        // The parts together hold as many ids as there are voxels, so the drop in their counts
        // below can be compared with the voxels that fly off.
        Assert.Equal(generator.voxels.Count, character.voxelBodyParts.Sum(part => part.voxelsIds.Count));

        int before = character.voxelBodyParts.Sum(part => part.voxelsCount);
        var chest = character.Transform.Position + Vector3.Up * 1.15f;
        Click(game, chest);
        int after = character.voxelBodyParts.Sum(part => part.voxelsCount);
        Assert.InRange(before - after, 1, 120);
        var flying = Scenes
            .FindAll<Body>()
            .Where(body => body.SceneObject.Name.StartsWith("Voxel", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(before - after, flying.Count);
        // Without a parent, a loose voxel no longer moves with the figure.
        Assert.All(flying, body => Assert.Null(body.Transform.Parent));
        game.Seconds(0.2f);
        Assert.Contains(flying, body => body.Velocity.Length() > 0.5f);

        character.HitVoxels(character.Transform.Position, 10f);
        // The log is narrowed to messages that are exactly a part's name, so other entries do not
        // disturb the order being checked.
        Assert.Equal(
            ["LeftLeg", "RightLeg", "body", "LeftHand", "RightHand", "Head"],
            game.Logged.Select(entry => entry.Message)
                .Where(Enum.GetNames<VoxelCharacter.VoxelBodyType>().Contains)
        );
    }

    /// <summary>
    /// Taps the pointer where the world point appears on the screen, dropping its depth, then runs
    /// two frames so that the game can respond.
    /// </summary>
    internal static void Click(TestGame game, Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        ScreenInput.Pointer.Tap(new Vector2(point.X, point.Y));
        game.Frames(2);
    }

    /// <summary>
    /// Makes a generator over the given mesh, placed at the given point. The mesh renderer is
    /// created inside the initializer, so it joins the object before the generator does.
    /// </summary>
    private static VoxelMeshGenerator Generator(Mesh mesh, Vector3 at = default)
    {
        var voxel = Template.Build(
            "Voxel",
            root =>
            {
                root.Add(new MeshRenderer { Mesh = Mesh.Box(Vector3.One) });
                root.Add(new BoxCollider { Enabled = false });
            }
        );
        var input = new SceneObject("Input");
        input.Transform.Position = at;
        return input.Add(
            new VoxelMeshGenerator
            {
                voxelPrefab = voxel,
                voxelSize = 0.1f,
                inputMesh = input.Add(new MeshRenderer { Mesh = mesh }),
            }
        );
    }
}
