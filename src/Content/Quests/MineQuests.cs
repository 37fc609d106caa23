using Client.Conditions;
using Client.NPC;
using Client.PlayerTasks.Trolley;

namespace Cobbleholm.Content;

/// <summary>
/// The Mine's quest line: down the ladders, the brute on the gallery, the rails and the trolley, the deep floor's
/// crabs, a dig wall and its silver, and back up to the Quarry, where Meadow's line waits for it.
/// </summary>
public sealed class MineQuests(GameScene scene)
{
    /// <summary>Stored as the line's last step is done, so that Meadow's line goes on.</summary>
    public const string LineDone = "mine_line_done";

    /// <summary>Meadow's step that waits for this line.</summary>
    public const string HomeStep = "Bring silver up from the Mine";

    public const string OnTheGallery = "mine_gallery";
    public const string OnTheDeepFloor = "mine_deep_floor";
    public const string RodeToTheFork = "mine_rode_to_fork";
    public const string BruteBeaten = "mine_brute_beaten";
    public const string CrabBeaten = "mine_crab_beaten";
    public const string CrystalWon = "mine_crystal_won";
    public const string WallDug = "mine_wall_dug";
    public const string BackOnTheGallery = "mine_back_on_gallery";
    public const string BackInTheHall = "mine_back_in_hall";

    /// <summary>How many silver ores the line asks for: what one vein gives.</summary>
    public const int Silver = 3;

    /// <summary>The chest in the hall that holds the sword.</summary>
    public const string Chest = "Miner's Chest";

    /// <summary>What the two ladders and the two rail pieces to the fork take, brought down from Meadow.</summary>
    public const int Wood = 2 * MineLadders.Price + 2 * Rails.PiecePrice;

    public const int Stone = 2 * Rails.PiecePrice;

    /// <summary>Within this of a floor's height he stands on it, not on the ladder.</summary>
    private const float OnFloor = 0.3f;

    /// <summary>Within this of the fork, across the rails, the trolley has reached it.</summary>
    private const float AtTheFork = 1.2f;

    /// <summary>High enough for an arrow over a ladder's end or a rail's crate to clear the button or the price there.</summary>
    private const float OverButtons = 4f;

    private readonly QuestLine _quests = new(scene);
    private readonly SceneObject _marks = new("Mine marks");

    public static void AddTo(GameScene scene)
    {
        var mine = new MineQuests(scene);
        mine.MarkMilestones();
        mine.TheGallery();
        mine.TheRails();
        mine.TheDeepFloor();
        mine.BackUp();
    }

    /// <summary>Whether he stands on a floor, on his feet.</summary>
    public static bool IsOnFloor(Player hero, int level) =>
        hero.GetState() == Player.State.Movement && MathF.Abs(hero.Transform.Position.Y - level) < OnFloor;

    /// <summary>Whether he drives the trolley at the fork, or past it.</summary>
    public static bool IsAtTheFork(Player hero) =>
        hero.IsTrolleyControll()
        && hero.Transform.Position.X > MineSites.RailFork.Position.X - AtTheFork
        && MathF.Abs(hero.Transform.Position.Y - MineSites.MiddleLevel) < 1f;

    private void MarkMilestones()
    {
        Mark(OnTheGallery, hero => IsOnFloor(hero, MineSites.MiddleLevel));
        Mark(OnTheDeepFloor, hero => IsOnFloor(hero, MineSites.LowerLevel));
        Mark(RodeToTheFork, IsAtTheFork);
        var brute = SpawnPoint(MineSites.EnemySpawns[2]);
        var crab = SpawnPoint(MineSites.EnemySpawns[0]);
        var keeper = SpawnPoint(MineSites.EnemySpawns[1]);
        Mark(BruteBeaten, _ => IsBeaten(brute));
        Mark(CrabBeaten, _ => IsBeaten(crab));
        Mark(CrystalWon, _ => IsBeaten(keeper));
        // On the way back each floor counts again, once the deep floor's work is done.
        Mark(BackOnTheGallery, hero => IsOnFloor(hero, MineSites.MiddleLevel) && IsStored(CrystalWon));
        Mark(BackInTheHall, hero => IsOnFloor(hero, MineSites.UpperLevel) && IsStored(BackOnTheGallery));

        var walls = scene
            .Scene.FindAll<VoxelBox>(includeInactive: true)
            .Where(box => box.Name.StartsWith("Dig wall", StringComparison.Ordinal))
            .ToArray();
        var whole = new int[walls.Length];
        // Counted again only after a cell of it was emptied, as each frame asks.
        var counted = new int[walls.Length];
        Mark(
            WallDug,
            _ =>
            {
                for (var i = 0; i < walls.Length; i++)
                {
                    if (whole[i] != 0 && counted[i] == walls[i].Removals)
                        continue;
                    counted[i] = walls[i].Removals;
                    var left = walls[i].array.Count(cell => cell != VoxelType.emptyVoxelId);
                    // A wall is whole whenever the Mine is loaded: the first count is the whole one.
                    if (whole[i] == 0)
                        whole[i] = left;
                    else if (left < whole[i])
                        return true;
                }
                return false;
            }
        );
    }

