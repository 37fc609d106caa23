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
        public bool CanTalk => Gestures.Tappable().Exists(IsTalkButton);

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
            bool IsOver() => Scenes.Active != scene || !game.Task.StartsWith(task);
            while (!IsOver())
            {
                game.Expect(
                    Time.UnscaledNow < deadline,
                    $"'{game.Task}' to be done by following the line, which ends at {game.GuidedSpot}{_lastTap}"
                );
                if (game.IsListening)
                    game.HearOut();
                else if (game.CanTalk)
                {
                    game.Picture("talk");
                    game.Tap(Villagers.TalkButton);
                }
                else if (game.GuidedSpot is { } spot)
                    game.GoWhereLed(spot, IsOver);
                else
                {
                    // A window that came up by itself, such as the request for a rating, may hide the line.
                    game.Dismiss();
                    game.Frame();
                }
            }
        }

        private void GoWhereLed(Vector3 spot, Func<bool> isOver)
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
                return;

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
            for (float waited = 0f; waited < 2f && !IsCalledOff(); waited += Playthrough.FrameSeconds)
                if (!game.FollowTheHand(IsCalledOff))
                    game.Frame();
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
        var hand = Scenes
            .FindAll<UiImage>()
            .Find(image => image.Name == "Hand" && image.Sprite == Glyphs.Hand)
            ?.Rect.ScreenCenter;
        return hand is { } at
            ? Gestures
                .Tappable()
                .MinBy(control => Vector2.Distance(UiPointer.TapPoint(control.Rect)!.Value, at))
            : null;
    }

    private static bool IsTalkButton(UiControl control) =>
        control.SceneObject.Path.EndsWith("/" + Villagers.TalkButton, StringComparison.Ordinal);
}
