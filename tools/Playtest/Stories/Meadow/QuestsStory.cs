using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Meadow's quest line, played by following the panel and the guide line and nothing else.</summary>
internal static class QuestsStory
{
    private const int LeastReward = 5;

    /// <summary>Until this task is done, nothing may ask him for a rating: the cabin is his first real work.</summary>
    private const string CabinDone = "Put a roof on the cabin";

    /// <summary>
    /// How many times as long as he a newcomer takes, who reads and looks around: Meadow is meant to last him
    /// forty minutes, and the bot plays it in fifteen or less.
    /// </summary>
    private const int NewcomerPace = 3;

    /// <summary>
    /// A growing seed starts its time again after a restart, and beds left bare are sown again, so this task may
    /// wait out the whole growing time as well as the walk.
    /// </summary>
    internal static readonly Dictionary<string, float> Waits = new() { ["Pick the pumpkins"] = 240f };

    /// <summary>How long a task may take, unless it <see cref="Waits"/> longer.</summary>
    internal const float TaskSeconds = 120f;

    private static readonly (string Task, int Coins)[] ToTheQuarry =
    [
        ("Chop a tree", 5),
        ("Lay the cabin's floor", 10),
        ("Raise the walls", 10),
        ("Mine some stone", 5),
        ("Build the chimney", 10),
        ("Put a roof on the cabin", 25),
        ("Furnish the cabin", 5),
        ("Show Bram your cabin", 10),
        ("Open the Quarry", 25),
    ];

    private static readonly (string Task, int Coins)[] ToThePortal =
    [
        ("Start the workshop", 15),
        ("Finish the workshop", 30),
        ("Ask Bram about tools", 10),
        ("Build the workbench", 10),
        ("Mine iron ore", 10),
        ("Fetch wood for a handle", 0),
        ("Craft an iron pickaxe", 20),
        ("Build the sawmill", 15),
        ("Fetch wood for the sawmill", 0),
        ("Load the sawmill", 0),
        ("Collect the planks", 15),
        ("Build the smelter", 15),
        ("Mine ore for the smelter", 0),
        ("Load the smelter", 0),
        ("Collect the iron bars", 15),
        ("Build the wood warehouse", 15),
        ("Mine stone to pay an assistant", 0),
        ("Hire an assistant", 10),
        ("Build the stone warehouse", 15),
        ("Build the Pasture's land", 40),
        ("Plant pumpkin seeds", 10),
        ("Catch two geese", 10),
        ("Fetch wood for the pen's fence", 0),
        ("Fence the pen", 15),
        ("Throw the geese into the pen", 10),
        ("Take eggs from the crate", 10),
        ("Start the windmill", 20),
        ("Pick the pumpkins", 10),
        ("Raise the windmill's tower", 20),
        ("Finish the windmill", 40),
        ("Build the duck house", 15),
        ("Catch three geese", 5),
        ("Bring a goose to the duck house", 10),
        ("Build the goose belt", 15),
        ("Put the geese on the belt", 10),
        ("Collect the feathers", 15),
        ("Unlock the Market's gate", 40),
        ("Fetch wood for more planks", 0),
        ("Saw planks for the hall", 15),
        ("Start the market hall", 25),
        ("Fetch wood for the stalls", 5),
        ("Open the pumpkin stall", 10),
        ("Open the feather stall", 10),
        ("Collect the stalls' first coins", 15),
        ("Finish the market hall", 50),
        ("Carry the crystal to the portal", 0),
        ("Bring crystals to the portal", 60),
        ("Step through the portal", 0),
    ];

    /// <summary>Home from the Harbour's line, which is done as he comes through the portal, and down to the Mine.</summary>
    private static readonly (string Task, int Coins)[] ToTheMine =
    [
        (HarbourQuests.HomeStep, 40),
        ("Fetch wood for the Mine", 0),
        ("Mine stone for the Mine's rails", 0),
        ("Go down into the Mine", 10),
    ];

