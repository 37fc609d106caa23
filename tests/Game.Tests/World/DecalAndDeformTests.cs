/*
 * Exercises decals, dents, spawning near the player and the showcase's shooter stand, in small
 * scenes built by a callback or in the showcase scene itself. Board supplies the usual decal
 * target, a mesh whose second material has an empty decal map; DecalsManager puts a texture there,
 * and Texel and Painted read back what was drawn. The manager's rendererCache and memoryInUsage
 * show what it holds at any moment. Scenes take one manager at a time, and the framework player's
 * static instance has to be set and reset by the test that uses it.
 */
using Client.DebugNs;
using Cobbleholm.Content;
using FrameworkPlayer = Core.Characters.Player;

namespace Cobbleholm.Game.Tests;

/// <summary>Decals painted into an object's own texture under a budget, dented planes, and objects placed as the player nears.</summary>
public sealed class DecalAndDeformTests
{
    /// <summary>
    /// An exact power stays as it is, so 4 gives 4 and not 8, while 3 goes up to 4 and 1000 to
    /// 1024.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(1000, 1024)]
    public void APowerOfTwoIsTheLeastNotBelow(int value, int power) =>
        Assert.Equal(power, DecalsManager.PackedRenderer.CeilPowerOfTwo(value));

    /// <summary>
    /// The cases fit 256 texels per unit of extent, rounded up to a power of two and held between
    /// 16 and 4096: 1.5 gives 384 and so 512, 0.01 ends at the lower bound and 100 at the upper.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 16)]
    [InlineData(1f, 256)]
    [InlineData(1.5f, 512)]
    [InlineData(100f, 4096)]
    public void AnObjectsTextureIsSizedByItsExtentWithinItsBounds(float extent, int side)
    {
        using var game = new TestGame(_ => Board(new Vector3(extent, 0f, 0f)));
        var renderer = Scenes.FindFirst<MeshRenderer>()!;
        var packed = Scenes.FindFirst<DecalsManager>()!.GetPackedRenderer(renderer)!;
        Assert.Equal((side, side), (packed.texture.Width, packed.texture.Height));
        // The manager's texture must be the very one on the board's decal layer, or painting it
        // would not show.
        Assert.Same(packed.texture, renderer.Materials[1].GetTexture(ShaderProperty.DecalColorMap));
    }

    /// <summary>
    /// With padding, a colour that is not opaque is drawn with the rest of its alpha, so 0.8
    /// becomes 0.2. An alpha of 1 is exempt, as it would otherwise vanish, and without padding the
    /// alpha passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 1f)]
    [InlineData(0.8f, true, 0.2f)]
    [InlineData(0.8f, false, 0.8f)]
    public void PaddingThinsAllButAnOpaqueColour(float alpha, bool padding, float drawn) =>
        Assert.Equal(drawn, DecalsManager.DecalColor(new Color(1f, 0f, 0f, alpha), padding).A, 5);

    [Fact]
    public void ADecalLandsOnlyUnderTheProjectorAndClearingTakesItAway()
    {
        using var game = new TestGame(_ => Board(new Vector3(1f, 0f, 1f)));
        var decals = Scenes.FindFirst<DecalsManager>()!;
        var renderer = Scenes.FindFirst<MeshRenderer>()!;
        var texture = decals.RenderDecal(
            renderer,
            Solid,
            new Vector3(0.5f, 0f, 0.5f),
            Quaternion.LookRotation(Vector3.Up),
            Color.Red,
            new Vector2(0.25f, 0.25f),
            4f,
            addPadding: false
        )!;

        // The board runs from -1 to 1 and its texture from left to right: the square from 0.25 to 0.75 is painted.
        int side = texture.Width;
        // The points mirrored in x and in z must stay clear, which would catch a decal painted
        // along a flipped axis. The one at 0.9 lies on the right side but past the square's edge
        // at 0.75.
        Assert.Equal(Color.Red, Texel(texture, 0.5f, 0.5f));
        Assert.Equal(0f, Texel(texture, -0.5f, 0.5f).A);
        Assert.Equal(0f, Texel(texture, 0.5f, -0.5f).A);
        Assert.Equal(0f, Texel(texture, 0.9f, 0.9f).A);
        // The square is 0.5 wide on a board of 2, a quarter of each side and so a sixteenth of the
        // texels. Its outline is about one side long, so the tolerance allows roughly two texels
        // all along the edge.
        Assert.InRange(Painted(texture), side * side / 16 - 2 * side, side * side / 16 + 2 * side);

        // Clearing must empty the material's slot, the cache and the memory count together; a
        // leftover in one would keep a texture showing or charged to the budget.
        decals.ClearDecalMaps();
        Assert.Null(renderer.Materials[1].GetTexture(ShaderProperty.DecalColorMap));
        Assert.Equal((0, 0f), (decals.rendererCache.Count, decals.memoryInUsage));
    }

