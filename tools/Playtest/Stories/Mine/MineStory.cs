using Client.NPC;
using Client.PlayerTasks.Trolley;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// From the Quarry down into the Mine and through its quest line: the sword from the chest, the ladders, the brute,
/// the rails and the trolley over the fork, the crabs, a dig wall and the silver, the lava, and back up to the Quarry.
/// Each task must be done as he does it; after every restart the rails, the ladders and the enemies beaten stand as
/// they were left, and he is whole again.
/// </summary>
internal static class MineStory
{
    /// <summary>The ladder between the gallery and the hall.</summary>
    private const string HallLadder = "Ladder 2";

    /// <summary>The ladder between the deep floor and the gallery.</summary>
    private const string DeepLadder = "Ladder 1";

    /// <summary>Farther than this from its post an enemy has left its cave: its beat and the leash's slack.</summary>
    private const float Leash = 13f;

    private const string RailsLaid = "rails laid";

    /// <summary>How many frames an enemy's hearts may take to rise clear of his.</summary>
    private const int RiseFrames = 20;

    /// <summary>On the gallery, far to the west of the brute's post, by the rails' start.</summary>
    private static readonly Vector3 FarFromTheBrute = MineSites.RailStart.Position + Vector3.Back * 1.5f;

    private static Site BrutePost => MineSites.EnemySpawns[2];
    private static Site CrabPost => MineSites.EnemySpawns[0];
    private static Site KeeperPost => MineSites.EnemySpawns[1];

    public static Story Tell() => Down().Then(Line()).Then(Up());

    /// <summary>From a new game to the foot of the Mine's shaft, with what the ladders and rails take.</summary>
    public static Story Down() =>
        new Story()
            .Step("Build the cabin", game => game.Build(game.Building(Cabin.Name)))
            .Step("Pay for the Quarry", game => game.Open(Lands.Quarry))
            .Restart()
            .Step("Fetch wood and stone for the Mine", Provide)
            .Step(
                "Go down into the Mine",
                game => Travel(game, MineShafts.IntoTheMine, MineScene.Name, MineSites.Arrival)
            )
            .Restart()
            .Step("He is still in the Mine", game => game.Expect(Scenes.Active.Name == MineScene.Name));

    /// <summary>The Mine's quest line, task by task.</summary>
    public static Story Line() =>
        new Story()
            .Step(
                "Take the sword from the chest",
                game => Watched(game, () => game.Doing("Take the sword from the chest", TakeTheSword))
            )
            .Step(
                "Buy the ladder down to the gallery",
                game => game.Doing("Buy the ladder down to the gallery", _ => game.Buy(game.Item(HallLadder)))
            )
            .Step(
                "Climb down to the gallery",
                game =>
                    game.Doing(
                        "Climb down to the gallery",
                        _ => Climb(game, HallLadder, MineSites.MiddleLevel)
                    )
            )
            .Restart()
            .Step("The ladder still stands", game => ExpectWhole(game, ladders: 1, rails: 1))
            .Step("The brute keeps to its cave", game => Watched(game, () => Lure(game)))
            .Step("Beat the stone brute", BeatTheBrute)
            .Restart()
            .Step(
                "Buy the ladder down to the deep floor",
                game =>
                    game.Doing("Buy the ladder down to the deep floor", _ => game.Buy(game.Item(DeepLadder)))
            )
            .Step(
                "Build a rail piece",
                game => game.Doing("Build a rail piece", _ => BuildRail(game, "Rail 2"))
            )
            .Step(
                "Lay the rails to the fork",
                game => game.Doing("Lay the rails to the fork", _ => BuildRail(game, "Rail 3"))
            )
            // A ride is one step, since a restart takes him out of the trolley.
            .Step(
                "Ride the trolley to the fork, and over it",
                game =>
                {
                    RideToTheFork(game);
                    OverTheFork(game);
                }
            )
            .Restart()
            .Step(
                "The rails still stand",
                game => ExpectWhole(game, ladders: 2, rails: game.Recall(RailsLaid))
            )
            .Step(
                "Climb down to the deep floor",
                game =>
                    game.Doing(
                        "Climb down to the deep floor",
                        _ => Climb(game, DeepLadder, MineSites.LowerLevel)
                    )
            )
            .Restart()
            .Step(
                "Both ladders still stand",
                game => ExpectWhole(game, ladders: 2, rails: game.Recall(RailsLaid))
            )
            .Step("Beat the ember crab, clear of its ring", BeatTheCrab)
            .Step("Dig through the wall", DigUnlessDug)
            .Step("Mine the silver", game => game.Doing("Mine the silver", MineTheSilver))
            .Restart()
            .Step("He keeps his silver", game => game.Expect(game.Held(Items.SilverOre) >= MineQuests.Silver))
            .Step("Step into the lava and come back", IntoTheLava)
            .Step("Win the crystal from the cave crab", WinTheCrystal)
            .Restart()
            .Step("He is whole again, and the line goes on", ExpectBackUp)
            .Step(
                "Climb up to the gallery",
                game =>
                    game.Doing("Climb up to the gallery", _ => Climb(game, DeepLadder, MineSites.MiddleLevel))
            )
            .Step(
                "Climb up to the hall",
                game => game.Doing("Climb up to the hall", _ => Climb(game, HallLadder, MineSites.UpperLevel))
            );

