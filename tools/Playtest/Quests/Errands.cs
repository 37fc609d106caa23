using Client.NPC;
using Client.PlayerTasks.Trolley;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Plays as a stranger does, who knows only what the quest panel and the guide line show him.</summary>
public static class Errands
{
    /// <summary>Near enough to pay.</summary>
    private const float Reach = 1.6f;

    /// <summary>Near enough to a trunk's or a rock's middle that standing there sets him to work.</summary>
    private const float ArmsLength = 1.5f;

    /// <summary>How long what a hand asked for may take before the next hand shows or the task is done.</summary>
    private const float HandSeconds = 10f;

    /// <summary>How long he waits before tapping again where the hand still points at what he tapped.</summary>
    private const float TapAgainSeconds = 0.5f;

    /// <summary>Where the guide line ended when it was last drawn, or the camera last showed him, during the task.</summary>
    private static Vector3? _lastLed;

    /// <summary>What the last hand that he followed pointed at, for a failure to tell.</summary>
    private static string _lastTap = "";

    /// <summary>How long the task may stand unchanged, with him at the line's end or with no line, before he asks the panel.</summary>
    private const float IdleSeconds = 10f;

    /// <summary>How long the game's clock may stand still, with nothing to send away, while he follows a task.</summary>
    private const float StillSeconds = 30f;

    /// <summary>What he fetches at a time for a factory's pile when he comes to it with none.</summary>
    private const int Load = 12;

    /// <summary>How long the trolley may stand while he pushes before he tries the other way, or gets out.</summary>
    private const float RideStillSeconds = 1f;

    /// <summary>Near enough for an enemy to strike him, and for him to strike back once he faces it.</summary>
    private const float FoeReach = 3f;

    extension(Playthrough game)
    {
        /// <summary>What the quest panel reads; empty while it is hidden.</summary>
        public string Task =>
            Scenes.FindFirst<Client.Ui.QuestPanel.UIQuestInfo>() is { canvas.Interactable: true } panel
                ? panel.InfoText.PlainText
                : "";

        /// <summary>Where the guide line ends, while it is drawn.</summary>
        public Vector3? GuidedSpot =>
            game.Hero.PlayerTutorialArrow.LineRenderer is { IsActiveAndEnabled: true, Points: [.., var end] }
                ? end
                : null;

        /// <summary>What his backpack holds, as a failure tells it.</summary>
        private string Carried =>
            string.Join(
                ", ",
                Enumerable
                    .Range(0, game.Hero.inventory.GetSlotsCount())
                    .Select(index => game.Hero.inventory[index])
                    .Select(slot => $"{slot.amount} {slot.inventoryElement.uniqueKey}")
            );

        /// <summary>Whether a villager is speaking to him.</summary>
        public bool IsListening =>
            UIManager.GetModule<UIDialogue>()
                is { canvas.Interactable: true, SceneObject.ActiveInHierarchy: true };

        /// <summary>The talk button over a villager who has something to say, when it can be tapped.</summary>
        public bool CanTalk =>
            Census
                .All<UiControl>()
                .Exists(control =>
                    control.Name == Villagers.TalkButton
                    && control.Interactable
                    && UiPointer.TapPoint(control.Rect) != null
                    && IsTalkButton(control)
                );

        /// <summary>
        /// The button of a ladder, shown beside him where the guide line ended and is drawn no more, when it can be
        /// tapped: the line leads to a ladder's end, and the way on is up or down it.
        /// </summary>
        public bool CanClimb =>
            game.GuidedSpot == null && !game.Hero.isClimbing && Gestures.CanTap(IsClimbButton);

        /// <summary>The trolley's button beside him where the guide line ended at the trolley and is drawn no more.</summary>
        public bool CanRide =>
            game.GuidedSpot == null
            && !game.Hero.IsTrolleyControll()
            && _lastLed is { } led
            && Scenes.FindFirst<Trolley>() is { } trolley
            && Vector2.Distance(led.XZ, trolley.Transform.Position.XZ) < 1f
            && Gestures.CanTap(control => IsButton(control, Rails.ButtonName));

