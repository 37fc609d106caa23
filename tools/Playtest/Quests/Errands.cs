using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Plays as a stranger does, who knows only what the quest panel and the guide line show him.</summary>
public static class Errands
{
    /// <summary>Near enough to chop or pay.</summary>
    private const float Reach = 1.6f;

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

        /// <summary>Waits for the panel to name a task, then goes wherever the line leads until it no longer does.</summary>
        public void FollowTheGuide(string task, float within = 120f)
        {
            game.Until(() => game.Task != "", within: 10, $"the panel to name '{task}'");
            game.Expect(game.Task.StartsWith(task), $"the task '{task}', not '{game.Task}'");
            game.Wait(0.5f);
            game.Picture("task");

            var (scene, deadline) = (Scenes.Active, Time.Now + within);
            bool IsOver() => Scenes.Active != scene || !game.Task.StartsWith(task);
            while (!IsOver())
            {
                game.Expect(
                    Time.Now < deadline,
                    $"'{game.Task}' to be done by following the line, which ends at {game.GuidedSpot}"
                );
                if (game.GuidedSpot is { } spot)
                    game.GoWhereLed(spot, IsOver);
                else
                    game.Frame();
            }
        }

        private void GoWhereLed(Vector3 spot, Func<bool> isOver)
        {
            bool IsCalledOff() =>
                isOver() || game.GuidedSpot is not { } now || Vector2.Distance(now.XZ, spot.XZ) > 0.5f;

            var resource = Array.Find(
                World.actualWorld!.mineResources,
                one => one.Transform.Position.XZ == spot.XZ
            );

            // Where standing by did nothing, he steps right onto the spot.
            bool isStandingBy =
                resource == null && Vector2.Distance(game.Hero.Transform.Position.XZ, spot.XZ) <= Reach;
            game.WalkTo(spot, near: isStandingBy ? 0.4f : Reach, IsCalledOff);
            if (resource != null && !IsCalledOff())
                game.Face(spot);
            for (float waited = 0f; waited < 2f && !IsCalledOff(); waited += Playthrough.FrameSeconds)
                game.Frame();
        }
    }
}