    /// <summary>Up from the Mine's line, which is done as he comes out of the shaft, to the line's last word.</summary>
    private static readonly (string Task, int Coins)[] ToTheEnd =
    [
        (MineQuests.HomeStep, 40),
        ("Show Bram the silver", 0),
    ];

    private static readonly (string Task, int Coins)[] Meadow =
    [
        .. ToTheQuarry,
        .. ToThePortal,
        .. ToTheMine,
        .. ToTheEnd,
    ];

    private const string PassedNote = "done in passing: ";

    /// <summary>The tasks right after this one in the line that are done already.</summary>
    private static (string Task, int Coins)[] DoneAfter((string Task, int Coins)[] line, string task)
    {
        int at = Array.FindIndex(line, next => next.Task == task);
        return at < 0 ? [] : [.. line.Skip(at + 1).TakeWhile(next => IsDone(next.Task))];
    }

    private static bool IsDone(string task) =>
        Scenes
            .FindAll<ConditionValidator>(includeInactive: true)
            .FirstOrDefault(step => step.Name == task)
            ?.IsDone == true;

    public static Story Tell() =>
        new Story()
            .Step("Ask the panel where to go", AskThePanel)
            .Then(Follow(ToTheQuarry))
            .Step("The Quarry is open", game => game.Expect(game.Biome(Lands.Quarry).BiomeOpened));

    public static Story TellToTheEnd() =>
        Tell()
            .Then(Follow(ToThePortal))
            .Step(
                "He is in Harbour",
                game => game.Until(() => Scenes.Active.Name == HarbourScene.Name, within: 10)
            );

    /// <summary>Meadow's line from the portal home again, after the Harbour's line, down to the Mine.</summary>
    public static Story DownToTheMine() => Follow(ToTheMine);

    /// <summary>Meadow's line from the Mine's shaft, after the Mine's line, to its end.</summary>
    public static Story ToItsEnd() =>
        Follow(ToTheEnd)
            .Step(
                "Every task of Meadow's line is done",
                game => game.Expect(Tasks.Line().isAllQuestCompleted)
            );

    private static Story Follow((string Task, int Coins)[] tasks) =>
        Follow(Meadow, [.. tasks.Select(next => next.Task)]);

    /// <summary>Follows these tasks of a world's line, each as its own step, which checks the task's reward.</summary>
    /// <param name="line">Every task of the line in its order, with its reward in coins.</param>
    public static Story Follow((string Task, int Coins)[] line, params string[] tasks) =>
        tasks.Aggregate(
            new Story(),
            (story, task) =>
                story.Step(
                    task,
                    game =>
                    {
                        Complete(game, line, task, Array.Find(line, next => next.Task == task).Coins);
                        if (task == TradeQuests.FirstCoins)
                            StepOffThePile(game);
                    }
                )
        );

    /// <summary>
    /// The first coins are taken from the stall's pile, and the task is done with the first; he steps off it as a
    /// stranger walks on, so that what customers pay meanwhile is not picked up unseen as the game starts again, where
    /// it would count as a reward. What the next tasks paid as this one ended, and their own turns are left to count,
    /// stays left out.
    /// </summary>
    private static void StepOffThePile(Playthrough game)
    {
        int uncounted = game.Held(Items.Coin) - game.Recall("coins");
        var hero = game.Hero.Transform.Position;
        var shop = Scenes
            .Active.FindAll<ShopBase>()
            .MinBy(shop => Vector3.Distance(shop.OutputCargo.Transform.Position, hero))!;
        var pile = shop.OutputCargo.Transform.Position;
        game.WalkTo(pile + (pile - shop.Transform.Position).WithY(0f).Normalized * 3f, near: 0.5f);
        game.Remember("coins", game.Held(Items.Coin) - uncounted);
    }

    /// <summary>
    /// A task done as another story does it, not by following the line, whose reward is not checked. What it did in
    /// passing, such as a wall dug into in a fight beside it, counts as done so, and his coins from then on count for
    /// the next task's reward.
    /// </summary>
    /// <param name="task">The last task of the line that it does.</param>
    public static void Unguided(Playthrough game, (string Task, int Coins)[] line, string task, Action play)
    {
        play();
        game.Until(() => game.IsPlayable, within: 15, "the input back");
        foreach (var (next, _) in DoneAfter(line, task))
            game.Remember(Passed(next), 1);
        CountCoinsFromNow(game);
    }