        /// <summary>
        /// An enemy that comes at him from his side or from behind, which he does not fight while he stands, since he
        /// fights only what is in front of him: he turns to it.
        /// </summary>
        public Enemy? FoeBeside =>
            game.Hero.GetState() == Player.State.Movement
            && game.Hero.GetInChildren<Player_EnemyFinder>() is { target: null }
                ? Scenes
                    .FindAll<Enemy>()
                    .Where(enemy =>
                        enemy.CurrentState is EnemyStates.PursuitTarget or EnemyStates.Attack
                        && Vector3.Distance(enemy.Transform.Position, game.Hero.Transform.Position) < FoeReach
                    )
                    .MinBy(enemy => Vector3.Distance(enemy.Transform.Position, game.Hero.Transform.Position))
                : null;

        /// <summary>Reads each line to its end and asks for the next, until the villager has said all.</summary>
        public void HearOut()
        {
            var dialogue = UIManager.GetModule<UIDialogue>()!;
            for (var lines = 0; game.IsListening; lines++)
            {
                game.Expect(lines < 20, "a dialogue to end");
                game.Until(() => !dialogue.IsTyping, within: 10, "a line to be typed out");
                game.Picture("dialogue");
                game.Tap("Next");
                game.Frame();
            }
        }

        /// <summary>Waits for the panel to name a task, then goes wherever the line leads until it no longer does.</summary>
        public void FollowTheGuide(string task, float within = 120f)
        {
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
            game.Expect(game.Task.StartsWith(task), $"the task '{task}', not '{game.Task}'");
            game.Wait(0.5f);
            game.Picture("task");

            try
            {
                game.Follow(task, within);
            }
            catch (StoryFailure failure)
            {
                throw new StoryFailure($"{failure.Message}; he carries {game.Carried}");
            }
        }

        private void Follow(string task, float within)
        {
            // Counted in the frames' own seconds, which go on while the game is paused, as under the settings.
            var (scene, deadline) = (Scenes.Active, Time.UnscaledNow + within);
            (_lastTap, _lastLed) = ("", null);
            // Should the game's clock stand still, the task's own time would never run out.
            var (clock, stillSince) = (Time.Now, Time.UnscaledNow);
            var (seen, unchanged) = (game.Task, Time.Now);
            bool IsOver() => Scenes.Active != scene || !game.Task.StartsWith(task);
            while (!IsOver())
            {
                game.Expect(
                    Time.UnscaledNow < deadline,
                    $"'{game.Task}' to be done by following the line, which ends at {game.GuidedSpot}{_lastTap}"
                );
                if (Time.Now != clock)
                    (clock, stillSince) = (Time.Now, Time.UnscaledNow);
                game.Expect(
                    Time.UnscaledNow - stillSince < StillSeconds,
                    $"the game's clock to go on, which has stood at {clock} s for {StillSeconds} s during '{game.Task}'"
                );
                game.Dismiss();
                _lastLed = game.GuidedSpot ?? _lastLed;
                var frame = Time.FrameCount;
                if (game.IsListening)
                    game.HearOut();
                else if (game.CanTalk)
                {
                    game.Picture("talk");
                    game.Tap(Villagers.TalkButton);
                }
                else if (game.CanClimb)
                    game.Climb();
                else if (game.CanRide || game.Hero.IsTrolleyControll())
                    game.Ride(IsOver);
                else if (game.FoeBeside is { } foe)
                    game.Face(foe.Transform.Position);
                // Beside an assistant for hire he taps the hand on the bubble's button, or where it stays grey, reads
                // the price and fetches what he lacks of it.
                else if (game.Offer is { } offer && game.HireOrGather(offer, IsOver)) { }
                else if (game.GuidedSpot is not { } spot || game.GoWhereLed(spot, IsOver))
                {
                    // Where nothing has moved the task on for a while, he asks; not while it still goes on.
                    if (game.Task != seen)
                        (seen, unchanged) = (game.Task, Time.Now);
                    else if (Time.Now - unchanged > IdleSeconds)
                    {
                        game.AskThePanel(IsOver);
                        unchanged = Time.Now;
                    }
                }
                // However little the turn did, the game goes on, and with it the deadline's clock.
                if (Time.FrameCount == frame)
                    game.Frame();
            }
        }

