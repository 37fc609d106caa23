/*
 * Checks a flock of geese as it fills, wanders, flees, is caught, locked and drops things, along
 * with the view and fish code that share the animal. xUnit makes a new instance for each test, so
 * the constructor gives each its own yard and flock and Dispose takes them down. The flock fills
 * over some frames, so a test that needs its geese first waits until Count reaches Target. Frames
 * are stepped at 60 a second, which is how the loops turn frame counts into seconds.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class GooseTests : IDisposable
{
    private const int Target = 4;
    /// <summary>
    /// Not handed to the flock, only used in the checks, so it has to agree with how far from a
    /// point the geese are placed.
    /// </summary>
    private const float Radius = 2f;

    /// <summary>Both north of the hero, who stands at the origin facing north.</summary>
    private static readonly Vector3[] Points = [new(-4f, Yard.Ground, 8f), new(4f, Yard.Ground, 8f)];

    private readonly Yard _yard;
    /// <summary>
    /// Set by the callback that builds the island, before the constructor goes on.
    /// </summary>
    private AnimalService _flock = null!;

    public GooseTests()
    {
        _yard = new Yard(island =>
            _flock = Geese.Flock(island, "Geese", Target, [.. Points.Select(point => new Site(point))])
        );
        // The flock grazes in front of him, where he would catch it.
        _yard.Hero.CatchAnimalBehaviour.Enabled = false;
    }

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// Counts whatever lies under the animal parent, geese or not, so it can differ from
    /// SpawnedAnimals once something else is put there.
    /// </summary>
    private int Count => _flock.animalsParent.Children.Count;

    private static GooseAi Brain(Animal goose) => (GooseAi)goose.Behaviour;

    [Fact]
    public void The_flock_fills_to_its_target_never_beyond_and_refills_a_freed_place()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        Assert.Equal(Target, _flock.SpawnedAnimals.Count);
        Assert.All(_flock.SpawnedAnimals, goose => Assert.Same(_flock, goose.animalService));
        Assert.Equal(_flock.SpawnedAnimals, AnimalService.GetAnimalsFromAllServices());

        // Destroying takes effect over the next frame, so one is played before the list is read.
        _flock.SpawnedAnimals[0].Destroy();
        _yard.Game.Frames();
        Assert.Equal(Target - 1, _flock.SpawnedAnimals.Count);
        // Looks every half second and gives up after 21 steps, when waited stands at 10.5 and the
        // place is still empty.
        for (var waited = 0f; Count < Target; waited += 0.5f)
        {
            Assert.True(waited < 10.5f, "The freed place was never filled");
            _yard.Game.Seconds(0.5f);
        }

        // What lies under the animal parent takes animals' places.
        _flock.SpawnedAnimals[0].Destroy();
        // Three geese and the egg make up the target of four. The 12 seconds that follow are
        // longer than the wait allowed for a refill above, so a fourth goose would have come by
        // then if the egg did not count.
        new SceneObject("Egg", _flock.animalsParent);
        _yard.Game.Seconds(12);
        Assert.Equal(Target, Count);
        Assert.Equal(Target - 1, _flock.SpawnedAnimals.Count);
    }

    [Fact]
    public void Geese_wander_between_idling_and_walking_and_keep_to_their_points()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        var seen = new HashSet<GooseAi.State>();
        var walked = false;
        for (var i = 0; i < 30 * 60; i++)
        {
            _yard.Game.Frames();
            foreach (var goose in _flock.SpawnedAnimals)
            {
                seen.Add(Brain(goose).CurrentState);
                walked |= goose.Animator.CurrentState() == "walk";
                // Between its points it walks straight, so it keeps to the box around their circles.
                var at = goose.Transform.Position;
                // With points at x -4 and 4 and z 8, the box reaches 6.5 to either side of the
                // middle and from 5.5 to 10.5 northwards, half a unit of it as leeway.
                Assert.True(
                    MathF.Abs(at.X) < 4f + Radius + 0.5f && MathF.Abs(at.Z - 8f) < Radius + 0.5f,
                    $"{goose.Name} strayed to {at}"
                );
            }
        }
        // The set is sorted by enum value and compared whole, so a goose that ever fled or stood
        // without a state fails the test too.
        Assert.Equal([GooseAi.State.Idle, GooseAi.State.MoveToPoint], seen.Order());
        // Whether one walks at the last frame is chance; that they show it while they go is not.
        Assert.True(walked, "no goose played its walk");
    }

    [Fact]
    public void A_goose_idles_at_the_cost_of_its_wait_alone()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        // Ten seconds of play first, so that what is allocated once at the start stays out of both
        // stretches.
        _yard.Game.Seconds(10);

        // The lesser of two stretches: the collider grid's table grows now and then as the geese reach new cells,
        // which is the grid's cost, spread over its life, and not an idle's.
        var (first, idles) = BytesPerIdle();
        var (second, _) = BytesPerIdle();

        // Too few idles would make the figure per idle say little, and too many would mean that
        // the geese hardly wait.
        Assert.InRange(idles, 4, 40);
        // Nothing: its wait is counted down in the animal's frame, where a routine with its steps made 152 bytes at
        // every idle, and the name of its clip and a delegate 96 more.
        Assert.InRange(Math.Min(first, second), 0, 0);
    }

    /// <summary>
    /// Plays 20 seconds and divides the bytes allocated on this thread by the number of times a
    /// goose went into idle. An idle counts only on the frame its state changes to it, so one
    /// already idle at the start adds nothing. Geese are matched by index, which needs the flock to
    /// stay the same throughout.
    /// </summary>
    private (long Bytes, int Idles) BytesPerIdle()
    {
        // This array and its query are made before the first reading, and the loops below use
        // plain indexes, so the measuring adds no bytes of its own.
        var (idles, states) = (0, _flock.SpawnedAnimals.Select(goose => Brain(goose).CurrentState).ToArray());
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20 * 60; i++)
        {
            _yard.Game.Frames();
            for (var g = 0; g < states.Length; g++)
            {
                var now = Brain(_flock.SpawnedAnimals[g]).CurrentState;
                if (now == GooseAi.State.Idle && states[g] != now)
                    idles++;
                states[g] = now;
            }
        }
        // The lower limit of 1 keeps a stretch without idles from dividing by zero.
        return ((GC.GetAllocatedBytesForCurrentThread() - before) / Math.Max(idles, 1), idles);
    }

    [Fact]
    public void A_fleeing_goose_turns_back_at_the_end_of_its_flocks_meadow()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        var goose = _flock.SpawnedAnimals[0];
        var hero = _yard.Hero.Transform;
        // The Y of XZ is the world's z. The goose is driven further out on the side where it
        // already is, away from the middle.
        var away = goose.Transform.Position.XZ.Y > 0f ? Vector3.Forward : Vector3.Back;
        // Chased straight out for four seconds, as far as the mesh would let it run.
        for (var i = 0; i < 240; i++)
        {
            // He is put 1.5 behind it again every frame, so it never gets away from him and goes
            // on fleeing.
            hero.Position = goose.Transform.Position - away * 1.5f;
            goose.SetFlee(hero);
            _yard.Game.Frames();
        }
        var nearest = Points.Min(point => Vector2.Distance(point.XZ, goose.Transform.Position.XZ));
        Assert.True(
            nearest < _flock._roamRadius + 1.5f,
            $"{goose.Name} ran out of its meadow, {nearest} from it"
        );
    }

    [Fact]
    public void A_goose_flees_from_the_first_that_scared_it_faster_and_calms_down_two_seconds_after()
    {
        // Here the meadow goes as far as the mesh: what is watched is which way it runs.
        _flock._roamRadius = 0f;
        _yard.Game.Until(() => Count == Target, within: 3);
        var goose = _flock.SpawnedAnimals[0];
        var speed = goose._navMeshAgent.Speed;
        var hero = _yard.Hero.Transform;
        var other = new SceneObject("Other").Transform;
        // Three units north of the goose, while the hero is to its south: running from one means
        // running towards the other, so its course shows which of them it obeys.
        other.Position = goose.Transform.Position + new Vector3(0f, 0f, 3f);
        var start = Vector2.Distance(goose.Transform.Position.XZ, hero.Position.XZ);

        for (var i = 0; i < 60; i++)
        {
            // Both scare it every frame, the hero first, so the second call must not replace the
            // one it already flees from.
            goose.SetFlee(hero);
            goose.SetFlee(other);
            _yard.Game.Frames();
        }
        Assert.Equal(GooseAi.State.Flee, Brain(goose).CurrentState);
        Assert.Equal(speed * goose._fleeSpeedMultipler, goose._navMeshAgent.Speed, 3);
        Assert.Equal("run", goose.Animator.CurrentState());
        // Away from the hero to the north, not from the other one just north of it.
        Assert.True(Vector2.Distance(goose.Transform.Position.XZ, hero.Position.XZ) > start + 1.5f);

        // The two waits close in on the two seconds counted from the last scare: still fleeing at
        // 1.9, calm at 2.1.
        _yard.Game.Seconds(1.9f);
        Assert.Equal(GooseAi.State.Flee, Brain(goose).CurrentState);
        _yard.Game.Seconds(0.2f);
        Assert.NotEqual(GooseAi.State.Flee, Brain(goose).CurrentState);
        Assert.Equal(speed, goose._navMeshAgent.Speed, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_the_shore_a_fleeing_goose_turns_to_a_point_of_its_flock_or_without_one_keeps_its_course(
        bool hasService
    )
    {
        // The flock is switched off and a goose cloned by hand, so that the service can be given
        // to it or left out.
        _flock.Enabled = false;
        var goose = Geese.Wild.Clone(new Vector3(0f, Yard.Ground, Yard.Shore - 2.5f), Quaternion.Identity);
        // Sets the agent down on the mesh at the goose's own place before it has to run.
        goose._navMeshAgent.Warp(goose.Transform.Position);
        if (hasService)
            goose.SetAnimalService(_flock);
        // Facing the flock's points, which it gives as escape points ahead of what the goose flees from.
        var scarer = new SceneObject("Scarer").Transform;
        // It stands 3.5 behind the goose, on the side away from the water, so the straight way out
        // is over the shore.
        scarer.Position = new(0f, Yard.Ground, Yard.Shore - 6f);
        scarer.Rotation = Quaternion.Euler(0f, 180f, 0f);

        // The closest it came in the 90 frames is kept, as it may have run past a point and on by
        // the end.
        var nearestToAPoint = float.MaxValue;
        for (var i = 0; i < 90; i++)
        {
            goose.SetFlee(scarer);
            _yard.Game.Frames();
            Assert.True(goose._navMeshAgent.IsOnMesh, $"Off the mesh at {goose.Transform.Position}");
            nearestToAPoint = MathF.Min(
                nearestToAPoint,
                Points.Min(point => Vector2.Distance(point.XZ, goose.Transform.Position.XZ))
            );
        }
        Assert.Equal(GooseAi.State.Flee, Brain(goose).CurrentState);
        Assert.True(goose.Transform.Position.Z < Yard.Shore);
        if (hasService)
            Assert.True(nearestToAPoint < 8f, $"It kept to the shore, {nearestToAPoint} from its points");
        else
            Assert.True(
                goose.Transform.Position.Z > Yard.Shore - 3f,
                $"It turned back to {goose.Transform.Position}"
            );
    }

    /// <summary>
    /// Seen from the origin, both points lie about 27 degrees off forward, inside the first angle,
    /// and about 153 degrees off the opposite direction, far outside the second. A zero vector is
    /// the answer for no point found.
    /// </summary>
    [Fact]
    public void The_service_gives_no_escape_point_where_none_of_its_points_lies_within_the_angle()
    {
        var ahead = _flock.GetRandomPointFromAngle(Vector3.Zero, Vector3.Forward, 90f);
        Assert.Contains(Points, point => Vector2.Distance(point.XZ, ahead.XZ) <= Radius + 0.01f);
        Assert.Equal(Vector3.Zero, _flock.GetRandomPointFromAngle(Vector3.Zero, -Vector3.Forward, 45f));
    }

    [Fact]
    public void Switched_off_a_goose_is_passable_and_uncatchable_and_switched_on_its_brain_starts_again()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        var goose = _flock.SpawnedAnimals[0];
        // Switching off wins over catchEnable: it is asked to be catchable here and still must not
        // be.
        goose.SetEnable(false, catchEnable: true);
        _yard.Game.Frames();
        Assert.True(goose.Get<Collider>()!.IsTrigger);
        Assert.False(goose.canBeCatched || goose._navMeshAgent.Enabled || goose.Enabled);
        Assert.Equal(GooseAi.State.None, Brain(goose).CurrentState);

        // The other way round: solid and moving again, yet not catchable, as catchEnable is obeyed
        // when switching on.
        goose.SetEnable(true, catchEnable: false);
        _yard.Game.Frames();
        Assert.False(goose.Get<Collider>()!.IsTrigger || goose.canBeCatched);
        Assert.True(goose._navMeshAgent.Enabled);
        Assert.NotEqual(GooseAi.State.None, Brain(goose).CurrentState);
    }

    [Fact]
    public void Switching_a_goose_on_again_ends_the_wait_of_its_idle_so_it_stays_idle()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        var goose = _flock.SpawnedAnimals[0];
        _yard.Game.Until(() => Brain(goose).CurrentState == GooseAi.State.Idle, within: 20);

        // Its wait stops with the rest of what it had timed, as it is switched on while on already.
        goose.SetEnable(true, catchEnable: true);
        _yard.Game.Seconds(6);
        Assert.Equal(GooseAi.State.Idle, Brain(goose).CurrentState);
    }

    [Fact]
    public void A_caught_goose_jumps_into_the_inventory_and_leaves_its_flock()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        var goose = _flock.SpawnedAnimals[0];
        goose.TweenToPlayer(_yard.Hero);
        _yard.Game.Seconds(0.6f);
        // The variable still refers to the goose, so this holds only because the comparison treats
        // a destroyed object as null. Assert.Null looks at the bare reference and would fail.
        Assert.True(goose == null);
        Assert.Equal(1, _yard.Backpack.GetAmount(Geese.Item));
        Assert.Equal(Target - 1, _flock.SpawnedAnimals.Count);
    }

    /// <summary>
    /// The blink is still red at 1.2 seconds and over by 1.6. The second part stops it after three
    /// frames, where the outline must be put back at once, without waiting for the blink to run
    /// out.
    /// </summary>
    [Fact]
    public void The_refusal_blink_reddens_the_outline_for_a_while_and_puts_it_back()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        var goose = _flock.SpawnedAnimals[0];
        var outline = goose.Get<Outline>()!;
        var color = outline.Color;
        goose.IgnorePickUpAnimation_Play();
        _yard.Game.Seconds(1.2f);
        Assert.True(outline.Enabled);
        Assert.Equal(Color.Red, outline.Color);
        _yard.Game.Seconds(0.4f);
        Assert.False(outline.Enabled);
        Assert.Equal(color, outline.Color);

        goose.IgnorePickUpAnimation_Play();
        _yard.Game.Frames(3);
        goose.IgnorePickUpAnimation_Dispose();
        Assert.False(outline.Enabled);
        Assert.Equal(color, outline.Color);
    }

    [Fact]
    [Runs(typeof(AnimalsCatchingStateFilter))]
    public void A_quest_lock_holds_the_named_geese_while_its_filter_stays_and_frees_them_after()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        var filter = _flock.SceneObject.Add(new AnimalsCatchingStateFilter());
        filter.AddAnimalToLock(Geese.Name);
        // The lock does not have to hold at once; the filter gets 0.3 seconds to reach the geese.
        _yard.Game.Seconds(0.3f);
        Assert.All(_flock.SpawnedAnimals, goose => Assert.False(goose.canBeCatched));

        filter.DestroyComponent();
        _yard.Game.Frames();
        Assert.All(_flock.SpawnedAnimals, goose => Assert.True(goose.canBeCatched));
    }

    /// <summary>
    /// The flock is full when the egg drops, so the count goes to one above the target: the limit
    /// holds back new geese, not drops. InstantDropItem skips the wait but still obeys
    /// _canDropItem, hence the third call adds nothing.
    /// </summary>
    [Fact]
    public void A_goose_of_the_flock_drops_under_the_flock_where_its_drop_takes_a_gooses_place()
    {
        _yard.Game.Until(() => Count == Target, within: 3);
        var goose = _flock.SpawnedAnimals[0];
        var dropped = new List<SceneObject>();
        goose.OnDropItem += dropped.Add;
        goose._takeResource = Template.Build("Egg", _ => { });
        (goose._canDropItem, goose._defaultDropTime) = (true, 1f);
        _yard.Game.Seconds(1.1f);

        var egg = Assert.Single(dropped);
        Assert.Same(_flock.animalsParent, egg.Transform.Parent);
        Assert.Equal(Target + 1, Count);

        goose.InstantDropItem();
        Assert.Equal(2, dropped.Count);
        goose._canDropItem = false;
        goose.InstantDropItem();
        Assert.Equal(2, dropped.Count);
    }

    [Fact]
    public void With_swapped_models_a_shorn_animal_shows_the_other_and_its_animator_drives_it()
    {
        var goose = Geese.Wild.Clone(new Vector3(0f, Yard.Ground, -5f), Quaternion.Identity);
        var (woolly, shorn) = (
            new SceneObject("Woolly", goose.Transform),
            new SceneObject("Shorn", goose.Transform)
        );
        var shornAnimator = shorn.Add(new Animator { Graph = GooseAnimation.Graph });
        var view = goose.SceneObject.Add(
            new AnimalView
            {
                _animalParent = goose,
                _switchModels = true,
                _defaultModel = woolly,
                _newModel = shorn,
            }
        );

        // No frame is played afterwards, so the models and the goose's animator must change within
        // the call itself.
        view.SetWoolActive(false);
        Assert.False(woolly.ActiveSelf);
        Assert.True(shorn.ActiveSelf);
        Assert.Same(shornAnimator, goose.Animator);
    }

    [Fact]
    public void A_fishs_flee_ray_tests_only_the_water()
    {
        // The brain is made on its own and given a goose as its body, since only the mask that
        // Init leaves behind is looked at.
        var fish = new FishAi();
        var animal = Geese.Wild.Clone(new Vector3(0f, Yard.Ground, -5f), Quaternion.Identity);
        fish.Init(animal);
        Assert.Equal(NavAreas.WaterMask, fish.mask);
    }
}