    private void TheGallery()
    {
        var sword = Gear.Swords[0];
        _quests
            .Step("Take the sword from the chest", sword.icon, new OnPlayerHasItem { _item = sword })
            .GuideTo(Find<StorageItems>().Transform)
            .WithoutProgress()
            .Reward(Items.Coin, 5);
        var ladder = Ladder("Ladder 2");
        _quests
            .Place("Buy the ladder down to the gallery", MineLadders.Icon, ladder)
            .Reward(Items.Coin, 5)
            .Experience(5);
        _quests
            .Step("Climb down to the gallery", Glyphs.ArrowDown, Milestone.Condition(OnTheGallery))
            .GuideTo(ladder.Get<Ladder>()!._upperDestinationPoint, OverButtons)
            .WithoutProgress()
            .Reward(Items.Coin, 5);
        _quests
            .Step("Beat the stone brute", Glyphs.Heart, Milestone.Condition(BruteBeaten))
            .GuideTo(Mark(MineSites.EnemySpawns[2], "Brute's post"), arrowHeight: 4.2f)
            .WithoutProgress()
            .Reward(Items.Coin, 10)
            .Experience(15)
            .ThenShow(MineSites.Trolley.Position);
    }

    private void TheRails()
    {
        // Bought first, as driving past the crates beyond the fork spends the wood that it takes.
        _quests
            .Place("Buy the ladder down to the deep floor", MineLadders.Icon, Ladder("Ladder 1"))
            .Reward(Items.Coin, 5);
        var railway = Find<GameplayRailway>().Transform;
        RailPiece("Build a rail piece", railway.Find("Rail 2")!, "Second rail");
        RailPiece("Lay the rails to the fork", railway.Find("Rail 3")!, "Third rail");
        _quests
            .Step("Ride the trolley to the fork", Rails.Cart.Icon, Milestone.Condition(RodeToTheFork))
            .GuideTo(Find<Trolley>().Transform, OverButtons)
            .WithoutProgress()
            .Reward(Items.Coin, 10)
            .Experience(10);
    }

    /// <summary>Build a rail piece: the step is done once it stands.</summary>
    private void RailPiece(string text, Transform rail, string markName) =>
        _quests
            .Step(text, Rails.Piece.Icon, new IsActiveGameObject { _gameObject = rail.SceneObject })
            .GuideTo(Mark(rail.Position, markName), OverButtons)
            .WithoutProgress()
            .Reward(Items.Coin, 10);

    private void TheDeepFloor()
    {
        var ladder = Ladder("Ladder 1");
        _quests
            .Step("Climb down to the deep floor", Glyphs.ArrowDown, Milestone.Condition(OnTheDeepFloor))
            .GuideTo(ladder.Get<Ladder>()!._upperDestinationPoint, OverButtons)
            .WithoutProgress()
            .Reward(Items.Coin, 5)
            .ThenShow(MineSites.LavaPit.Centre.WithY(MineSites.LowerLevel));
        _quests
            .Step("Beat the ember crab, clear of its ring", Glyphs.Heart, Milestone.Condition(CrabBeaten))
            .GuideTo(Mark(MineSites.EnemySpawns[0], "Crab's post"), arrowHeight: 4.2f)
            .WithoutProgress()
            .Reward(Items.Coin, 15)
            .Experience(15);
        var wall = MineSites.DigWalls[0];
        _quests
            .Step("Dig through the wall", Items.Stone.icon, Milestone.Condition(WallDug))
            .GuideTo(
                Mark(new Vector3(wall.X + wall.Width / 2f, MineSites.LowerLevel, wall.Z + wall.Depth), "Wall")
            )
            .WithoutProgress()
            .Reward(Items.Coin, 5);
        _quests.Gather("Mine the silver", Items.SilverOre, Silver).Reward(Items.Coin, 15).Experience(15);
        _quests
            .Step("Win the crystal from the cave crab", Items.Crystal.icon, Milestone.Condition(CrystalWon))
            .GuideTo(Mark(MineSites.EnemySpawns[1], "Cave crab's post"), arrowHeight: 4.2f)
            .WithoutProgress()
            .Reward(Items.Coin, 20)
            .Experience(20);
    }

    private void BackUp()
    {
        _quests
            .Step("Climb up to the gallery", Glyphs.Arrow, Milestone.Condition(BackOnTheGallery))
            .GuideTo(Ladder("Ladder 1").Transform, OverButtons)
            .WithoutProgress();
        _quests
            .Step("Climb up to the hall", Glyphs.Arrow, Milestone.Condition(BackInTheHall))
            .GuideTo(Ladder("Ladder 2").Transform, OverButtons)
            .WithoutProgress();
        var shaft = scene
            .Scene.FindAll<LevelTransitionTrigger>(includeInactive: true)
            .Single(way => way._enterData.enterName == MineShafts.OutOfTheMine);
        _quests
            .Step(
                "Take the silver up to the Quarry",
                Glyphs.Home,
                new OnInteractWith { _interactable = shaft }
            )
            .With(
                new Set_SaveKey
                {
                    _key = LineDone,
                    _value = Milestone.Reached,
                    _executeAt = GameActionExecuteAt.Complete,
                }
            )
            .GuideTo(shaft.Transform, arrowHeight: 4f)
            .WithoutProgress();
    }

    private static bool IsStored(string key) => Preferences.GetString(key) == Milestone.Reached;

    private static bool IsBeaten(EnemySpawnPoint point) =>
        point.SpawnedEnemy is { } enemy && !enemy.IsAlive();

    private EnemySpawnPoint SpawnPoint(Site site) =>
        scene
            .Scene.FindAll<EnemySpawnPoint>(includeInactive: true)
            .Single(point => Vector3.Distance(point.Transform.Position, site.Position) < 0.01f);

    private PlaceableItem Ladder(string name) =>
        scene.Scene.FindAll<PlaceableItem>(includeInactive: true).Single(item => item.Name == name);

    private void Mark(string key, Func<Player, bool> isReached) =>
        _marks.Add(new Milestone { Key = key, IsReached = isReached });

    private Transform Mark(Vector3 at, string name) => _marks.Child(name, at: at).Transform;

    private T Find<T>()
        where T : Component => scene.Scene.FindAll<T>(includeInactive: true).Single();
}
