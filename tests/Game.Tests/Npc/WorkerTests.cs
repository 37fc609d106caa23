/*
 * Puts targets, paths and work in front of the workers and runs the game in a Yard to see what
 * they do. The constructor keeps the island, on which the tests plant resources and place bodies.
 * The selector, search and arrival tests call their subjects directly. The mining and fishing
 * tests hire a Worker, whose Mine, Fish and Stop switch a small state machine that moves on as the
 * yard's frames run. TestView stands at the other end of an action, noting swings and whether the
 * tool was out.
 */
using Client.NPC;
using Cobbleholm.Content;
using Core.ConfigurableFsm;

namespace Cobbleholm.Game.Tests;

/// <summary>What the workers share: finding and holding targets, arriving, mining and fishing.</summary>
public sealed class WorkerTests : IDisposable
{
    /// <summary>
    /// One such blow fells a freshly planted oak; the tests strike once and then count the tree as
    /// felled.
    /// </summary>
    private const float FellingBlow = 100f;

    private readonly Yard _yard;
    /// <summary>
    /// Filled by the Yard's set-up callback while the constructor runs, so Plant and Hire can use
    /// it from a test's first line.
    /// </summary>
    private SceneObject _island = null!;

    public WorkerTests() =>
        _yard = new Yard(island =>
        {
            _island = island;
            island.Add(new World());
        });

    public void Dispose() => _yard.Dispose();

    private static Vector3 At(float x, float z) => new(x, Yard.Ground, z);

    private MineResource Plant(float x, float z, Mineable? kind = null) =>
        _island.Plant(kind ?? Mineables.Oak, new Site(At(x, z)));

    /// <summary>
    /// The search goes in as a delegate, so a selector looks at the scene as it is when asked; an
    /// oak shown after the selector was made can still be chosen.
    /// </summary>
    private static SearchAndSelectTarget<MineResource> OaksFor(SceneObject host, bool reserving) =>
        new(() => SearchFunctions.SearchAllClosestMineResource(host, Items.Wood), reserving);

    [Fact]
    public void A_reserving_selector_holds_its_target_from_the_others_until_it_selects_again()
    {
        var (near, far) = (Plant(3, 8), Plant(-3, 12));
        // With the farther oak hidden there is one oak for two selectors, so the second can only
        // come away empty.
        far.SceneObject.SetActive(false);
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        var (mine, theirs) = (OaksFor(first, reserving: true), OaksFor(second, reserving: true));
        var pickUps = new SearchAndSelectTarget<PickUpItemTweakable>(
            () => SearchFunctions.SearchAllClosestPickableItems(first, Items.Feather),
            useSharedTargets: true
        );
        Drops.PickUp(Items.Feather, FeatherModels.Feather).Clone(_island).Transform.Position = At(2, 8);
        _yard.Game.Frames(1);

        // Once held, the oak is unavailable even to its own holder: HasAvailableTarget asks for a
        // free target, not for the one already selected.
        mine.Select();
        Assert.Same(near, mine.TargetResource);
        Assert.False(mine.HasAvailableTarget());
        Assert.False(theirs.HasAvailableTarget());
        theirs.Select();
        Assert.Null(theirs.TargetGO);
        // This selector shares targets too, but SharedTargets is static on a generic type, so
        // pick-ups and mine resources have separate sets and a held oak does not block a feather.
        Assert.True(pickUps.HasAvailableTarget());

        far.SceneObject.SetActive(true);
        Assert.True(theirs.HasAvailableTarget());
        theirs.Select();
        Assert.Same(far, theirs.GetTarget<MineResource>());
        Assert.Null(theirs.GetTarget<PickUpItemTweakable>());

        // The near oak is now felled and the far one is held by the other selector, so selecting
        // again finds nothing. It must still release the old target, or the oak would stay
        // reserved after it stands again.
        Woodcutter.Hire().Hit(near, FellingBlow);
        mine.Select();
        Assert.Null(mine.TargetResource);
        Assert.DoesNotContain(near, SearchAndSelectTarget<MineResource>.SharedTargets);
        // Entering its state again stands the oak up. A new reserving selector can then see it,
        // which shows that no reservation was left behind.
        near.State_Entry();
        Assert.True(OaksFor(second, reserving: true).HasAvailableTarget());
        var open = OaksFor(new SceneObject("Third"), reserving: false);
        open.Select();
        Assert.Same(near, open.TargetResource);
    }