    /// <summary>From the Mine's hall up the shaft, out of the cave mouth, where Meadow's line learns of it.</summary>
    public static Story Up() =>
        new Story()
            .Step(
                "Take the silver up to the Quarry",
                game =>
                {
                    game.ExpectTask("Take the silver up to the Quarry");
                    Travel(game, MineShafts.OutOfTheMine, MeadowScene.Name, QuarrySites.FromTheMine);
                }
            )
            .Restart()
            .Step(
                "The Mine's line is done",
                game =>
                {
                    game.Expect(Scenes.Active.Name == MeadowScene.Name);
                    game.Expect(
                        Preferences.GetString(MineQuests.LineDone) != "",
                        "the Mine's line to be recorded"
                    );
                    game.Expect(
                        game.Held(Items.SilverOre) >= MineQuests.Silver,
                        "him to have brought the silver"
                    );
                }
            );

    internal static void BeatTheBrute(Playthrough game) =>
        Watched(game, () => game.Doing("Beat the stone brute", _ => Fight(game, BrutePost, dodge: false)));

    internal static void RideToTheFork(Playthrough game) =>
        game.Doing("Ride the trolley to the fork", _ => Ride(game, to: MineSites.RailFork));

    /// <summary>
    /// Rides until the line counts him at the fork: with no wood to pay for a piece beyond it as he drives past its
    /// crate, the trolley stops short of the rails' end there.
    /// </summary>
    internal static void RideUpToTheFork(Playthrough game) =>
        game.Doing(
            "Ride the trolley to the fork",
            _ => Ride(game, to: MineSites.RailFork, orUntil: () => MineQuests.IsAtTheFork(game.Hero))
        );

    internal static void BeatTheCrab(Playthrough game) =>
        Watched(
            game,
            () =>
                game.Doing("Beat the ember crab, clear of its ring", _ => Fight(game, CrabPost, dodge: true))
        );

    internal static void WinTheCrystal(Playthrough game) =>
        Watched(
            game,
            () => game.Doing("Win the crystal from the cave crab", _ => Fight(game, KeeperPost, dodge: false))
        );

    /// <summary>What the two ladders and the rails take, and three pieces more beyond the fork, which he pays for as he drives past their crates.</summary>
    private static void Provide(Playthrough game)
    {
        game.Gather(Items.Wood, MineQuests.Wood + 3 * Rails.PiecePrice);
        game.Gather(Items.Stone, MineQuests.Stone + 3 * Rails.PiecePrice);
    }

    private static void TakeTheSword(Playthrough game)
    {
        var chest = game.Chest(MineQuests.Chest);
        game.Picture("the chest in the hall");
        game.Empty(chest);
        game.Until(() => game.Held(Gear.Swords[0]) == 1, within: 5, "the sword to be his");
    }

    private static void Climb(Playthrough game, string ladder, int to)
    {
        game.Expect(game.Item(ladder).IsPlaced, "the ladder to stand");
        var ends = game.Item(ladder).Get<Ladder>()!;
        // Up from the foot, or down from the floor above, a step in from the cliff's edge.
        var end =
            to > game.Hero.Transform.Position.Y
                ? ends.GetLowerPoint()
                : ends.GetUpperPoint() + ends.Transform.Forward;
        game.WalkTo(end, near: 0.6f);
        game.Tap(MineLadders.ButtonName);
        game.Until(() => game.Hero.isClimbing, within: 2, "him to climb");
        game.Picture("on the ladder");
        game.Until(() => game.Hero.GetState() == Player.State.Movement, within: 5, "him to step off");
        game.Wait(0.5f);
        game.Expect(MathF.Abs(game.Hero.Transform.Position.Y - to) < 0.2f, $"him to stand at height {to}");
        game.Picture($"off the ladder at height {to}");
    }