    /// <summary>His coins from now on count for the next task's reward.</summary>
    public static void CountCoinsFromNow(Playthrough game) => game.Remember("coins", game.Held(Items.Coin));

    private static void AskThePanel(Playthrough game)
    {
        game.Until(() => game.Task != "", within: 5);
        game.Wait(0.5f);
        game.Tap("Task");
        game.Expect(!User.GetInput().inputEnabled);
        game.Wait(1.5f);
        game.Picture("the nearest tree");

        var shown = CameraHandler.GetInstance().mainCameraFollower.target!;
        game.Expect(
            shown.Get<MineResource>()!.ItHasType(Items.Wood) && shown.Position.XZ == game.GuidedSpot?.XZ
        );
        game.Until(() => game.IsPlayable, within: 2);
        game.Remember("coins", 0);
        game.Remember("played", 0);
    }

    /// <summary>
    /// Whether the task was done in passing before its turn came, as the Market's gate is by one who chases geese
    /// through it, the stalls' wood by one who carries enough, or the garden by one who walked past its sack and beds;
    /// the tasks after it may have been so too. Each has paid its reward once already, beside what a zone may have
    /// shed meanwhile, and the next open task follows. A task of gathering without a reward is done so too when what
    /// the warehouses made while he was away was handed to him as the game started again.
    /// </summary>
    private static bool DoneInPassing(
        Playthrough game,
        (string Task, int Coins)[] line,
        string task,
        int reward
    )
    {
        // He may have paid on into a zone as the game started again, which sheds a coin or two.
        int since = game.Held(Items.Coin) - game.Recall("coins");
        var passed = DoneAfter(line, task);
        // A task without a reward counts what the tasks after it, done in passing too, paid: the pen fenced and the
        // geese he carried thrown in pay as soon as their turn comes.
        bool paidInPassing =
            (reward >= LeastReward || reward == 0)
            && since - reward - passed.Sum(next => next.Coins) is >= 0 and < LeastReward;
        if (!paidInPassing || !IsDone(task))
            return false;

        foreach (var (next, _) in passed)
            game.Remember(Passed(next), 1);
        game.Remember("coins", game.Held(Items.Coin));
        game.Until(
            () =>
                game.Task != ""
                && !game.Task.StartsWith(task)
                && !passed.Any(next => game.Task.StartsWith(next.Task)),
            within: 10,
            "the next task"
        );
        return true;
    }

    /// <summary>Coins in a lot as large as a task's reward, and not out of a gold chest.</summary>
    private static bool IsReward(PlayerInventory.Slot slot, int count)
    {
        // A gold chest that he stumbled on and dug up pays while its popup shows; that is no task's reward.
        bool fromAChest = UIManager.GetModule<UIRewardGoldChestPopup>() is { SceneObject.ActiveSelf: true };
        return ReferenceEquals(slot.element, Items.Coin) && count >= LeastReward && !fromAChest;
    }

    /// <summary>The note that a task was done in passing; two worlds' lines may have a task of the same name.</summary>
    private static string Passed(string task) => $"{PassedNote}{Scenes.Active.Name}: {task}";