    [Fact]
    public void AnObjectWithoutADecalLayerOrWithOneAlreadyFilledIsNotPainted()
    {
        using var game = new TestGame(_ =>
        {
            Board(Vector3.One);
            // Has only the mesh, with no material that carries a decal map.
            new SceneObject("Plain").Add(new MeshRenderer { Mesh = Mesh.Plane(1f, 1f) });
        });
        var decals = Scenes.FindFirst<DecalsManager>()!;
        var plain = Scenes.Find("Plain")!.Get<MeshRenderer>()!;
        Assert.Null(decals.GetPackedRenderer(plain));

        var board = Scenes.Find("Board")!.Get<MeshRenderer>()!;
        // A map that someone else has put in the slot must not be painted over or replaced, so the
        // manager refuses the board.
        board.Materials[1].SetTexture(ShaderProperty.DecalColorMap, new RenderTexture(16, 16));
        Assert.Null(decals.GetPackedRenderer(board));

        var warnings = game
            .Logged.Where(entry => entry.Level == LogLevel.Warning)
            .Select(entry => entry.Message)
            .ToList();
        // One warning for each refusal, in the order of the two calls: first the plain object,
        // then the board with the filled slot.
        Assert.Equal(2, warnings.Count);
        Assert.StartsWith("Tried to paint decal on object ", warnings[0]);
        Assert.EndsWith(" which doesn't have any decalable materials applied!", warnings[0]);
        Assert.EndsWith("appears to be misconfigured. (Leave the _DecalColorMap null!).", warnings[1]);
        Assert.Empty(decals.rendererCache);
    }

    [Fact]
    public void OverTheBudgetTheNextCheckFreesTheLeastRecentlyPaintedFirstUntilItFits()
    {
        using var game = new TestGame(_ =>
        {
            Board(Vector3.One, "A");
            // Only A brings a manager, because a second one in the scene would remove itself.
            Board(Vector3.One, "B", withManager: false);
            Board(Vector3.One, "C", withManager: false);
        });
        var decals = Scenes.FindFirst<DecalsManager>()!;
        var boards = new[] { "A", "B", "C" }
            .Select(name => Scenes.Find(name)!.Get<MeshRenderer>()!)
            .ToArray();
        // The pauses give each board its own time of last use. Asking for A again after the loop
        // makes it the newest, which leaves B the oldest and C next.
        foreach (var board in boards)
        {
            decals.GetPackedRenderer(board);
            game.Seconds(0.5f);
        }
        decals.GetPackedRenderer(boards[0]);
        // The boards are the same size, so each takes a third of the memory. With a budget of 1.5
        // boards, freeing B leaves 2, still too many, and freeing C leaves 1, so A alone survives.
        float each = decals.memoryInUsage / 3f;
        decals.memoryBudget = each * 1.5f;

        // The budget is checked from time to time and not when it is set; eight seconds are enough
        // for a check to come round.
        game.Seconds(8f);
        Assert.Equal([boards[0]], decals.rendererCache.Keys);
        Assert.Equal(each, decals.memoryInUsage, 3);
        Assert.Null(boards[1].Materials[1].GetTexture(ShaderProperty.DecalColorMap));

        // A destroyed board is dropped at the next check and its memory given back, even though
        // the total is within the budget.
        boards[0].SceneObject.Destroy();
        game.Seconds(8f);
        Assert.Empty(decals.rendererCache);
        Assert.Equal(0f, decals.memoryInUsage, 3);
    }

    [Fact]
    public void ASecondManagerGoesAndTheFirstStays()
    {
        using var game = new TestGame(_ =>
        {
            // Each board brings its own manager here, so two of them start in the same scene.
            Board(Vector3.One, "A");
            Board(Vector3.One, "B");
        });
        game.Frames(2);
        Assert.Single(Scenes.FindAll<DecalsManager>());
        Assert.Same(Scenes.FindFirst<DecalsManager>(), DecalsManager.instance);
    }