    /// <summary>
    /// He shows himself to the brute and walks off along the gallery: it gives chase, but turns back short of the
    /// rails' start and goes home to its post.
    /// </summary>
    private static void Lure(Playthrough game)
    {
        var brute = Standing(game, BrutePost);
        game.WalkTo(brute.Transform.Position, near: 5f);
        game.Until(
            () => brute.CurrentState == EnemyStates.PursuitTarget,
            within: 5,
            "the brute to give chase"
        );
        game.Picture("the brute gives chase");
        game.WalkTo(FarFromTheBrute, near: 0.5f);
        game.Until(
            () => Vector3.Distance(brute.Transform.Position, brute.BackPoint) < 1.5f,
            within: 20,
            "the brute to go back to its post"
        );
        game.Expect(game.Hero.IsAlive(), "him to have got away");
        game.Picture("the brute back at its post");
    }

    /// <summary>
    /// Goes up to an enemy and lets go: he fights what stands in front of him. It is hurt with each blow, falls, and
    /// drops its loot, which he picks up. Out of a crab's ring he steps before its slam, which then misses him.
    /// </summary>
    private static void Fight(Playthrough game, Site post, bool dodge)
    {
        var enemy = Standing(game, post);
        var health = enemy.CurrentHealth.current;
        var ring = enemy._enemyAttackAreaHandler;
        var dodged = false;
        var slams = 0;
        enemy.GetInChildren<EnemyView>()!.OnAttack += () => slams++;
        for (var deadline = Time.Now + 60f; enemy.IsAlive(); )
        {
            game.Expect(
                Time.Now < deadline,
                $"{enemy.Name} to fall; it has {enemy.CurrentHealth.current} left"
            );
            game.Expect(!game.Hero.IsDead, $"him to outlive {enemy.Name}");
            if (
                dodge
                && !dodged
                && ring is { IsShown: true }
                && ring.IsFindPlayer()
                && game.Hero.GetState() != Player.State.Stunned
            )
            {
                game.Picture("the crab's ring on the ground");
                var before = (game.Hero._health.current, slams);
                // Aside, out of the ring but within its reach, so that it slams where he stood.
                var side = enemy.Transform.Right.WithY(0f) * 2.1f;
                var hero = game.Hero.Transform.Position;
                var aside = enemy.Transform.Position + side;
                if (Vector3.Distance(hero, aside) > Vector3.Distance(hero, enemy.Transform.Position - side))
                    aside = enemy.Transform.Position - side;
                game.WalkTo(aside, near: 0.3f, orUntil: () => !ring.IsFindPlayer());
                game.Expect(!ring.IsFindPlayer(), "him to be out of the ring");
                game.Until(() => slams > before.slams, within: 3, "the slam");
                game.Expect(game.Hero._health.current == before.current, "the slam to miss him");
                game.Picture("out of the ring as it slams");
                dodged = true;
            }
            else if (game.Hero.GetState() == Player.State.Movement && !IsFacing(game, enemy))
            {
                game.WalkTo(enemy.Transform.Position, near: 2.2f, orUntil: () => !enemy.IsAlive());
                if (enemy.IsAlive())
                    game.Face(enemy.Transform.Position);
            }
            else
                game.Frame();
            if (enemy.CurrentHealth.current < health)
            {
                if (health == enemy.CurrentHealth.max)
                    game.Picture($"{enemy.Name} is hurt");
                health = enemy.CurrentHealth.current;
            }
        }
        game.Expect(!dodge || dodged, "him to have stepped out of the ring");
        game.Picture($"{enemy.Name} falls");
        game.Wait(1f);
        PickUpTheLoot(game);
    }

    /// <summary>Whether it stands within his sword's reach, in front of him.</summary>
    private static bool IsFacing(Playthrough game, Enemy enemy)
    {
        var hero = game.Hero.Transform;
        var towards = (enemy.Transform.Position - hero.Position).WithY(0f);
        return towards.Length() < 3f && Vector3.Angle(hero.Forward.WithY(0f), towards) < 15f;
    }

