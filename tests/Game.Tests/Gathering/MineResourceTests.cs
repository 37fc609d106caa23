/*
 * Covers resources that are mined part by part: damage, yield, regrowth, gold, drawing, searches,
 * the popup and the tables that set their numbers. The constructor builds a small scene with a
 * camera, effects, a world and the extraction service, then hires a Woodcutter who strikes the
 * blows and counts the drops. Tests plant on the shared _world, hit through _cutter, and step
 * _game whenever timers, tweens or updates have to run. The numbers rest on an oak of four parts
 * that drops 3 for each part broken.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class MineResourceTests : IDisposable
{
    /// <summary>
    /// Far more than the four parts of an oak can take, so one hit fells it.
    /// </summary>
    private const float FellingBlow = 100f;

    private readonly TestGame _game;
    private readonly Woodcutter _cutter;
    /// <summary>
    /// Filled in by the scene callback in the constructor, so it is usable only once WithSaves has
    /// returned.
    /// </summary>
    private SceneObject _world = null!;

    public MineResourceTests()
    {
        _game = TestGame.WithSaves(scene =>
        {
            CameraRig.AddTo(scene);
            Effects.AddTo(scene);
            _world = new SceneObject("World");
            scene.Register(_world.Add(new World()));
            scene.Service(new ResourcesExtractedByPlayer_Service());
        });
        // Hiring makes a scene object, so it has to follow the creation of the game.
        _cutter = Woodcutter.Hire();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With durability 3 the four parts hold 12 in all: two hits of 1 break nothing and leave
    /// 10/12, and a third breaks one part and leaves 9/12. With durability 1, a hit of 2.5 breaks
    /// two parts and half of the next, leaving 1.5/4 = 0.375; 0.5 more finishes that part. In the
    /// last row the second hit lands on a felled tree and must add no drops.
    /// </summary>
    [Theory]
    [InlineData(3f, new[] { 1f, 1f }, 4, 1 - 2 / 12f)]
    [InlineData(3f, new[] { 1f, 1f, 1f }, 3, 0.75f)]
    [InlineData(1f, new[] { 2.5f }, 2, 0.375f)]
    [InlineData(1f, new[] { 2.5f, 0.5f }, 1, 0.25f)]
    [InlineData(1f, new[] { 9f, 1f }, 0, 0f)]
    public void DamageCarriesOverAndBreaksPartsFromTheTop(
        float durability,
        float[] hits,
        int standing,
        float health
    )
    {
        var oak = Plant();
        oak.SetDurability(durability);

        foreach (float damage in hits)
            _cutter.Hit(oak, damage);

        // The first children are expected to stand and the last to be gone, so parts break from
        // the highest index down.
        Assert.Equal(
            Enumerable.Range(0, 4).Select(i => i < standing),
            oak.VoxelsParent.Children.Select(part => part.SceneObject.ActiveSelf)
        );
        Assert.Equal(health, oak.GetHealthNormalized(), 0.001f);
        Assert.Equal((4 - standing) * 3, _cutter.Received);
    }

    /// <summary>
    /// Without a bonus the tree gives 4 × 3 = 12. A yield of 16 is 4 a part and 20 is 5 a part; a
    /// multiplier of 1.5 makes 4.5, which comes out as 4. A multiplier of 0.5 must not push the
    /// yield below 12. Dropping at last pays 3 once for the whole tree instead of for each part.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, false, 16)]
    [InlineData(0f, 1.5f, false, 16)]
    [InlineData(0.5f, 1.5f, false, 20)]
    [InlineData(0f, 0.5f, false, 12)]
    [InlineData(0f, 0f, true, 3)]
    public void BonusesRaiseTheYield(float extra, float multiplier, bool dropsAtLast, int yield)
    {
        var oak = Plant();
        oak._dropAtLast = dropsAtLast;

        _cutter.Hit(oak, FellingBlow, extra, multiplier);

        Assert.Equal(yield, _cutter.Received);
    }

    [Fact]
    public void AHitSwellsThePartsAndBringsThemBackForItsEffectAlone()
    {
        var oak = Plant();
        // A hit of 1 is far from breaking a part at this durability, so no drops are made that
        // would blur the allocation count.
        oak.SetDurability(100f);
        var rest = oak.VoxelsParent.LocalScale;
        var (effects, effect) = (DiNodeExternal.Get<FxService>()!, oak.GetVoxel(3).destructionFxName);
        // One hit and one effect run before anything is measured, so that what is allocated only
        // on first use is not counted. The 30 frames then let the first swell end.
        _cutter.Hit(oak, 1f);
        effects.PlayInstantiate(oak.Centre, effect, 4f);
        _game.Frames(30);

        // The effect is measured alone and taken off the cost of the hit, which plays it too. What
        // remains is what the hit itself allocates on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        effects.PlayInstantiate(oak.Centre, effect, 4f);
        var effectBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        _cutter.Hit(oak, 1f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before - effectBytes;
        var widest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            _game.Frames();
            widest = MathF.Max(widest, oak.VoxelsParent.LocalScale.X / rest.X);
        }

        // The swell runs in the tween of the hit before: a new one took 120 bytes, and a tween of its scale, which
        // reads and keeps more, 72 more.
        Assert.InRange(bytes, 0, 0);
        // The ratio is to the scale at rest: the parts must grow by at least 5% but by no more
        // than 9.5%. Afterwards the scale must return exactly, or repeated hits would make the
        // tree drift in size.
        Assert.InRange(widest, 1.05f, 1.095f);
        Assert.Equal(rest, oak.VoxelsParent.LocalScale);
    }

    [Fact]
    public void AToughPartBreaksAtOnceButUsesUpTheBlow()
    {
        var oak = Plant();
        oak.SetHP(9);

        // The blow takes 3.5 of the 9 points and leaves 5.5, yet only one part breaks, which gives
        // the 3 drops.
        _cutter.Hit(oak, 3.5f);

        Assert.Equal(3, _cutter.Received);
        Assert.Equal(5.5f / 9, oak.GetHealthNormalized(), 0.001f);
    }

    [Fact]
    public void AFelledTreeClearsTheWayAndGrowsBackWhole()
    {
        var (oak, gone) = (Plant(), Plant());
        // A felled time of 0 means it does not grow back at all, which the last assertion checks
        // after 6.5 seconds.
        gone.SetFelledStateDuration(0f);
        int fellings = 0;
        oak.onFelled += _ => fellings++;

        _cutter.Hit(oak, FellingBlow);
        _cutter.Hit(gone, FellingBlow);
        // The timer is half full after 2.5 seconds, so regrowth takes about 5; the 4 seconds
        // waited later go well past it.
        _game.Seconds(2.5f);
        // Asserting that the "or" is false demands that both the collider and the obstacle are
        // off.
        Assert.False(oak.Get<Collider>()!.Enabled || oak.Get<NavObstacle>()!.Enabled);
        Assert.Equal(0.5f, oak._timerFill!.FillAmount, 0.01f);
        Assert.True(oak._uiTimer!.ActiveSelf);

        _game.Seconds(4f);
        // The count stays at 1 because growing back must not raise onFelled again.
        Assert.Equal((1, 1f), (fellings, oak.GetHealthNormalized()));
        Assert.True(
            oak.Get<Collider>()!.Enabled && oak.Get<NavObstacle>()!.Enabled && !oak._uiTimer.ActiveSelf
        );
        Assert.All(
            oak.VoxelsParent.Children,
            part => Assert.True(part.SceneObject.ActiveSelf && part.LocalScale == Vector3.One)
        );
        Assert.True(gone.IsFelled());
    }

    /// <summary>
    /// With 1.5 each part gives 4 (4.5 cut to a whole number), 16 in all. A multiplier of 0 must
    /// leave the usual 3, not wipe out the yield.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 4)]
    [InlineData(0f, 3)]
    public void GoldLastsForOneLife(float multiplier, int dropWhileGold)
    {
        var oak = Plant();
        (oak.goldStateChance, oak.goldStateMultiplier) = (2f, multiplier);
        var renderers = oak.GetAllInChildren<MeshRenderer>();

        // The test relies on a chance of 2 turning the tree gold on entry whatever the roll.
        oak.State_Entry();
        Assert.All(renderers, renderer => Assert.Same(ArtMaterials.Gilded, renderer.Material));
        _cutter.Hit(oak, FellingBlow);

        // Felling ends the gold: the drop per part is back at 3 and the same renderers wear the
        // solid material again, before any regrowth.
        Assert.Equal((dropWhileGold * 4, 3), (_cutter.Received, oak.DropPerHitInt));
        Assert.All(renderers, renderer => Assert.Same(ArtMaterials.Solid, renderer.Material));
    }

    [Fact]
    public void EveryMineableDrawsLitAndShadedInItsOwnLookAndInGold()
    {
        // The kinds are read by reflection from the static properties, so a newly added Mineable
        // property is tested without touching this list.
        var kinds = typeof(Mineables)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(Mineable))
            .Select(property => (Mineable)property.GetValue(null)!)
            .ToArray();
        var camera = new SceneObject("Camera").Add(new Camera());
        camera.Transform.SetPose(new(0f, 30f, -30f), Quaternion.Euler(45f, 0f, 0f));
        // Planted only so that the loop has a resource to destroy on its first turn.
        var resource = _world.Plant(kinds[0], Site.At(0, 0));

        foreach (var kind in kinds)
        {
            resource.SceneObject.Destroy();
            // Gives the destruction a frame to take effect before the next kind is planted on the
            // same site.
            _game.Frames(1);
            resource = _world.Plant(kind, Site.At(0, 0));
            resource.goldStateChance = 2f;
            // The plain look has to come first, since entering the state turns the resource gold
            // for the second pass.
            foreach (bool gold in (ReadOnlySpan<bool>)[false, true])
            {
                if (gold)
                    resource.State_Entry();
                // The list is refreshed after the material may have changed, so that the cull
                // below sees the current look.
                DrawList.Current.Refresh(camera);
                var drawn = DrawList
                    .Current.Cull(DrawPass.World, camera.Frustum, camera.CullingMask)
                    .ToArray();

                Assert.NotEmpty(drawn);
                Assert.All(drawn, batch => Assert.Equal(Shader.Lit, batch.Key.Shader));
                // Vertices are reached through the indices of the world pass, so one that this
                // pass does not draw is not judged.
                var colors = drawn
                    .SelectMany(batch =>
                        batch[DrawPass.World].Indices.ToArray().Select(index => batch.Vertices[index])
                    )
                    .ToArray();
                // Assert.All passes on an empty collection, so without this check a kind that
                // draws nothing would go unnoticed.
                Assert.NotEmpty(colors);
                Assert.All(colors, vertex => Assert.Equal(0, vertex.Glow));
                if (gold)
                    Assert.All(
                        colors.Select(vertex => vertex.Color.ToColor()),
                        color =>
                            Assert.True(
                                color.R < 0.96f && color.R > color.G && color.G > color.B,
                                $"{kind.Key}: {color}"
                            )
                    );
            }
        }
    }

    [Fact]
    public void SearchesPassOverWhatIsFelledOrHiddenAndKnowWhatBlocksAreMadeOf()
    {
        // The oak that should be found is the farthest of the three, so a search that wrongly
        // counts a felled or hidden one returns a nearer tree and fails.
        var (felled, hidden, standing) = (Plant(x: 1), Plant(x: 2), Plant(x: 9));
        _world.Plant(Mineables.Rock, Site.At(0, 0));
        // This recipe ties Planks to Wood, which is what lets the searches for Planks below end at
        // an oak.
        DiNodeExternal.Add(
            new CrafterVoxelsCollection { itemCrafts = [new(Items.Wood, Items.Planks)] },
            "crafter"
        );
        _cutter.Hit(felled, FellingBlow);
        hidden.SceneObject.SetActive(false);

        // The rock at the origin is nearest of all, but a wanted amount of 0 for Stone must keep
        // it out.
        Assert.Same(
            standing,
            MineResource.FindClosestResourceDeposit(
                new() { { Items.Wood, 1 }, { Items.Stone, 0 } },
                Vector3.Zero
            )
        );
        // Including inactive ones brings back the hidden oak but not the felled one, though that
        // stands nearer.
        Assert.Same(
            hidden,
            MineResource.FindClosestByResourceType(Items.Planks, Vector3.Zero, includeInactive: true)
        );
        Assert.Equal([standing], MineResource.FindByResourceType(Items.Planks));
        Assert.Null(MineResource.FindClosestByResourceType(Items.Coin, Vector3.Zero));
    }

    [Fact]
    public void WhatCanBeExtractedFollowsTheActiveResourcesAndPlaces()
    {
        var service = DiNodeExternal.Get<ResourcesExtractedByPlayer_Service>()!;
        int updates = 0;
        service.onUpdated += () => updates++;
        var oak = Plant();
        var place = _world.Child("Mill").Add(new ResourceFinder { mineResources = [Items.Planks] });
        // A felled oak still counts as a source of Wood, as it is only waiting to grow back.
        _cutter.Hit(oak, FellingBlow);

        // The planting, the new place and the felling all fall before these frames and must lead
        // to a single update; the same holds for the two deactivations later.
        _game.Frames(3);
        Assert.Equal(
            (1, true, true),
            (updates, service.CanExtract(Items.Wood), service.CanExtract(Items.Planks))
        );

        oak.SceneObject.SetActive(false);
        place.SceneObject.SetActive(false);
        _game.Frames(3);
        Assert.Equal(
            (2, false, false),
            (updates, service.CanExtract(Items.Wood), service.CanExtract(Items.Planks))
        );
    }

    [Fact]
    public void ThePopupFollowsTheHealthOfTheResourceItIsShownFor()
    {
        var (oak, rock) = (Plant(), _world.Plant(Mineables.Rock, Site.At(5, 0)));
        var popup = ResourcePopups.Template.Clone();

        popup.Show(oak);
        _cutter.Hit(oak, 1f);
        // Time for the slider to reach the new value: one of four parts is gone, so 0.75.
        _game.Seconds(0.4f);
        Assert.Equal((true, 0.75f), (popup._damagedState.ActiveSelf, popup._damagedState_Slider.Value));

        popup.Hide();
        popup.Show(rock);
        // The popup now belongs to the rock, so a hit on the oak must not bring the damaged state
        // back.
        _cutter.Hit(oak, 1f);
        _game.Seconds(0.4f);
        Assert.True(popup._canvas.Enabled && popup._iconState.ActiveSelf && !popup._damagedState.ActiveSelf);
        Assert.Same(Items.Stone.icon, popup._resourcePopup.icon.Sprite);
    }

    [Fact]
    public void TablesSetTheNumbersOfTheRowsTheyName()
    {
        var (oak, pine, rock) = (
            Plant(),
            _world.Plant(Mineables.Pine, default),
            _world.Plant(Mineables.Rock, default)
        );
        // The configuration must be set before the loaders are added, as they apply it when they
        // join the world. The Pine row has an empty PrefabKey and the rock has no row, so loading
        // leaves both at 3 drops.
        Corvane.gameConfig.resourcesDropJson = """
            { "Main": {
                "Oak": { "PrefabKey": "Oak", "Drop": 7, "PickupAmount": 2, "RefreshTime": 9, "Durability": 1.5 },
                "Pine": { "PrefabKey": "", "Drop": 8 } } }
            """;
        Corvane.gameConfig.felledResourceTimerSettings =
            """{ "Main": { "Status": { "Value": "enable" } } }""";

        _world.Add(new ResourceRemoteLoader());
        _world.Add(new FelledResourceTimerRemote());

        Assert.Equal(
            (7, 2, 9f, 1.5f),
            (oak.DropPerHitInt, oak.CountPerPickup, oak.FelledStateDuration, oak.Durability)
        );
        Assert.Equal((3, 3), (pine.DropPerHitInt, rock.DropPerHitInt));
        // Taking the errors also clears them, which lets the later check expect exactly one.
        Assert.Equal(3, _game.TakeErrors().Length);

        // Asked for by row name, the Pine numbers apply even to a rock and despite the empty
        // PrefabKey; its key changes with them. An unknown name is only reported.
        rock.ApplyRemote("Pine");
        pine.ApplyRemote("Birch");
        Assert.Equal((8, "Pine"), (rock.DropPerHitInt, rock.uniqueKey));
        Assert.Equal("not found remote Birch", Assert.Single(_game.TakeErrors()).Message);
        _cutter.Hit(oak, FellingBlow);
        Assert.False(oak._uiTimer!.ActiveSelf);
    }

    [Theory]
    [InlineData(""", "Durability": 0""")]
    [InlineData(""", "Durability": -2""")]
    [InlineData(""", "Durability": "" """)]
    [InlineData("")]
    public void ADurabilityThatIsNotAbove0KeepsTheScenesAsEveryHitIsDividedByIt(string durabilityCell)
    {
        var oak = Plant();
        float built = oak.Durability;
        // The cell is spliced in after the drop, so each value brings its own leading comma and
        // the empty one leaves the column out. The drop of 7 must still apply when the durability
        // is refused.
        Corvane.gameConfig.resourcesDropJson = $$"""
            { "Main": { "Oak": { "PrefabKey": "Oak", "Drop": 7{{durabilityCell}} } } }
            """;

        _world.Add(new ResourceRemoteLoader());

        Assert.True(built > 0f);
        Assert.Equal((7, built), (oak.DropPerHitInt, oak.Durability));
    }

    /// <summary>
    /// The rows are an empty table, one cut off in the middle, and one with text where a number
    /// belongs. In the last, the valid drop of 7 must not be applied either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{ "Main": { "Oak": { "PrefabKey": "Oak", "Dr""")]
    [InlineData("""{ "Main": { "Oak": { "PrefabKey": "Oak", "Drop": 7, "RefreshTime": "soon" } } }""")]
    public void AnUnusableTableIsReportedAndTheTreeStillDropsAndRegrows(string table)
    {
        var oak = Plant();
        var built = (oak.DropPerHitInt, oak.CountPerPickup, oak.FelledStateDuration);
        Corvane.gameConfig.resourcesDropJson = table;

        // The local data names only the Pine, so falling back to it cannot change the oak's
        // numbers.
        _world.Add(
            new ResourceRemoteLoader
            {
                _localData = new TextAsset
                {
                    Text = """{ "Main": { "Pine": { "PrefabKey": "Pine", "Drop": 8 } } }""",
                },
            }
        );

        Assert.Contains(_game.Logged, entry => entry.Level == LogLevel.Warning);
        Assert.Equal(built, (oak.DropPerHitInt, oak.CountPerPickup, oak.FelledStateDuration));
        // Unchanged numbers would prove little if they were 0: above 0, the tree still drops and
        // regrows.
        Assert.True(built.DropPerHitInt > 0 && built.FelledStateDuration > 0f);
    }

    private MineResource Plant(int x = 0) => _world.Plant(Mineables.Oak, Site.At(x, 0));
}