    [Fact]
    public void InTheShowcaseAClickOnTheMatPaintsItAndAClickElsewhereDoesNot()
    {
        using var game = TestGame.InScene(ShowcaseScene.Name, developer: true);
        game.Seconds(0.5f);
        var mat = Scenes.FindAll<MeshRenderer>().Single(renderer => renderer.SceneObject.Name == "Mat");
        // The miss goes first, while the cache is still empty, so that any entry would have to
        // come from it.
        VoxelCharacterTests.Click(game, mat.Transform.Position + new Vector3(10f, 0f, 10f));
        Assert.Empty(DecalsManager.instance!.rendererCache);

        VoxelCharacterTests.Click(game, mat.Transform.Position);
        // The indexer throws if the mat was never painted, so this line also checks that the click
        // reached it.
        var texture = DecalsManager.instance!.rendererCache[mat].texture;
        Assert.True(Painted(texture) > 100);
        Assert.Contains(game.Logged, entry => entry.Message == "yes");
    }

    [Fact]
    [Runs(typeof(DeformFiller))]
    public void ADentMovesOnlyTheVerticesInsideItsRadiusAndSetsAFillerInIt()
    {
        using var game = new TestGame(_ =>
        {
            var plane = new SceneObject("Plane");
            // Five vertices in a row, at x from 0 to 4, and no triangles: the dent works on the
            // vertices alone.
            var mesh = new Mesh("Grid");
            for (int x = 0; x < 5; x++)
                mesh.AddVertex(new Vector3(x, 0f, 0f), Vector3.Up, Color.White);
            var anchor = plane.Child("Anchor");
            anchor.Transform.Rotation = Quaternion.LookRotation(Vector3.Down);
            plane.Add(
                new PlaneDeformer
                {
                    meshFilter = plane.Add(new MeshRenderer { Mesh = mesh }),
                    planeBounds = plane.Add(
                        new BoxCollider { Size = new Vector3(10f, 1f, 10f), IsTrigger = true }
                    ),
                    deformAnchor = anchor.Transform,
                }
            );
        });
        var filler = Template
            .Build(
                "Filler",
                root =>
                {
                    var inside = root.Child("Inside").Transform;
                    // Twenty units out, well beyond the plane's bounds, which are 10 wide. This
                    // segment is the one that must be switched off when the filler is placed.
                    var outside = root.Child("Outside", at: new Vector3(20f, 0f, 0f)).Transform;
                    root.Add(
                        new DeformFiller
                        {
                            fillerBounds = root.Add(new BoxCollider { IsTrigger = true }),
                            fillerSegments = [inside, outside],
                        }
                    );
                }
            )
            .Get<DeformFiller>()!;
        var deformer = Scenes.FindFirst<PlaneDeformer>()!;
        deformer.Deform(new Vector3(2f, 0f, 0f), filler, 1f, 0.5f);

        // The dent is centred on the vertex at x = 2, which sinks by 0.5. Its neighbours at 1 and
        // 3 are exactly one unit away and stay, so the radius does not include its own edge.
        Assert.Equal(
            [0f, 0f, -0.5f, 0f, 0f],
            deformer.meshFilter.Mesh!.Vertices.ToArray().Select(vertex => MathF.Round(vertex.Y, 4))
        );
        // Single finds the placed copy only, as the template itself does not count among the
        // scene's objects.
        var placed = Scenes.FindAll<DeformFiller>().Single();
        Assert.Equal(new Vector3(2f, -0.15f, 0f), placed.Transform.Position);
        Assert.Equal([true, false], placed.fillerSegments.Select(segment => segment.SceneObject.ActiveSelf));
    }