    /// <summary>
    /// Plays on while watching every enemy of the Mine: none leaves its cave, and its hearts show beside his
    /// without covering them.
    /// </summary>
    private static void Watched(Playthrough game, Action play)
    {
        var posts = Scenes.FindAll<EnemySpawnPoint>();
        string? fault = null;
        var covered = new Dictionary<EnemySpawnPoint, int>();
        void Watch()
        {
            foreach (var point in posts)
            {
                if (point.SpawnedEnemy is not { } enemy || !enemy.IsAlive() || enemy.IsReviving())
                    continue;
                var (at, home) = (enemy.Transform.Position, point.Transform.Position);
                if (Vector2.Distance(at.XZ, home.XZ) > Leash || MathF.Abs(at.Y - home.Y) > 0.5f)
                    fault ??= $"{enemy.Name} at {at} has left its cave around {home}";
                // Its bar takes a few frames to rise clear of his.
                var wrong = HeartsFault(enemy, game.Hero);
                covered[point] = wrong != null ? covered.GetValueOrDefault(point) + 1 : 0;
                if (covered[point] > RiseFrames)
                    fault ??= $"{enemy.Name}: {wrong}";
            }
        }
        game.Framed += Watch;
        try
        {
            play();
        }
        finally
        {
            game.Framed -= Watch;
        }
        game.Expect(fault == null, fault ?? "");
    }

    /// <summary>A bar's hearts on screen, while they show.</summary>
    private static Rect? Hearts(UiWorldHealthBar? bar) =>
        bar is { IsActiveAndEnabled: true, _canvasGroup.Alpha: > 0.05f }
        && bar._parentHearts is UiRect { SceneObject.ActiveInHierarchy: true, Children.Count: > 0 } row
        && row.Get<UiGroup>() is not { Alpha: <= 0.05f }
            ? row.ScreenArea
            : null;

    /// <summary>What is wrong with an enemy's hearts beside his: they cover his, or they hide while it fights him.</summary>
    private static string? HeartsFault(Enemy enemy, Player hero)
    {
        var (its, his) = (Hearts(enemy._uiWorldHealthBar), Hearts(hero._uiWorldHealthBar));
        if (its is { } a && his is { } b)
        {
            // A pixel's touch, as one stands on the other, is not covering.
            const float touch = 1f;
            bool meet =
                a.X + touch < b.X + b.Width
                && b.X + touch < a.X + a.Width
                && a.Y + touch < b.Y + b.Height
                && b.Y + touch < a.Y + a.Height;
            return meet ? $"its hearts cover his: {a} and {b}" : null;
        }
        return his != null && its == null && enemy.CurrentState == EnemyStates.Attack
            ? "its hearts hide while it fights him"
            : null;
    }

    private static void PickUpTheLoot(Playthrough game)
    {
        game.Until(() => Loot().Any(), within: 3, "the loot to lie there");
        game.Picture("the loot");
        for (var tries = 0; Loot().FirstOrDefault() is { } pickUp; tries++)
        {
            game.Expect(tries < 12, "him to pick up the loot");
            game.WalkTo(pickUp.Transform.Position, near: 0.2f, orUntil: () => !pickUp.IsActiveAndEnabled);
            game.Wait(0.5f);
        }
    }

    private static IEnumerable<PickUpResource> Loot() =>
        Scenes
            .FindAll<PickUpResource>()
            .Where(pickUp => pickUp.IsActiveAndEnabled && pickUp.Get<Collider>() is { Enabled: true });

    /// <summary>Pays the crate that stands for the next piece, and sees the piece laid.</summary>
    private static void BuildRail(Playthrough game, string piece)
    {
        var railway = Scenes.FindFirst<GameplayRailway>()!;
        var root = railway.Transform.Find(piece)!.SceneObject;
        var crates = railway
            .Branches.Select(branch => branch.resorceContainer)
            .OfType<ResorceContainer>()
            .ToList();
        // The crate stands at the start of its piece, or on its middle where part of it shows already.
        var (start, middle) = (
            root.Transform.Position,
            root.Transform.Position + root.Transform.Forward * (Rails.PieceLength / 2f)
        );
        float Off(ResorceContainer container) =>
            MathF.Min(
                Vector3.Distance(container.Transform.Position, start),
                Vector3.Distance(container.Transform.Position, middle)
            );
        var crate = crates.MinBy(Off);
        game.Expect(
            crate != null && Off(crate) < 1f,
            $"a crate for {piece} at {start}, not only at "
                + string.Join(", ", crates.Select(container => container.Transform.Position))
        );
        game.Expect(!root.ActiveSelf, $"{piece} not to stand yet");
        game.StandAt(
            crate!.Transform.Position,
            () => root.ActiveSelf,
            within: 15,
            near: 0.8f,
            $"{piece} to be laid"
        );
        game.Picture($"{piece} laid");
    }