        /// <summary>
        /// Taps the task on the panel, watches where the camera flies, and goes there: to a tree or a rock he lets go
        /// within reach and stays while it gives; anywhere else he stands by and follows any hand that shows.
        /// </summary>
        private void AskThePanel(Func<bool> isOver)
        {
            if (
                CameraStaticService.IsCameraBusy
                || Scenes.FindFirst<Client.Ui.QuestPanel.UIQuestInfo>()
                    is not { canvas.Interactable: true, Transform: UiRect card }
                || UiPointer.TapPoint(card) is not { } point
            )
                return;
            var camera = CameraHandler.GetInstance().mainCameraFollower;
            var home = camera.target;
            game.TapAt(point);
            var shown = camera.target != home ? camera.target : null;
            // An arrow over the place marks where to stand, as the middle of a building is not.
            var marked = ArrowStaticService.Position;
            game.Until(() => !CameraStaticService.IsCameraBusy, within: 10, "the camera to come back");
            if (shown == null || isOver())
                return;

            var spot = marked?.WithY(shown.Position.Y) ?? shown.Position;
            _lastLed = shown.Position;
            game.Picture("shown");
            if (Array.Find(World.actualWorld!.mineResources, one => one.Transform == shown) is { } resource)
            {
                bool IsSpent() => isOver() || resource.IsDestructed || !resource.IsActiveAndEnabled;
                game.WalkTo(
                    spot,
                    near: 0f,
                    () =>
                        IsSpent()
                        || Vector3.Distance(game.Hero.Transform.Position, resource.Centre) < ArmsLength
                );
                if (resource is { IsLocked: true, RequiredTool: { } tool } && game.Lacks(tool))
                    game.MakeTheTool(tool);
                for (
                    float waited = 0f;
                    waited < HandSeconds && !IsSpent();
                    waited += Playthrough.FrameSeconds
                )
                    game.Frame();
                return;
            }
            game.WalkTo(spot, near: Reach, isOver);
            for (float waited = 0f; waited < 2f && !isOver(); waited += Playthrough.FrameSeconds)
                if (!game.FollowTheHand(isOver))
                    game.Frame();
        }

        /// <summary>Goes where the line ends and does what is done there.</summary>
        /// <returns>Whether he came to the end of the line and stood there to no end.</returns>
        private bool GoWhereLed(Vector3 spot, Func<bool> isOver)
        {
            bool IsCalledOff() =>
                isOver()
                || game.IsListening
                || game.CanTalk
                || game.GuidedSpot is not { } now
                || Vector2.Distance(now.XZ, spot.XZ) > 0.5f;

            var resource = Array.Find(
                World.actualWorld!.mineResources,
                one => one.Transform.Position.XZ == spot.XZ
            );

            // Where standing by did nothing, he steps right onto the spot.
            bool isStandingBy =
                resource == null && Vector2.Distance(game.Hero.Transform.Position.XZ, spot.XZ) <= Reach;
            if (isStandingBy && game.FollowTheHand(IsCalledOff))
                return false;

            // Where it wants a tool that he lacks, the bubble over it says which, and shows him where it is made.
            if (resource is { IsLocked: true, RequiredTool: { } tool } && game.Lacks(tool))
            {
                game.MakeTheTool(tool);
                return false;
            }

            // Where it ends at a pile that a factory takes its input from, and he has none of what the pile shows, he
            // fetches a load first from the trees or rocks that yield it.
            if (
                Scenes
                    .FindAll<ResourcesFactory>()
                    .Find(factory => factory.ResourcesCargoInput.Transform.Position.XZ == spot.XZ)
                    is { } fed
                && game.Held(fed.inputType) == 0
                && MineResource.FindByResourceType(fed.inputType).Length > 0
            )
            {
                game.Picture($"no {fed.inputType.uniqueKey} for {fed.Name}");
                game.Gather(fed.inputType, Load);
                return false;
            }

            // At a tree or a rock he lets go once it is within his reach, whichever way he faces.
            if (resource != null)
                game.WalkTo(
                    spot,
                    near: 0f,
                    () =>
                        IsCalledOff()
                        || Vector3.Distance(game.Hero.Transform.Position, resource.Centre) < ArmsLength
                );
            else
                game.WalkTo(spot, near: isStandingBy ? 0.4f : Reach, IsCalledOff);
            var handed = false;
            for (float waited = 0f; waited < 2f && !IsCalledOff(); waited += Playthrough.FrameSeconds)
                if (game.FollowTheHand(IsCalledOff))
                    handed = true;
                else
                    game.Frame();
            return !handed
                && !IsCalledOff()
                && Vector2.Distance(game.Hero.Transform.Position.XZ, spot.XZ) <= Reach;
        }

