/*
 * Makes components by hand in a small test game, since no scene does it for them, and runs them
 * for a few frames or seconds. The authors' aids go through PlaceAlone, which makes each from its
 * type or by its entry in Configured; the other tests build their objects themselves and check an
 * effect. The Runs attributes tell InPlayTests which classes a test puts into play, so they must
 * be kept in step with what its body makes.
 */
using Client.DebugNs;
using Client.Environment;
using Client.NPC;
using Client.RemoteConfigs;
using Core.ConfigurableFsm.Example;
using LiteFsm.Example;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// The component classes that no scene of the game places: authors' marks and aids that play never reads, the
/// state machines' sample characters, and kit pieces that nothing in the game calls, which a scene would wire by
/// its own events. The marks and aids are dropped on objects as an author would, and must wake, run and go again
/// without a complaint; the rest are held to what they do.
/// </summary>
public sealed class UnplacedComponentTests
{
    /// <summary>
    /// AttackDetectorDummy is named here but not in AuthorsAids, because it is made along with the
    /// sample Npc in Configured. A type added to that array needs its own attribute here to be
    /// counted.
    /// </summary>
    [Fact]
    [Runs(typeof(BiomesFactory))]
    [Runs(typeof(BuildRoomConfigurator))]
    [Runs(typeof(ConstructionZone_CrafterValidator))]
    [Runs(typeof(DebugBuildingInfo))]
    [Runs(typeof(FindDirtedObjectsInScene))]
    [Runs(typeof(EditorVoxelBoxFiller))]
    [Runs(typeof(EditorVoxelSphereFiller))]
    [Runs(typeof(WaterNavmesh))]
    [Runs(typeof(ExperienceManager))]
    [Runs(typeof(Client.Helpers.SwitchMeshes))]
    [Runs(typeof(VoxelBoxGenerator))]
    [Runs(typeof(VoxelBoxGroundGenerator))]
    [Runs(typeof(WorkbenchTimeOrder))]
    [Runs(typeof(ZoneConfiguratorGroup))]
    [Runs(typeof(Core.SortingLayerExposed))]
    [Runs(typeof(Core.Environment.ReferencesSet))]
    [Runs(typeof(StartBiomeRemote))]
    [Runs(typeof(ConnectableConnector))]
    [Runs(typeof(AnimalMovePoints))]
    [Runs(typeof(FactoryConditions))]
    [Runs(typeof(Core.ConfigurableFsm.Example.Npc))]
    [Runs(typeof(NpcMonoStates))]
    [Runs(typeof(AttackDetectorDummy))]
    public void AuthorsMarksAidsAndSamplesWakeRunAndGoWithoutComplaint() => PlaceAlone(AuthorsAids);

    [Fact]
    [Runs(typeof(DestroyIfTargetObjectDestroyed))]
    public void AFixtureWithoutItsPartnerTakesItsObjectAwayAsItIsMadeAndOneWithItKeepsIt()
    {
        using var game = TestGame.WithCore();
        var (alone, partnered) = (new SceneObject("Alone"), new SceneObject("Partnered"));
        new SceneObject("Fixture").Add(new DestroyIfTargetObjectDestroyed { _objectToDestroy = alone });
        new SceneObject("Fixture").Add(
            new DestroyIfTargetObjectDestroyed
            {
                _objectToDestroy = partnered,
                _targetObject = new SceneObject("Partner"),
            }
        );
        // No frame has run since the fixtures were added, so the object without a partner must be
        // gone by the time Add returns.
        Assert.Equal((true, false), (alone.IsDestroyed, partnered.IsDestroyed));
    }