    /// <summary>Gets on the trolley and drives it east along the rails until it is past a point.</summary>
    private static void Ride(Playthrough game, Vector3 to, float bearing = 90f, Func<bool>? orUntil = null)
    {
        var trolley = Scenes.FindFirst<Trolley>()!;
        if (!game.Hero.IsTrolleyControll())
        {
            game.WalkTo(trolley.Transform.Position, near: 1f);
            game.Tap(Rails.ButtonName);
            game.Until(() => game.Hero.IsTrolleyControll(), within: 2, "him to get on");
            game.Picture("on the trolley");
        }
        var heading = Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward;
        using (var thumb = new Thumb(game))
            game.Until(
                () =>
                {
                    // A window that came up as the game started again, such as an offer, first goes away.
                    if (Gestures.WayOut() != null)
                    {
                        thumb.Lift();
                        game.Dismiss();
                        return false;
                    }
                    thumb.Push(heading);
                    var left = (to - trolley.Transform.Position).WithY(0f);
                    return Vector3.Dot(left, heading) < 0.5f || orUntil?.Invoke() == true;
                },
                within: 20,
                $"the trolley to reach {to}"
            );
        game.Wait(0.5f);
        game.Expect(game.Hero.IsTrolleyControll(), "him to ride on");
        game.Expect(
            MathF.Abs(trolley.Transform.Position.Y - MineSites.MiddleLevel) < 0.3f,
            "the trolley to keep to its rails"
        );
        game.Picture("riding the rails");
    }

    /// <summary>Lays the side line's first piece from the trolley's stop at the fork, and rides out along it.</summary>
    private static void OverTheFork(Playthrough game)
    {
        // Driving past the crates at the fork, he may have paid for the first pieces beyond it already.
        if (!Scenes.FindFirst<GameplayRailway>()!.Transform.Find("Side rail 1")!.SceneObject.ActiveSelf)
        {
            game.Tap(Rails.ButtonName);
            game.Until(() => !game.Hero.IsTrolleyControll(), within: 2, "him to get off");
            BuildRail(game, "Side rail 1");
        }
        var side = MineSites.RailEnds[1].Position;
        var fork = MineSites.RailFork.Position;
        var bearing = MathF.Atan2(side.X - fork.X, side.Z - fork.Z) * 180f / MathF.PI;
        Ride(game, fork + (Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward) * 2.5f, bearing);
        StepOffTheTrolley(game);
        game.Remember(RailsLaid, Laid());
    }

    internal static void StepOffTheTrolley(Playthrough game)
    {
        game.Tap(Rails.ButtonName);
        game.Until(() => game.Hero.GetState() == Player.State.Movement, within: 2, "him to get off");
    }

    /// <summary>Fighting by the wall, he may have dug into it already, which the line counts.</summary>
    private static void DigUnlessDug(Playthrough game)
    {
        const string task = "Dig through the wall";
        game.Until(
            () => Tasks.Line().lastActivatedQuest.Name is task or "Mine the silver",
            within: 5,
            $"the task '{task}', not '{Tasks.Line().lastActivatedQuest.Name}'"
        );
        if (Tasks.Line().lastActivatedQuest.Name == task)
            game.Doing(task, DigThroughTheWall);
    }

    /// <summary>Digs into the east dig wall from the north, where the guide leads.</summary>
    private static void DigThroughTheWall(Playthrough game)
    {
        var wall = MineSites.DigWalls[0];
        var front = new Vector3(wall.X + wall.Width / 2f, MineSites.LowerLevel, wall.Z + wall.Depth + 0.7f);
        game.WalkTo(front);
        game.Face(front + Vector3.Back * 3f);
        game.Wait(0.5f);
        game.Picture("digging into the wall");
        game.Until(() => game.Hero.GetState() == Player.State.Movement, within: 15, "the wall to give way");
    }

