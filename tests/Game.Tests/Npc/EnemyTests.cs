/*
 * Plays fights between the hero and an enemy in a small yard and checks hits, stuns, deaths, loot,
 * saved records and health bars. A test gets its yard from YardWith, or builds one itself where it
 * needs a wall or a cliff, and then calls EnemyOf, since the enemy appears only after some frames.
 * From there it plays on with Until, Seconds or Play and reads the state of the hero and the enemy
 * between frames or inside the OnAttack event. The test owns the yard and disposes it, which is
 * why the tuple's yard is put into a using variable.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Enemies in the test yard, north of the hero, who stands at the origin facing north.</summary>
public sealed class EnemyTests
{
    /// <summary>
    /// Five units in front of the hero and turned round to face him.
    /// </summary>
    private static readonly Site North = new(new(0f, Yard.Ground, 5f), Yaw: 180f);

    /// <summary>
    /// Builds a yard with one spawn point and hands both to the caller, who must dispose the yard.
    /// The point is set inside the callback, so it is there only once the yard's constructor has
    /// run it. The drops come as a function so that they are made while the island is being built
    /// and not before.
    /// </summary>
    private static (Yard yard, EnemySpawnPoint point) YardWith(
        Enemies.EnemyKind kind,
        Site? site = null,
        bool oneTime = false,
        Func<DropResourcesCollection>? drops = null,
        bool crystal = false
    )
    {
        EnemySpawnPoint point = null!;
        var yard = new Yard(island =>
        {
            point = Enemies.Place(
                island,
                kind,
                site ?? North,
                drops?.Invoke() ?? new(),
                oneTime,
                crystal ? Items.Crystal : null
            );
            // A delay of 1 at both ends leaves nothing to chance, and lets a revival fall within
            // the few seconds that the tests wait for it.
            point._reviveDelay = new(1f, 1f);
        });
        return (yard, point);
    }

    /// <summary>
    /// Waits for the spawn point to bring out its enemy. Call it before moving the hero or touching
    /// the enemy, as the point has none at first.
    /// </summary>
    private static Enemy EnemyOf(Yard yard, EnemySpawnPoint point)
    {
        yard.Game.Until(() => point.SpawnedEnemy != null, within: 3);
        return point.SpawnedEnemy!;
    }

    /// <summary>Plays on at a frame rate of its own, for some seconds.</summary>
    private static void Play(Yard yard, int fps, float seconds, System.Action? eachFrame = null)
    {
        // The number of frames follows from the rate: 14 seconds are 420 frames at 30 a second and
        // 2,016 at 144, so the same game time passes at each rate.
        for (var i = 0; i < seconds * fps; i++)
        {
            yard.Game.Host.Frame(1f / fps);
            eachFrame?.Invoke();
        }
    }

    /// <summary>
    /// Hits are read from the drop in health between one frame and the next. Each entry holds the
    /// amount lost, so two blows on one body in the same frame would show as a single larger one
    /// and break the expected list.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_fight_lands_the_same_hits_at_any_frame_rate(int fps)
    {
        var (yard, point) = YardWith(Enemies.Brute);
        using var _ = yard;
        var brute = EnemyOf(yard, point);
        var hits = new List<string>();
        var heroHealth = yard.Hero._health.current;
        var bruteHealth = brute.CurrentHealth.current;
        Play(
            yard,
            fps,
            14f,
            () =>
            {
                // The hero is looked at first, so if both are hurt in one frame his entry precedes
                // the brute's.
                if (yard.Hero._health.current < heroHealth)
                    hits.Add($"hero {heroHealth - yard.Hero._health.current}");
                if (brute.CurrentHealth.current < bruteHealth)
                    hits.Add($"brute {bruteHealth - brute.CurrentHealth.current}");
                // Both are taken anew each frame, also when health has risen. After the brute's
                // revival the next blow is thus measured from its full health and not from the
                // zero it died with.
                heroHealth = yard.Hero._health.current;
                bruteHealth = brute.CurrentHealth.current;
            }
        );

        // He stood still: it came to him and fell to his fourth blow, having landed one; it came back and
        // fell again the same way.
        Assert.Equal(Expected, string.Join(", ", hits));
        // The 14 seconds end while it lies dead for the second time, before it can come back.
        Assert.False(brute.IsAlive());
        Assert.Equal(Player.State.Movement, yard.Hero.GetState());
    }

    /// <summary>
    /// Two lives of the brute, five entries each: two blows on it, its one on him, then two more
    /// that kill it. The eight losses of 1 are its four health twice over.
    /// </summary>
    private const string Expected =
        "brute 1, brute 1, hero 1, brute 1, brute 1, brute 1, brute 1, hero 1, brute 1, brute 1";

    /// <summary>
    /// Two slams are compared, one with him inside the ring and one with him outside it. The count
    /// of OnAttack shows that a slam did happen, so unchanged health after the second means a miss
    /// and not an attack that never came.
    /// </summary>
    [Fact]
    public void The_crab_marks_its_ring_before_the_slam_and_misses_him_once_he_has_stepped_out()
    {
        var (yard, point) = YardWith(Enemies.Crab);
        using var _ = yard;
        var crab = EnemyOf(yard, point);
        var ring = crab._enemyAttackAreaHandler!;
        var hit = 0;
        crab.GetInChildren<EnemyView>()!.OnAttack += () => hit++;

        // The first slam, standing in the ring: he is hurt and stunned.
        yard.Game.Until(() => ring.IsShown, within: 8);
        var shownAt = Time.Now;
        var full = yard.Hero._health.current;
        yard.Game.Until(() => hit == 1, within: 3);
        // The ring must have been up for at least the whole delay of the attack, or he would have
        // less time to step out than the wind-up promises.
        Assert.True(Time.Now - shownAt >= crab._attackBehaviour._attackDelay, "the ring showed too late");
        Assert.Equal(full - crab._attackBehaviour.AttackDamage, yard.Hero._health.current);

        // The next: he steps aside while it winds up, out of the ring but still within its reach.
        yard.Game.Until(() => !ring.IsShown, within: 3);
        yard.Game.Until(() => ring.IsShown, within: 6);
        var before = yard.Hero._health.current;
        // Sideways by 2.2 along the crab's right, flattened first so that a tilt of its body does
        // not shorten or lift the step. His height is then set to the ground's.
        var aside = crab.Transform.Position + crab.Transform.Right.WithY(0f) * 2.2f;
        yard.Hero.MovementModule.SetPosition(aside with { Y = Yard.Ground });
        yard.Game.Until(() => hit == 2, within: 3);
        Assert.Equal(before, yard.Hero._health.current);
    }

    /// <summary>
    /// The attack behaviour being switched off is the sign that the wind-up was broken off. Only
    /// after that does the test start to listen, so the first slam recorded belongs to the new
    /// wind-up.
    /// </summary>
    [Fact]
    public void A_wind_up_broken_off_starts_over_with_its_ring_when_the_crab_reaches_him_again()
    {
        var (yard, point) = YardWith(Enemies.Crab);
        using var _ = yard;
        var crab = EnemyOf(yard, point);
        // He strikes back by himself, so it needs health enough to outlast his blows until the
        // slam.
        crab.SetHealth(100);
        var ring = crab._enemyAttackAreaHandler!;
        var attack = crab._attackBehaviour;

        // It rears up; he steps back out of its reach before the slam, and it follows him.
        yard.Game.Until(() => ring.IsShown, within: 8);
        // Straight away from the crab, 1.5 further than he stands now.
        var back = yard.Position + (yard.Position - crab.Transform.Position).WithY(0f).Normalized * 1.5f;
        yard.Hero.MovementModule.SetPosition(back with { Y = Yard.Ground });
        yard.Game.Until(() => !attack.Enabled, within: 1);

        var ringAtSlam = new List<bool>();
        // The ring is read within the event, at the very moment of the slam, as it may be hidden
        // by the time the frame is over.
        crab.GetInChildren<EnemyView>()!.OnAttack += () => ringAtSlam.Add(ring.IsShown);
        yard.Game.Until(() => ringAtSlam.Count == 1, within: 8);
        Assert.True(ringAtSlam[0], "it slammed without marking its ring first");
    }

    /// <summary>
    /// The slam is set off by calling the view's animation event by hand, with no frame played
    /// after his death. That leaves the enemy no chance to notice and break off.
    /// </summary>
    [Fact]
    public void A_slam_that_lands_on_him_once_he_is_dead_does_not_stun_him_back_up()
    {
        var (yard, point) = YardWith(Enemies.Crab);
        using var _ = yard;
        var crab = EnemyOf(yard, point);
        var ring = crab._enemyAttackAreaHandler!;
        yard.Game.Until(() => crab._attackBehaviour.Enabled && ring.IsFindPlayer(), within: 8);

        // He has died this frame, before the crab has seen it.
        yard.Hero.SetState(Player.State.Death);
        var health = yard.Hero._health.current;
        crab.GetInChildren<EnemyView>()!.OnAnimAttack();
        // Without this the check of his state would also pass if the slam had not reached him at
        // all.
        Assert.True(yard.Hero._health.current < health, "the slam missed him");
        Assert.Equal(Player.State.Death, yard.Hero.GetState());
    }

    [Fact]
    public void A_blow_of_the_brute_pushes_him_away_from_it_and_up()
    {
        // East of him, so that his own place in the world is no direction away from it.
        var (yard, point) = YardWith(Enemies.Brute, new Site(new(4f, Yard.Ground, 0f), Yaw: 270f));
        using var _ = yard;
        var brute = EnemyOf(yard, point);
        yard.Game.Until(() => brute._attackBehaviour.Enabled, within: 8);
        Vector3? push = null;
        // Only the first blow's velocity is kept; later ones find push already set.
        brute.GetInChildren<EnemyView>()!.OnAttack += () => push ??= yard.Hero.Rigidbody.Velocity;
        yard.Game.Until(() => push != null, within: 5);

        var away = (yard.Position - brute.Transform.Position).WithY(0f).Normalized;
        var sideways = push!.Value.WithY(0f);
        // A dot product over 0.95 between unit vectors allows about 18 degrees to either side.
        Assert.True(
            Vector3.Dot(sideways.Normalized, away) > 0.95f,
            $"pushed along {sideways}, away is {away}"
        );
        Assert.True(push.Value.Y > 5f, $"pushed along {push}");
    }

    [Fact]
    public void A_dead_enemy_drops_its_loot_and_comes_back_at_its_spawn_point_with_full_health()
    {
        var (yard, point) = YardWith(Enemies.Brute, drops: () => Enemies.DropList((Items.Stone, 10, 3)));
        using var _ = yard;
        var brute = EnemyOf(yard, point);
        var home = point.StartPoint;
        // This puts him 20 units from the spawn point, so that he neither fights it nor stands
        // among its loot.
        yard.Hero.MovementModule.SetPosition(new(0f, Yard.Ground, -15f));
        yard.Game.Seconds(0.5f);

        brute.TakeDamage(brute.CurrentHealth.max);
        yard.Game.Frames();
        Assert.Equal(EnemyStates.Death, brute.CurrentState);
        yard.Game.Seconds(1f);
        var loot = Scenes
            .FindAll<PickUpResource>()
            .Where(p => ReferenceEquals(p.resourceType, Items.Stone))
            .ToList();
        // Ten stones in three pick-ups: the share is 3 each and the one left over makes a 4.
        // Sorting makes the order in which they dropped irrelevant.
        Assert.Equal([3, 3, 4], loot.Select(p => p.resourceAmount).Order());

        yard.Game.Until(() => brute.CurrentState == EnemyStates.Revive, within: 5);
        // While it scales in, unseen, the hero talking does not pull it out.
        yard.Hero.isTalking = true;
        yard.Game.Frames(5);
        Assert.Equal(EnemyStates.Revive, brute.CurrentState);
        yard.Hero.isTalking = false;
        yard.Game.Until(() => brute.CurrentState == EnemyStates.Idle, within: 3);
        Assert.Equal(brute.CurrentHealth.max, brute.CurrentHealth.current);
        Assert.True(
            Vector3.Distance(home, brute.Transform.Position) < 0.1f,
            $"{home} {brute.Transform.Position}"
        );
        Assert.Equal(Vector3.One, brute.Transform.LocalScale);
    }

    /// <summary>
    /// The brute's spawn point lies at 5 and the cliff begins at 6.2, so loot thrown much more than
    /// a unit north would end in the rock. Twelve stones in twelve pick-ups give twelve throws to
    /// judge.
    /// </summary>
    [Fact]
    public void Its_loot_lands_on_its_own_floor_and_never_in_the_cliff_beside_it()
    {
        const float cliff = 6.2f;
        EnemySpawnPoint point = null!;
        using var yard = new Yard(island =>
        {
            Yard.Block(island, top: Yard.Ground + 3f, fromZ: cliff, toZ: Yard.Shore);
            point = Enemies.Place(island, Enemies.Brute, North, Enemies.DropList((Items.Stone, 12, 12)));
        });
        var brute = EnemyOf(yard, point);
        yard.Hero.MovementModule.SetPosition(new(0f, Yard.Ground, -15f));
        yard.Game.Seconds(0.5f);
        brute.TakeDamage(brute.CurrentHealth.max);
        yard.Game.Seconds(2f);

        var loot = Scenes.FindAll<PickUpResource>().Select(pickUp => pickUp.Transform.Position).ToList();
        // All twelve must be found first, or one lost in the cliff would slip past the check of
        // places below.
        Assert.Equal(12, loot.Count);
        // A pick-up lies half a block over the ground it lies on.
        Assert.All(
            loot,
            at => Assert.True(at.Z < cliff && MathF.Abs(at.Y - Yard.Ground - 0.5f) < 0.3f, $"{at}")
        );
    }

    /// <summary>
    /// Ten seconds is well past the delay of 1 after which a repeating enemy revives, so still
    /// being dead shows that it is not coming back. The crystal follows the brute from the start
    /// and takes the hero as its target after the death, hovering 3 above him.
    /// </summary>
    [Fact]
    public void A_one_time_enemy_stays_dead_and_its_crystal_flies_to_him()
    {
        var (yard, point) = YardWith(Enemies.Brute, oneTime: true, crystal: true);
        using var _ = yard;
        var brute = EnemyOf(yard, point);
        var crystal = ResourceFollower.FindWithTarget(brute.Transform);
        Assert.NotNull(crystal);
        Assert.Same(Items.Crystal, crystal.ResourceType);
        yard.Hero.MovementModule.SetPosition(new(0f, Yard.Ground, -15f));
        brute.TakeDamage(brute.CurrentHealth.max);
        yard.Game.Seconds(10f);
        Assert.Equal(EnemyStates.Death, brute.CurrentState);
        Assert.Same(yard.Hero.Transform, crystal.target);
        Assert.True(yard.Hero.Get<ResourceFollowerHolder>()!.HasFollower);
        Assert.True(Vector3.Distance(crystal.Transform.Position, yard.Position + Vector3.Up * 3f) < 0.5f);

        // It is a one-time point: its record never says the enemy died, so a new run brings it back.
        Assert.False(((EnemySpawnPoint.SaveData)point.Save()!).isSpawn);
    }

    /// <summary>
    /// The record is tested twice: intact after a restart, then with its value spoilt. isSpawn
    /// reads true once the enemy has died, whatever its name suggests. After each reload the point
    /// must be looked up again, as the old one belongs to the scene that is gone.
    /// </summary>
    [Fact]
    public void A_spawn_point_keeps_that_its_enemy_died_and_a_damaged_record_is_reported_and_starts_afresh()
    {
        var (yard, point) = YardWith(Enemies.Brute);
        using var _ = yard;
        var brute = EnemyOf(yard, point);
        yard.Hero.MovementModule.SetPosition(new(0f, Yard.Ground, -15f));
        brute.TakeDamage(brute.CurrentHealth.max);
        yard.Game.Until(() => brute.CurrentState == EnemyStates.Revive, within: 6);
        User.GetData().SaveData();
        var key = point.SaveKey()!;
        var text = Preferences.GetString("default");
        // The first true after the point's own key is the value to spoil; one found from the start
        // of the text could belong to another record.
        var at = text.IndexOf("true", text.IndexOf(key, StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.True(at >= 0);

        yard.Restart();
        Assert.True(((EnemySpawnPoint.SaveData)FreshPoint().Save()!).isSpawn);

        // Replaces the four letters of true with a word that cannot be read as a value and leaves
        // the rest of the text as it was.
        Preferences.SetString("default", text[..at] + "oops" + text[(at + 4)..]);
        Scenes.Load(Scenes.Active.Name);
        yard.Game.Frames(2);
        Assert.Contains(key, Assert.Single(yard.Game.TakeErrors()).Message);
        var fresh = FreshPoint();
        Assert.False(((EnemySpawnPoint.SaveData)fresh.Save()!).isSpawn);
        yard.Game.Until(() => fresh.SpawnedEnemy is { } enemy && enemy.IsAlive(), within: 3);
    }

    private static EnemySpawnPoint FreshPoint() => Scenes.FindAll<EnemySpawnPoint>().Single();

    /// <summary>
    /// Each target is raised by 3, so the seen cases also show that height does not count: at (0,
    /// 2) it would be 3.6 away measured in space. (1, 3) lies some 18 degrees off his line and 3.2
    /// away on the ground, inside both limits, while (2, 2) lies at 45 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, true)]
    [InlineData(1f, 3f, true)]
    [InlineData(2f, 2f, false)] // outside the cone's 22.5 degrees
    [InlineData(0f, -2f, false)] // behind him
    [InlineData(0f, 4.5f, false)] // beyond reach
    [InlineData(0.05f, 0.05f, false)] // straight above or below
    public void He_fights_only_what_stands_within_reach_in_front_of_him(float x, float z, bool seen)
    {
        using var yard = new Yard();
        var finder = yard.Hero.GetInChildren<Player_EnemyFinder>()!;
        Assert.Equal(seen, finder.IsVision(yard.Position + new Vector3(x, 3f, z)));
    }

    /// <summary>A slab of rock one block thick across the yard, just north of him, as thin as a dig wall.</summary>
    private static void WallNorth(SceneObject island) =>
        Yard.Block(island, top: Yard.Ground + 3f, fromZ: 0.45f, toZ: 1.45f);

    /// <summary>The crab's reach, longer than the brute's, takes it over the wall: it swings, but does not land.</summary>
    [Theory]
    [InlineData(nameof(Enemies.Brute), false)]
    [InlineData(nameof(Enemies.Crab), true)]
    public void No_blow_lands_through_a_wall(string kind, bool swings)
    {
        EnemySpawnPoint point = null!;
        using var yard = new Yard(island =>
        {
            WallNorth(island);
            point = Enemies.Place(island, Kind(kind), North, new());
        });
        var enemy = EnemyOf(yard, point);
        var full = yard.Hero._health.current;
        var attacked = false;
        // Once true it stays true, so a single frame in the attack state anywhere in the 12
        // seconds is enough.
        Play(yard, 60, 12f, () => attacked |= enemy.CurrentState == EnemyStates.Attack);

        Assert.Equal(full, yard.Hero._health.current);
        // The wall's far face is at 1.45; an enemy that had walked round it would make the unhurt
        // hero prove nothing.
        Assert.True(enemy.Transform.Position.Z > 1.45f, "it stays its side of the wall");
        Assert.Equal(swings, attacked);
    }

    [Theory]
    [InlineData(nameof(Enemies.Brute))]
    [InlineData(nameof(Enemies.Crab))]
    public void While_he_talks_no_enemy_hurts_him_even_in_the_middle_of_an_attack(string kind)
    {
        var (yard, point) = YardWith(Kind(kind));
        using var _ = yard;
        var enemy = EnemyOf(yard, point);
        yard.Game.Until(() => enemy.AttackBehaviour.IsAttacking, within: 8);
        // With a single point of health left, one blow getting through would kill him.
        yard.Hero._health.Reset(1, yard.Hero._health.max);
        yard.Hero.isTalking = true;
        var least = 1;
        // The lowest value over all frames is kept, since health that fell and was restored would
        // look untouched at the end.
        Play(yard, 60, 10f, () => least = Math.Min(least, yard.Hero._health.current));

        Assert.True(yard.Hero.IsAlive());
        Assert.Equal(1, least);
        Assert.NotEqual(EnemyStates.Attack, enemy.CurrentState);

        // Once he has heard the villager out, the fight goes on.
        yard.Hero.isTalking = false;
        yard.Game.Until(() => enemy.CurrentState == EnemyStates.Attack, within: 8);
    }

    [Fact]
    public void Looking_a_few_times_a_second_for_an_enemy_near_him_allocates_nothing()
    {
        var (yard, point) = YardWith(Enemies.Crab);
        using var _ = yard;
        EnemyOf(yard, point);
        var sensor = Scenes.FindFirst<Player_UiWorldHealthBar_Behaviour>()!;
        // This wait also calls the method before it is measured, so what a first call sets up once
        // is not counted.
        yard.Game.Until(sensor.HasNearEnemy, within: 8);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var near = sensor.HasNearEnemy();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(near);
    }

    [Fact]
    public void Its_hearts_never_cover_his_while_they_fight()
    {
        var (yard, point) = YardWith(Enemies.Brute);
        using var _ = yard;
        var brute = EnemyOf(yard, point);
        var (his, its) = (yard.Hero._uiWorldHealthBar, brute._uiWorldHealthBar!);
        int covered = 0,
            longest = 0,
            seen = 0;
        Play(
            yard,
            60,
            6f,
            () =>
            {
                // A frame in which either row is hidden is passed over and leaves the running
                // count as it stands, so it does not break up a stretch of covered frames.
                if (Hearts(his) is not { } mine || Hearts(its) is not { } theirs)
                    return;
                seen++;
                covered = mine.Overlaps(theirs) ? covered + 1 : 0;
                longest = Math.Max(longest, covered);
            }
        );

        // Guards against passing because the bars hardly ever showed: of 360 frames, more than 60
        // must have had both.
        Assert.True(seen > 60, $"both bars showed for only {seen} frames");
        // Rising to stand on his takes its bar a few frames.
        Assert.InRange(longest, 0, 20);
    }

    /// <summary>
    /// The screen area of a bar's hearts, or null when they cannot be seen: the bar or its row is
    /// off, or the alpha of either group is 0.05 or less.
    /// </summary>
    private static Rect? Hearts(UiWorldHealthBar bar) =>
        bar is { IsActiveAndEnabled: true, _canvasGroup.Alpha: > 0.05f }
        && bar._parentHearts is UiRect { SceneObject.ActiveInHierarchy: true } row
        && row.Get<UiGroup>() is { Alpha: > 0.05f }
            ? row.ScreenArea
            : null;

    /// <summary>
    /// Attribute arguments must be constants, so the theories pass a kind's name. Anything other
    /// than the brute's gives the crab.
    /// </summary>
    private static Enemies.EnemyKind Kind(string name) =>
        name == nameof(Enemies.Brute) ? Enemies.Brute : Enemies.Crab;
}