    private static void Complete(Playthrough game, (string Task, int Coins)[] line, string task, int reward)
    {
        // Done in passing together with a task before it, whose turn paid for both.
        if (game.Recall(Passed(task), 0) == 1)
        {
            game.Expect(IsDone(task), $"'{task}', done in passing, to stay done");
            game.Until(() => game.Task != "" && !game.Task.StartsWith(task), within: 10, "the next task");
            return;
        }

        if (DoneInPassing(game, line, task, reward))
            return;

        // He may have paid on into a zone as the game started again, which sheds a coin or two.
        int since = game.Held(Items.Coin) - game.Recall("coins");
        game.Expect(
            since is >= 0 and < LeastReward,
            $"no reward to be lost or given again, but his coins changed by {since}"
        );

        // Zones shed coins too, but in smaller lots.
        List<int> rewards = [],
            later = [];
        var (inventory, scene) = (game.Hero.inventory, Scenes.Active);
        inventory.onItemAdded += NoteReward;
        bool beforeTheCabin =
            Array.FindIndex(ToTheQuarry, next => next.Task == task) is >= 0 and var at
            && at <= Array.FindIndex(ToTheQuarry, next => next.Task == CabinDone);
        if (beforeTheCabin)
            game.Framed += NotAskedToRate;
        float started = Time.UnscaledNow;
        try
        {
            // Done in passing too, but found so only at its first look as the game started again: the line goes on at
            // once, paying it then, and the panel names the next task instead.
            game.Until(
                () =>
                {
                    // What the last task opened may cover the panel.
                    game.Dismiss();
                    return game.Task != "";
                },
                within: 10,
                $"the panel to name '{task}'"
            );
            if (IsDone(task))
            {
                game.Expect(
                    DoneInPassing(game, line, task, reward),
                    $"'{task}', done in passing, to pay its reward once, but his coins changed by "
                        + $"{game.Held(Items.Coin) - game.Recall("coins")}"
                );
                return;
            }

            game.FollowTheGuide(task, within: Waits.GetValueOrDefault(task, TaskSeconds));
        }
        finally
        {
            inventory.onItemAdded -= NoteReward;
            game.Framed -= NotAskedToRate;
        }

        // So that a newcomer too is asked only once his cabin stands, not just the bot.
        int played = game.Recall("played") + (int)MathF.Ceiling(Time.UnscaledNow - started);
        game.Remember("played", played);
        if (task == CabinDone)
        {
            game.Expect(
                Corvane.gameConfig.rateUsShowDelay >= NewcomerPace * played,
                $"the rating asked for after {Corvane.gameConfig.rateUsShowDelay} s, before a newcomer's cabin "
                    + $"({NewcomerPace} × {played} s)"
            );
        }

        // A task may end on another island, whose hero is not there yet. Meanwhile the line may go on to a task done
        // in passing, as the garden is by one who walked past its sack and beds while he built the Pasture: that
        // task pays now, and its reward is left out of his coins here, for its own turn to find and count once.
        inventory.onItemAdded += NoteLater;
        try
        {
            game.Until(() => game.IsPlayable, within: 15);
        }
        finally
        {
            inventory.onItemAdded -= NoteLater;
        }
        game.Expect(
            rewards.SequenceEqual(reward > 0 ? [reward] : []),
            $"a reward of {reward}, not [{string.Join(", ", rewards)}]"
        );
        // On another island, the line there may pay as he arrives, and its own turn counts that: he had what he brought.
        int coins = Scenes.Active != scene ? inventory.GetAmount(Items.Coin) : game.Held(Items.Coin);
        game.Remember("coins", coins - later.Sum());

        // The next task waits for a camera flight to end, and by then he must have his input back.
        // After the line's last task, there is none.
        game.Until(
            () => game.Task != "" || Scenes.Active != scene || Tasks.Line().isAllQuestCompleted,
            within: 10,
            "the next task"
        );
        game.Expect(Scenes.Active != scene || game.IsPlayable, "the input back after the camera's flight");

        static void NotAskedToRate()
        {
            if (UIManager.GetModule<UIRateUs>() is { SceneObject.ActiveSelf: true })
                throw new StoryFailure("the rating was asked for before the cabin was built");
        }

        void NoteReward(PlayerInventory.Slot slot, int count)
        {
            if (!IsReward(slot, count))
                return;
            // Once this task has paid, the next, done in passing, may pay before the guide has let him go: that is
            // the next turn's to count, as below.
            if (
                rewards.SequenceEqual(reward > 0 ? [reward] : [])
                && DoneAfter(line, task).Any(next => next.Coins == count)
            )
                later.Add(count);
            else
                rewards.Add(count);
        }

        void NoteLater(PlayerInventory.Slot slot, int count)
        {
            if (IsReward(slot, count))
                later.Add(count);
        }
    }
}