    [Fact]
    [Runs(typeof(Core.Characters.Player))]
    public void APointIsPlacedOnceTheFrameworksPlayerComesWithinItsDistanceAndNotWithoutHim()
    {
        using var game = new TestGame(_ =>
        {
            var template = Template.Build("Crate", _ => { });
            new SceneObject("Dynamic").Add(
                new DynamicObjectsEditor
                {
                    groups =
                    [
                        new()
                        {
                            // The hero will stand at the origin, so the point at 5 is exactly at
                            // the load distance and the one at 4.9 just inside it. Only the nearer
                            // one may be placed: the distance itself is excluded.
                            prefab = template,
                            dynamicLoadDistance = 5f,
                            dynamicPoints =
                            [
                                new() { point = new Vector3(5f, 0f, 0f) },
                                new() { point = new Vector3(4.9f, 0f, 0f) },
                            ],
                        },
                        new()
                        {
                            prefab = template,
                            dynamicPoints = [new() { point = new Vector3(50f, 0f, 0f) }],
                        },
                    ],
                }
            );
        });
        // The instance is static and could still hold a player from elsewhere, so it is emptied
        // before the first frames run. Without a player nothing may be placed.
        FrameworkPlayer.instance = null;
        game.Frames(2);
        Assert.Empty(Crates());

        var hero = new SceneObject("Hero").Add(new FrameworkPlayer());
        FrameworkPlayer.instance = hero;
        game.Frames(2);
        Assert.Equal([new Vector3(4.9f, 0f, 0f)], Crates());
        var editor = Scenes.FindFirst<DynamicObjectsEditor>()!;
        Assert.Equal([false, true], editor.groups[0].dynamicPoints.Select(point => point.done));

        // Respawn places the far point although the hero never came near it, and the second call
        // places it again, so it neither checks the distance nor removes earlier copies.
        editor.Respawn();
        editor.Respawn();
        Assert.Equal(2, Crates().Count(at => at == new Vector3(50f, 0f, 0f)));
        // Leaves no player behind in the static instance for later tests.
        FrameworkPlayer.instance = null;
    }

    /// <summary>
    /// Matches by the start of the name, since a clone's name is the template's with a suffix
    /// added.
    /// </summary>
    private static List<Vector3> Crates() =>
        [
            .. Scenes
                .FindAll<Transform>()
                .Where(t => t.Name.StartsWith("Crate", StringComparison.Ordinal))
                .Select(t => t.Position),
        ];

    /// <summary>
    /// Opaque white all over, so the decal takes the plain colour it is given and fills its whole
    /// square. Each read paints a new texture.
    /// </summary>
    private static Texture Solid => Texture.Paint(4, 4, (_, _) => Color.White);

    /// <summary>A flat board from -size to size, with a decal layer over its own colour.</summary>
    private static void Board(Vector3 extent, string name = "Board", bool withManager = true)
    {
        var board = new SceneObject(name);
        var layer = new Material(Shader.Transparent);
        // The slot must exist but be empty: the manager fills it itself and refuses a layer whose
        // map is already set.
        layer.SetTexture(ShaderProperty.DecalColorMap, null);
        // The plane takes full widths, hence twice the extent. The least extent of 0.001 keeps a
        // side from being zero when a test passes 0, and the extent's Y is not used.
        board.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Plane(2f * MathF.Max(extent.X, 0.001f), 2f * MathF.Max(extent.Z, 0.001f)),
                Materials = [new Material(), layer],
            }
        );
        // The manager gets an object of its own, so destroying the board does not take it along.
        if (withManager)
            new SceneObject("Decals " + name).Add(
                new DecalsManager { decalProjector = new Material(), subtractiveProjector = new Material() }
            );
    }

    /// <summary>The texel at a point of a board from -1 to 1.</summary>
    private static Color Texel(Texture texture, float x, float z) =>
        texture.Sample(new Vector2((x + 1f) / 2f, (z + 1f) / 2f));

    private static int Painted(Texture texture)
    {
        // Counts texels with any alpha at all, so faint edges are included.
        int painted = 0;
        foreach (var pixel in texture.Pixels)
            painted += pixel.A > 0 ? 1 : 0;
        return painted;
    }
}

