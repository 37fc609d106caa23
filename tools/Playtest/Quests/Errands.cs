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

    /// <summary>What the last hand that he followed pointed at, for a failure to tell.</summary>
    private static string _lastTap = "";

    /// <summary>How long the task may stand unchanged, with him at the line's end or with no line, before he asks the panel.</summary>
    private const float IdleSeconds = 10f;

    /// <summary>How long the game's clock may stand still, with nothing to send away, while he follows a task.</summary>
    private const float StillSeconds = 30f;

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
            game.GuidedSpot == null && !game.Hero.isClimbing && Gestures.Tappable().Exists(IsClimbButton);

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
            _lastTap = "";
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

    private static bool IsClimbButton(UiControl control) =>
        control.SceneObject.Path.EndsWith("/" + MineLadders.ButtonName, StringComparison.Ordinal);

    private static bool IsTalkButton(UiControl control) =>
        control.SceneObject.Path.EndsWith("/" + Villagers.TalkButton, StringComparison.Ordinal);
}