    [Fact]
    [Runs(typeof(SimplePlay))]
    public void AShowPlaysItsClipAndEffectShortlyAfterItAppears()
    {
        using var game = TestGame.WithCore();
        var effect = new SceneObject("Sparkle");
        // Off from the start, so that it can only be the show that switches it on.
        effect.SetActive(false);
        var show = new SceneObject("Show").Add(
            new SimplePlay
            {
                clip = AnimationClip.Once("bow", 0.5f),
                sound = new AudioClip("chime", 0.2f, synth => synth.Tone(0, 0.2f, 440, decay: 0.1f)),
                effect = effect,
            }
        );
        // The two looks, at about 0.2 and 0.4 seconds, bound the delay from both sides. The clip
        // lasts 0.5 seconds, so it is still playing at the second look even if it began at once.
        game.Seconds(0.2f);
        Assert.False(effect.ActiveSelf);

        game.Seconds(0.2f);
        // The test adds no ClipPlayer, so the show has to provide it. If there is none, the
        // comparison below fails with nulls instead of throwing.
        var player = show.Get<ClipPlayer>();
        Assert.True(effect.ActiveSelf);
        Assert.Equal((true, "bow"), (player?.IsPlaying, player?.Clip?.Name));
    }

    /// <summary>No code of the game reads the flag; a scene's events may set it, and it is kept over a restart.</summary>
    [Fact]
    [Runs(typeof(TutorialWorkbench))]
    public void TheWorkbenchTutorialsFlagIsKeptOverARestart()
    {
        // The callback adds another workbench when the game is set up again, so the last entry is
        // the current one. After the restart that is a different object from the one whose flag
        // was set, and the value has to come from what was saved under its key.
        var made = new List<TutorialWorkbench>();
        using var game = TestGame.WithSaves(_ =>
            made.Add(
                new SceneObject("Bench tutorial").Add(
                    new TutorialWorkbench { _saveHandler = { _saveKey = "bench tutorial" } }
                )
            )
        );
        game.Frames();
        Assert.False(made[^1].IsDone);

        made[^1].IsDone = true;
        game.Restart();
        game.Frames();
        Assert.True(made[^1].IsDone);
    }

    [Fact]
    [Runs(typeof(RealtimeCapture))]
    public void TheNewestCaptureIsTheOneFoundAndItsCameraRestsBetweenPictures()
    {
        using var game = TestGame.WithCore();
        RealtimeCapture Capture(string name)
        {
            var camera = new SceneObject($"{name} camera").Add(new Camera());
            // The camera is off before the capture gets it, so the last assertion shows that
            // adding the capture does not leave it on.
            camera.SceneObject.SetActive(false);
            return new SceneObject(name).Add(new RealtimeCapture { captureCamera = camera });
        }

        Capture("First");
        var second = Capture("Second");
        // The second capture takes over the static instance while the first still exists.
        Assert.Same(second, RealtimeCapture.instance);
        Assert.False(second.captureCamera.SceneObject.ActiveSelf);
    }

    private static readonly Type[] AuthorsAids =
    [
        typeof(BiomesFactory),
        typeof(BuildRoomConfigurator),
        typeof(ConstructionZone_CrafterValidator),
        typeof(DebugBuildingInfo),
        typeof(FindDirtedObjectsInScene),
        typeof(EditorVoxelBoxFiller),
        typeof(EditorVoxelSphereFiller),
        typeof(WaterNavmesh),
        typeof(ExperienceManager),
        typeof(Client.Helpers.SwitchMeshes),
        typeof(VoxelBoxGenerator),
        typeof(VoxelBoxGroundGenerator),
        typeof(WorkbenchTimeOrder),
        typeof(ZoneConfiguratorGroup),
        typeof(Core.SortingLayerExposed),
        typeof(Core.Environment.ReferencesSet),
        typeof(StartBiomeRemote),
        typeof(ConnectableConnector),
        typeof(AnimalMovePoints),
        typeof(FactoryConditions),
        typeof(Core.ConfigurableFsm.Example.Npc),
        typeof(NpcMonoStates),
    ];