/// <summary>The showcase's stand of test shooters, worked by its buttons.</summary>
public sealed class ShooterStandTests
{
    [Fact]
    public void TheButtonsStartAfreshDentTheTrayAndPlaceTheProps()
    {
        using var game = TestGame.InScene(ShowcaseScene.Name, developer: true);
        game.Seconds(0.5f);
        var panel = UIManager.instance.Transform.Find("Screens/Stand " + ShooterStand.Index)!;
        // The panel is shown by hand, without walking through the menu that leads to it, so that
        // its buttons can be clicked.
        panel.SceneObject.SetActive(true);
        // Looks only inside this stand's panel, where the name must be unique, and cuts the
        // leading "UI/" because Click is given the path below it.
        string Button(string name) =>
            panel
                .GetAllInChildren<UiButton>()
                .Single(button => button.SceneObject.Name == name)
                .SceneObject.Path["UI/".Length..];

        var mat = Scenes.FindAll<MeshRenderer>().Single(renderer => renderer.SceneObject.Name == "Mat");
        // Leaves marks for the afresh button to undo: paint on the mat, and voxels knocked off the
        // character. The whole count is taken before the hit, so that it can be compared
        // afterwards.
        VoxelCharacterTests.Click(game, mat.Transform.Position);
        var character = Scenes.FindFirst<VoxelCharacter>()!;
        int whole = character.voxelBodyParts.Sum(part => part.voxelsCount);
        VoxelCharacterTests.Click(game, character.Transform.Position + Vector3.Up * 1.15f);
        Assert.Contains(
            Scenes.FindAll<Body>(),
            body => body.SceneObject.Name.StartsWith("Voxel", StringComparison.Ordinal)
        );
        // Starting afresh must undo all of it: loose voxels gone, decals cleared from both cache
        // and material, and each body part whole again. The two frames let the removals take
        // effect before the scene is searched.
        game.Click(Button(ShooterStand.AfreshButton));
        game.Frames(2);
        Assert.DoesNotContain(
            Scenes.FindAll<Body>(),
            body => body.SceneObject.Name.StartsWith("Voxel", StringComparison.Ordinal)
        );
        Assert.Empty(DecalsManager.instance!.rendererCache);
        Assert.Null(mat.Materials[1].GetTexture(ShaderProperty.DecalColorMap));
        Assert.Equal(whole, character.voxelBodyParts.Sum(part => part.voxelsCount));
        Assert.All(character.voxelBodyParts, part => Assert.False(part.isDestroyed));

        var tray = Scenes.FindFirst<PlaneDeformer>()!;
        game.Click(Button(ShooterStand.DentButton));
        var sand = tray.meshFilter.Mesh!.Vertices.ToArray();
        // The deepest vertex lies 0.08 down while others are still at 0, so the button made a
        // local dent and did not lower the whole tray.
        Assert.Equal(-0.08f, sand.Min(vertex => vertex.Y), 4);
        Assert.Contains(sand, vertex => vertex.Y == 0f);
        Assert.Single(Scenes.FindAll<DeformFiller>());

        game.Click(Button(ShooterStand.PropsButton));
        Assert.Equal(2, Scenes.FindAll<Transform>().Count(t => t.Name == "Lamp" + Template.CloneSuffix));
    }

    [Fact]
    public void TheTrayIsFeltWhereAHitLandsOnItAndFoundByItsZoneAndTheResourcesLieBehind()
    {
        using var game = TestGame.InScene(ShowcaseScene.Name, developer: true);
        game.Seconds(0.5f);
        var tray = Scenes.FindFirst<PlaneDeformer>()!;
        Assert.Equal([tray], Scenes.FindFirst<DeformZone>()!.Found);

        var manager = DeformManager.instance!;
        int felt = 0;
        manager.onDeform += () => felt++;
        // Three units above the tray the hit is out of reach of its colliders, so the event must
        // stay silent.
        manager.OnHit(tray.Transform.Position + Vector3.Up * 3f);
        Assert.Equal(0, felt);
        // Once for each of the tray's colliders: its bounds and the top that a ray hits.
        manager.OnHit(tray.Transform.Position);
        Assert.Equal(2, felt);
        // Uses the manager's own input layers, so it also shows that a click from above would
        // reach the tray. The collider may sit on a child, which is why the deformer is looked for
        // among its parents.
        Assert.True(
            Physics.CastRay(
                new Ray(tray.Transform.Position + Vector3.Up, Vector3.Down),
                out var hit,
                layers: manager.inputLayerMask
            )
        );
        Assert.Same(tray, hit.Collider.GetInParents<PlaneDeformer>());

        var row = Scenes.FindFirst<DebugSpawnAllResources>()!;
        var laid = row.Transform.Children.Select(child => child.Get<PickUpResource>()!.resourceType).ToList();
        // The row must hold each voxel type that has a view, in the order of the block list; types
        // without one are left out.
        Assert.Equal(
            Enumerable
                .Range(0, Blocks.All.Count)
                .Select(Blocks.All.GetVoxelType)
                .Where(type => type!._voxelView != null),
            laid
        );
        // Two empty lists would be equal as well, so the row must also hold something.
        Assert.NotEmpty(laid);
    }
}