        /// <summary>
        /// Taps the bubble that says which tool a locked resource wants, which shows him the workbench that makes it,
        /// and orders there each grade of its line that he lacks, up to that one.
        /// </summary>
        private void MakeTheTool(EquipmentItem tool)
        {
            game.Picture($"{tool.name} wanted");
            if (
                Census
                    .All<UIRequirePopup>()
                    .SelectMany(bubble => bubble.GetAllInChildren<UiButton>())
                    .Select(button => UiPointer.TapPoint(button.Rect))
                    .FirstOrDefault(point => point != null) is
                { } point
            )
            {
                game.TapAt(point);
                game.Until(() => !CameraStaticService.IsCameraBusy, within: 10, "the camera to come back");
            }
            var bench = CameraShowWorkbench.FindClosestWorkbenchWithItem(game.Hero.Transform.Position, tool);
            game.Expect(bench != null, $"a workbench that makes {tool.name}");
            var tiers = bench!.CraftConfig;
            tiers.TryFindTierCraftElementsInfoIndex(tool, out var tier);
            for (var grades = 0; game.Lacks(tool); grades++)
            {
                game.Expect(
                    grades < tiers.GetActualCollection()[tier].craftElementInfos.Count,
                    $"{tool.name} to be made"
                );
                game.Order((EquipmentItem)tiers.GetCraftElementInfo(tier).craftTarget);
            }
        }

        /// <summary>
        /// An assistant offered for hire whose bubble is shown beside him (a spot not offered yet has never hidden it),
        /// where the line ends at the assistant or is drawn no more, as it is not once he stands there.
        /// </summary>
        private AssistantHire? Offer =>
            Scenes
                .FindAll<AssistantHire>()
                .Find(hire =>
                    !hire.IsHired
                    && hire.HireUI is { IsShown: true, SceneObject.ActiveInHierarchy: true }
                    && (
                        game.GuidedSpot is not { } end
                        || Vector2.Distance(end.XZ, hire.Transform.Position.XZ) < 0.5f
                    )
                );

        /// <returns>Whether he tapped the hand on the button, or went to gather the price that he lacks.</returns>
        private bool HireOrGather(AssistantHire offer, Func<bool> isOver)
        {
            if (offer.HireUI.Button.IsInteractable)
                return game.FollowTheHand(isOver);
            if (game.Short(offer.HireUI.Recipe.GetRequiredResources()) is not [_, ..] lacking)
                return false;
            game.Picture($"the price of {offer.Name}");
            foreach (var (element, count) in lacking)
                game.Gather(element, count);
            return true;
        }

        /// <summary>What of a price he holds too little of, and which trees or rocks yield, with the price's counts.</summary>
        private List<InventoryCollection.Item> Short(InventoryCollection price) =>
            [
                .. price.Where(slot =>
                    game.Held(slot.element) < slot.count
                    && MineResource.FindByResourceType(slot.element).Length > 0
                ),
            ];

        /// <summary>Whether he holds neither that tool nor a better one of its line.</summary>
        private bool Lacks(EquipmentItem tool) =>
            !game.Hero.inventory.Has(tool, 1) && !game.Hero.inventory.HasGreaterTier(tool);