    /// <summary>Those that cannot stand without their settings, given the least that an author would give them.</summary>
    private static readonly Dictionary<Type, Func<Component>> Configured = new()
    {
        [typeof(ConnectableConnector)] = () =>
        {
            var label = new SceneObject("Connector label");
            // The inner Add runs before the outer one, so the group is already on the label when
            // the connector joins it.
            return label.Add(new ConnectableConnector { ui = label.Add(new UiGroup { Alpha = 0f }) });
        },
        [typeof(Core.ConfigurableFsm.Example.Npc)] = () =>
        {
            var figure = new SceneObject("Sample figure");
            var node = figure.Add(new DiNode());
            var detector = figure.Add(new AttackDetectorDummy());
            node.AddDependency(figure.Add(new NavAgent()), "agent");
            node.AddDependency(figure.Add(new MeshRenderer { Materials = [new Material()] }), "body");
            node.AddDependency(detector, "senses");
            // The Npc comes last, when its node already holds the agent, body and senses under
            // their names. The same detector serves as dependency and as property.
            return figure.Add(new Core.ConfigurableFsm.Example.Npc { AttackDetector = detector });
        },
    };

    /// <summary>
    /// Asserts nothing itself, so a failure has to arise while the components are made, run or
    /// destroyed.
    /// </summary>
    private static void PlaceAlone(Type[] components)
    {
        using var game = TestGame.WithCore();
        // ToList makes the components now. Left lazy, the query would create each one only in the
        // loop that destroys it, after the two seconds had passed.
        var placed = components
            .Select(type =>
                Configured.TryGetValue(type, out var make)
                    ? make()
                    : new SceneObject(type.Name).Add((Component)Activator.CreateInstance(type)!)
            )
            .ToList();
        game.Seconds(2);
        foreach (var component in placed)
            component.SceneObject.Destroy();
        // Frames after the destruction give anything that still refers to the components a chance
        // to fail.
        game.Frames(2);
    }

    [Fact]
    [Runs(typeof(Bot))]
    [Runs(typeof(Bot_Lambda))]
    [Runs(typeof(Bot_SeparateStates))]
    [Runs(typeof(Food))]
    [Runs(typeof(Home))]
    public void EachSampleBotCarriesFoodHomeAgainAndAgain()
    {
        using var game = TestGame.WithCore();
        var bots = new BotBody[] { new Bot(), new Bot_Lambda(), new Bot_SeparateStates() }
            .Select(
                (bot, index) =>
                {
                    var home = new SceneObject("Home").Add(new Home());
                    // The homes stand at X 0, 3 and 6, so each bot has a place of its own.
                    home.Transform.Position = new(index * 3f, 0, 30);
                    bot._home = home;
                    bot._food = new SceneObject("Food").Add(new Food());
                    bot._foodAtHand = new SceneObject("Food at hand");
                    // Hidden at first, which agrees with the initial false in carrying, so no
                    // delivery is counted at the start.
                    bot._foodAtHand.SetActive(false);
                    var body = new SceneObject(bot.GetType().Name);
                    body.Transform.Position = home.Transform.Position;
                    // The bot joins its object only once its fields are set and the body stands at
                    // home, so it never starts without them.
                    return body.Add(bot);
                }
            )
            .ToArray();

        var deliveries = new int[bots.Length];
        var carrying = new bool[bots.Length];
        // This makes 1800 frames, the half minute of the message at 60 frames a second.
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            game.Frames();
            for (var i = 0; i < bots.Length; i++)
            {
                var now = bots[i]._foodAtHand.ActiveSelf;
                // A delivery is the frame in which the food leaves the hand: held, held, empty
                // counts once, and staying empty adds nothing.
                if (carrying[i] && !now)
                    deliveries[i]++;
                carrying[i] = now;
            }
        }

        // Three deliveries show that the cycle repeats, and leave a bot ten seconds on average for
        // each round.
        Assert.All(deliveries, count => Assert.True(count >= 3, $"{count} deliveries in half a minute"));
    }
}