    /// <summary>A wall is whole again whenever the Mine is loaded: after a restart he digs his way in once more.</summary>
    internal static void MineTheSilver(Playthrough game)
    {
        DigThroughTheWall(game);
        game.Gather(Items.SilverOre, MineQuests.Silver);
        game.Picture("silver from the deep floor");
    }

    /// <summary>Walks into the lava pit, dies, and starts again on the deep floor with all that he carried.</summary>
    private static void IntoTheLava(Playthrough game)
    {
        var (wood, silver) = (game.Held(Items.Wood), game.Held(Items.SilverOre));
        game.WalkTo(MineSites.LavaPit.Centre, orUntil: () => game.Hero.IsDead);
        game.Until(() => game.Hero.IsDead, within: 5, "the lava to kill him");
        game.Picture("in the lava");
        game.Until(() => !game.IsPlayable, within: 5, "the Mine to start again");
        // The first frame of the Mine begun again, as the player sees it: under the cover, the word of his death.
        game.Frame();
        game.Picture("he comes back");
        game.Until(() => !game.Hero.IsDead && game.IsPlayable, within: 15, "him to come back");
        game.Wait(1f);
        game.Expect(Scenes.Active.Name == MineScene.Name, "him to be in the Mine");
        game.Expect(
            MathF.Abs(game.Hero.Transform.Position.Y - MineSites.LowerLevel) < 0.2f,
            "him on the deep floor"
        );
        game.Expect(
            game.Held(Items.Wood) == wood && game.Held(Items.SilverOre) == silver,
            "him to keep all he had"
        );
        game.Expect(game.Hero.IsMaxHealth, "him to be whole again");
        game.Picture("back from the lava");
    }

    /// <summary>After the last fight and a restart: whole, carrying the crystal, the deep floor's work done.</summary>
    private static void ExpectBackUp(Playthrough game)
    {
        ExpectWhole(game, ladders: 2, rails: game.Recall(RailsLaid));
        game.Expect(game.Hero.IsMaxHealth, "him to be whole again");
        game.Expect(Preferences.GetString(MineQuests.CrystalWon) != "", "the crystal to stay won");
        game.ExpectTask("Climb up to the gallery");
    }

    /// <summary>So many ladders stand and so many rail pieces lie, and he is in the Mine.</summary>
    private static void ExpectWhole(Playthrough game, int ladders, int rails)
    {
        game.Expect(Scenes.Active.Name == MineScene.Name, "him to be in the Mine");
        var placed = new[] { DeepLadder, HallLadder }.Count(name => game.Item(name).IsPlaced);
        game.Expect(placed == ladders, $"{ladders} ladders to stand, not {placed}");
        var laid = Laid();
        game.Expect(laid == rails, $"{rails} rail pieces to lie, not {laid}");
    }

    /// <summary>The rail pieces that lie, built or standing from the start.</summary>
    private static int Laid() =>
        Scenes
            .FindAll<RailwayElement>(includeInactive: true)
            .Count(piece => piece.Enabled && piece.GetElementRootTransform().SceneObject.ActiveInHierarchy);

    /// <summary>The enemy of a spawn point once it stands, alive.</summary>
    private static Enemy Standing(Playthrough game, Site post)
    {
        var point = Scenes
            .FindAll<EnemySpawnPoint>()
            .Single(found => Vector3.Distance(found.Transform.Position, post.Position) < 0.01f);
        game.Until(
            () => point.SpawnedEnemy is { } enemy && enemy.IsAlive() && !enemy.IsReviving(),
            within: 60,
            $"the enemy at {post.Position} to stand"
        );
        return point.SpawnedEnemy!;
    }

    /// <summary>Stands in the way out of this scene that leads to that arrival, and waits until the next can be played.</summary>
    private static void Travel(Playthrough game, string arrival, string to, Site at)
    {
        var way = Scenes
            .Active.FindAll<LevelTransitionTrigger>(includeInactive: true)
            .Single(trigger => trigger._enterData.enterName == arrival);
        game.WalkTo(way.Transform.Position - way.Transform.Forward * 3f);
        game.Picture($"on the way to the {to}");
        game.WalkTo(way.Transform.Position);
        game.Until(() => Scenes.Active.Name == to && game.IsPlayable, within: 15, $"the {to}");
        game.Wait(1f);
        game.Expect(
            Vector3.Distance(game.Hero.Transform.Position, at) < 0.5f,
            $"him to stand at the {to}'s arrival"
        );
        game.Picture($"arrived in the {to}");
    }
}