    [Fact]
    public void Searches_pass_over_what_is_felled_taken_hidden_or_other_and_break_ties_by_order()
    {
        var host = new SceneObject("Host");
        // Left and right are equally far from the origin, the root of 61 or about 7.8, so the
        // order of planting settles which comes first. The felled and hidden oaks, the rock and
        // the inactive oak are all closer, at 3, 4, 2 and 1, and would lead the result if the
        // search let them through.
        var (felled, hidden, left, right) = (Plant(0, 3), Plant(0, 4), Plant(-5, 6), Plant(5, 6));
        Plant(0, 2, Mineables.Rock);
        var nearer = Plant(0, 1);
        nearer.SceneObject.SetActive(false);
        Woodcutter.Hire().Hit(felled, FellingBlow);
        hidden.SceneObject.SetActive(false);
        var feathers = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                var pickUp = Drops.PickUp(Items.Feather, FeatherModels.Feather).Clone(_island);
                // The distances grow with the index, about 4.1, 4.5 and 5, so the expected result
                // is the array in its own order without the first.
                pickUp.Transform.Position = At(i + 1, -4);
                return pickUp.Get<PickUpItemTweakable>()!;
            })
            .ToArray();
        _yard.Game.Frames(1);
        feathers[0].SetInteractive(false);

        Assert.Equal([left, right], SearchFunctions.SearchAllClosestMineResource(host, Items.Wood));
        Assert.Equal(
            [right],
            SearchFunctions.SearchClosestMineResource([right, felled, hidden], Items.Wood, host)
        );
        Assert.Equal(feathers[1..], SearchFunctions.SearchAllClosestPickableItems(host, Items.Feather));
        Assert.Empty(SearchFunctions.SearchAllClosestPickableItems(host, Items.Egg));

        // The query is built while the nearest oak is hidden and read after it is shown. Finding
        // that oak proves the search runs on enumeration, so a kept sequence gives fresh results
        // rather than a snapshot.
        var lazy = SearchFunctions.SearchAllClosestMineResource(host, Items.Wood);
        nearer.SceneObject.SetActive(true);
        Assert.Same(nearer, lazy.First());
    }

    [Fact]
    public void An_agent_has_arrived_only_when_it_stands_within_its_stopping_distance()
    {
        var walker = _island.Child("Walker", at: At(0, 4));
        var agent = walker.Add(new NavAgent { StoppingDistance = 0.3f });
        _yard.Game.Frames(2);
        Assert.True(agent.IsReached());

        // No frame runs between the new destination and the check, so the agent must stop counting
        // as arrived at once and not only after its path is under way.
        agent.SetDestination(At(0, 12));
        Assert.False(agent.IsReached());
        var movingWithin = false;
        _yard.Game.Until(
            () =>
            {
                // Notes whether any poll saw the agent close by and still moving without being
                // counted as arrived. Without it, the test would also pass for an agent that
                // reports arrival as soon as it is within 2 of its goal.
                movingWithin |=
                    agent.RemainingDistance <= 2f && agent.Velocity != Vector3.Zero && !agent.IsReached();
                return agent.IsReached();
            },
            within: 6
        );
        Assert.True(movingWithin);
        Assert.True(agent.IsReached(0f) || agent.Velocity == Vector3.Zero);
        // A remaining distance cannot be below zero, so a limit of -1 is refused even to an agent
        // standing at its goal.
        Assert.False(agent.IsReached(-1f));

        agent.Enabled = false;
        Assert.False(agent.IsReached());
    }

    [Fact]
    public void Mining_hits_at_each_swing_and_counts_the_felled_time_from_the_last_hit()
    {
        var oak = Plant(0, 6);
        var worker = Worker.Hire(_island, At(0, 4.6f));
        var felledAt = -1f;
        oak.onFelled += _ => felledAt = Time.Now;
        worker.Mine(oak);

        _yard.Game.Until(() => oak.IsDestructed, within: 20);
        Assert.True(worker.Hits >= 4);
        // Shown holds the tool's visibility at each hit effect, so equal counts mean the axe was
        // in hand for as many effects as there were swings.
        Assert.Equal(worker.Hits, worker.View.Shown.Count(shown => shown));
        Assert.Equal(oak.VoxelParentChildsCount * oak.DropPerHitInt, worker.Received);
        // The animator may have no current state to give, so the one it is heading for is taken
        // instead.
        Assert.Equal("cutting", worker.Animator.CurrentState() ?? worker.Animator.NextState());
        _yard.Game.Until(() => worker.Action.GetMineResourcesEndTime() > 0.35f, within: 2);
        Assert.Equal(0.35f, Time.Now - felledAt, 0.05f);

        worker.Stop();
        Assert.False(worker.View.Tool.ActiveSelf);
        Assert.True(worker.Agent.UpdatesRotation);

        // The oak is already felled, so this time the count starts as the work starts: 0.2 after
        // 0.2 seconds. Had it carried on from the felling it would read over 0.5.
        worker.Mine(oak);
        _yard.Game.Seconds(0.2f);
        Assert.Equal(0.2f, worker.Action.GetMineResourcesEndTime(), 0.05f);

        // Set to work again and off, as he is at every tree: the swing's handler is made once, where each time its
        // subscription and its removal made one of 64 bytes, and his turn to the tree runs in the tween of his last,
        // where a new one took 176.
        worker.Stop();
        // No frame runs before the second reading, and the counter covers this thread alone, so
        // the difference is the cost of entering and leaving the state. The rounds above have
        // already made what is kept for reuse.
        var before = GC.GetAllocatedBytesForCurrentThread();
        worker.Mine(oak);
        worker.Stop();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Type and element decide together: ore sounds like stone or earth by its element, while a
    /// plant has no prefix even when its element is wood.
    /// </summary>
    [Theory]
    [InlineData(MineResource.ResourceType.Tree, "Wood", "mine_tree_")]
    [InlineData(MineResource.ResourceType.Ore, "Stone", "mine_stone_")]
    [InlineData(MineResource.ResourceType.Ore, "Earth", "mine_earth_")]
    [InlineData(MineResource.ResourceType.Plant, "Wood", null)]
    public void Hits_sound_by_the_kind_of_what_is_hit(
        MineResource.ResourceType type,
        string element,
        string? prefix
    )
    {
        var resource = Plant(0, 6);
        (resource.resourceType, resource._element) = (type, (DataAsset)Items.Root.GetItem(element)!);

        Assert.Equal(prefix, NpcMineResource.HitSoundPrefix(resource));
    }

    [Fact]
    public void A_place_gives_its_fish_then_rests_and_a_fisher_called_away_takes_none()
    {
        var place = FishingPlace(At(0, 10), fish: 2, cooldown: 4f);
        var worker = Worker.Hire(_island, At(0, 8), () => place);
        var progress = new List<float>();
        place.onValueChanged += progress.Add;

        worker.Fish();
        Assert.Same(worker, place.OccupiedBy);
        // He is called away before the catch is done, so the place must be freed with both fish
        // still in it.
        _yard.Game.Seconds(1.5f);
        worker.Stop();
        Assert.Null(place.OccupiedBy);
        Assert.Equal(2, place.FishLeft);

        for (var i = 0; i < 2; i++)
        {
            worker.Fish();
            _yard.Game.Until(() => worker.Fishing.IsFishingDone, within: 4);
            worker.Stop();
        }
        _yard.Game.Seconds(1.5f);
        Assert.Equal(2, worker.Received);
        Assert.False(place.IsAvailable);
        Assert.InRange(progress.Max(), 1f, 1.1f);

        // The rest takes 4 seconds from about the last catch. At 1.5 + 2 = 3.5 seconds the place
        // is still closed, and at 4.5 it has its two fish again.
        _yard.Game.Seconds(2f);
        Assert.False(place.IsAvailable);
        _yard.Game.Seconds(1f);
        Assert.Equal(2, place.FishLeft);
    }

    private NpcFishingPlace FishingPlace(Vector3 at, int fish, float cooldown)
    {
        var spot = _island.Child("Fishing place", at: at);
        return spot.Add(
            new NpcFishingPlace
            {
                _fishCount = fish,
                _cooldown = cooldown,
                _fishElement = Items.Perch,
                _fishOrigin = spot.Child("Origin", at: at + Vector3.UnitZ).Transform,
            }
        );
    }

    /// <summary>A worker's body with the real seller's animator, and a machine that runs one action at a time.</summary>
    private sealed class Worker : Component, IMineHostGetResource
    {
        private Fsm<int> _fsm = null!;
        /// <summary>
        /// Read by the mining action through a delegate, so one action object serves whichever
        /// resource was set last.
        /// </summary>
        private MineResource? _target;

        public int Received { get; private set; }
        public int Hits => View.Hits;
        public TestView View { get; private set; } = null!;
        public NavAgent Agent { get; private set; } = null!;
        public Animator Animator { get; private set; } = null!;
        public NpcMineResource Action { get; private set; } = null!;
        public NpcDoFishing Fishing { get; private set; } = null!;

        public static Worker Hire(SceneObject parent, Vector3 at, Func<NpcFishingPlace?>? place = null)
        {
            var body = parent.Child("Worker", at: at);
            var node = body.Add(new DiNode());
            var agent = body.Add(new NavAgent());
            var model = body.Child("Model");
            People.Villager.AddTo(model);
            var animator = model.Add(new Animator { Graph = WorkerAnimation.Seller });
            var rod = model.Child("Rod");
            rod.Add(new Animator { Graph = WorkerAnimation.Rod });
            var view = model.Add(new TestView { Tool = model.Child("Axe"), Rod = rod });
            // Both tools start hidden, so a visible one later was brought out by the action.
            view.Tool.SetActive(false);
            rod.SetActive(false);
            var worker = body.Add(new Worker());
            (worker.View, worker.Agent, worker.Animator) = (view, agent, animator);
            // Everything the actions need is registered under the default key before Build hands
            // the node to the state machine. A dependency added later could be missed when the
            // actions are set up.
            node.AddDependency(agent, DependencySerialized.DefaultKey);
            node.AddDependency(animator, DependencySerialized.DefaultKey);
            node.AddDependency(view, DependencySerialized.DefaultKey);
            node.AddDependency(worker, DependencySerialized.DefaultKey);
            node.AddDependency(place ?? (() => null), DependencySerialized.DefaultKey);
            worker.Build(node);
            return worker;
        }

        public void AddResource(IInventoryElement element) => Received++;

        public void Mine(MineResource target)
        {
            // Set before the switch, so that the action cannot read the previous target when its
            // state is entered.
            _target = target;
            _fsm.SetState(1);
        }

        public void Fish() => _fsm.SetState(2);

        /// <summary>
        /// State 0 has no action; entering it ends whichever action was running and starts nothing
        /// new.
        /// </summary>
        public void Stop() => _fsm.SetState(0);

        protected override void OnFrame() => _fsm.Update();

        private void Build(IDiNode node)
        {
            _fsm = new Fsm<int>(node);
            Action = new NpcMineResource(() => _target, () => 1f);
            Fishing = new NpcDoFishing();
            _fsm.AddState(0);
            _fsm.AddState(1).Action(Action);
            _fsm.AddState(2).Action(Fishing);
            _fsm.Entry(0);
        }
    }

    private sealed class TestView : Component, INpcView
    {
        public SceneObject Tool = null!;
        public SceneObject Rod = null!;

        public event System.Action? onVoxelExtraction;

        public int Hits { get; private set; }
        public List<bool> Shown { get; } = [];

        public void PlayHitFx(MineResource resource) => Shown.Add(Tool.ActiveSelf);

        public SceneObject? GetTool(INpcView.Tool tool) => tool == INpcView.Tool.FishRod ? Rod : Tool;

        public void OnExtracionEvent()
        {
            // Counted before it is passed on and whether or not anyone listens, so Hits is the
            // number of swings, not of swings handled.
            Hits++;
            onVoxelExtraction?.Invoke();
        }

        public void OnAnimEnds() { }

        public void OnResourceTake() { }
    }
}