        /// <summary>
        /// Gets into the trolley and pushes the stick one way, and where it does not roll another, for as long as it
        /// rolls and the task stands; then gets out.
        /// </summary>
        private void Ride(Func<bool> isOver)
        {
            var trolley = Scenes.FindFirst<Trolley>()!;
            if (!game.Hero.IsTrolleyControll())
            {
                game.Picture("ride");
                game.Tap(Rails.ButtonName);
                game.Until(() => game.Hero.IsTrolleyControll(), within: 2, "him to get into the trolley");
            }
            var (ahead, aside) = (
                trolley.Transform.Forward.WithY(0f).Normalized,
                trolley.Transform.Right.WithY(0f).Normalized
            );
            using (var thumb = new Thumb(game))
                foreach (var heading in new[] { ahead, -ahead, aside, -aside })
                {
                    var (from, still) = (trolley.Transform.Position, 0f);
                    for (float rode = 0f; rode < HandSeconds * 2 && still < RideStillSeconds && !isOver(); )
                    {
                        thumb.Push(heading);
                        game.Frame();
                        rode += Playthrough.FrameSeconds;
                        var moved = Vector3.Distance(trolley.Transform.Position, from) > 0.01f;
                        (from, still) = (
                            trolley.Transform.Position,
                            moved ? 0f : still + Playthrough.FrameSeconds
                        );
                    }
                    if (isOver())
                        break;
                }
            game.Picture("ridden");
            if (game.Hero.IsTrolleyControll())
            {
                game.Tap(Rails.ButtonName);
                game.Until(() => !game.Hero.IsTrolleyControll(), within: 2, "him to get out of the trolley");
            }
        }

        private void Climb()
        {
            game.Picture("climb");
            game.Tap(MineLadders.ButtonName);
            game.Until(() => game.Hero.isClimbing, within: 2, "him to climb");
            game.Until(
                () => game.Hero.GetState() == Player.State.Movement,
                within: 10,
                "him to step off the ladder"
            );
        }

        /// <summary>Taps the button that a pointing hand shows, and gives what it starts time to end.</summary>
        /// <remarks>
        /// A hand that goes on pointing at what he tapped has had nothing from the tap yet: he lets the game go on a
        /// moment before he taps again, so that time passes and a task's deadline comes even where taps do nothing.
        /// </remarks>
        private bool FollowTheHand(Func<bool> isOver)
        {
            if (PointedAt() is not { } button)
                return false;

            _lastTap = $"; a hand last asked for {button.SceneObject.Path}";
            game.Tap(button.Rect);
            for (float waited = 0f; waited < HandSeconds && !isOver(); waited += Playthrough.FrameSeconds)
            {
                if (PointedAt() is { } pointed && (pointed != button || waited >= TapAgainSeconds))
                    break;
                game.Frame();
            }
            return true;
        }
    }

    /// <summary>The control in reach nearest to a pointing hand on the screen, while one is shown.</summary>
    private static UiControl? PointedAt()
    {
        var hand = Census
            .All<UiImage>()
            .Find(image => image.Name == "Hand" && image.Sprite == Glyphs.Hand && IsSeen(image))
            ?.Rect.ScreenCenter;
        return hand is { } at
            ? Gestures
                .Tappable()
                .MinBy(control => Vector2.Distance(UiPointer.TapPoint(control.Rect)!.Value, at))
            : null;
    }

    /// <summary>Whether no group above it has faded it out, as one that gives way to a bubble nearer to him does.</summary>
    private static bool IsSeen(UiImage image)
    {
        for (Transform? node = image.Transform; node is not null; node = node.Parent)
            if (node.Get<UiGroup>() is { Enabled: true, Alpha: <= 0f })
                return false;
        return true;
    }

    private static bool IsClimbButton(UiControl control) => IsButton(control, MineLadders.ButtonName);

    private static bool IsButton(UiControl control, string name) =>
        control.SceneObject.Path.EndsWith("/" + name, StringComparison.Ordinal);

    private static bool IsTalkButton(UiControl control) =>
        control.SceneObject.Path.EndsWith("/" + Villagers.TalkButton, StringComparison.Ordinal);
}
