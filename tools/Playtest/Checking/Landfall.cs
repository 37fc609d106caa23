using Client.Vehicle;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// From wherever he is in the Harbour, in the water, in the boat, fishing or on the islet, he gets back to the town by
/// touches; or he first fetches the boat, wherever it lies, and rows it home. Either fails the story when he cannot.
/// </summary>
internal static class Landfall
{
    /// <summary>How long a ride home may take, round the pier from the far side of the islet.</summary>
    private const float RideSeconds = 90f;

    /// <summary>The boat has stuck when it covers less than this in a second of rowing.</summary>
    private const float LeastHeadway = 0.3f;

    /// <summary>Clear of the pier's seaward end on either side, where a ride from the east rounds it for the beach.</summary>
    private static readonly Vector3[] RoundThePier = [new(4f, 0f, -31f), new(-3f, 0f, -31f)];

    /// <summary>On the beach west of the pier, behind the shallows: rowed for, the boat runs up against the sand.</summary>
    private static readonly Vector3 WestBeach = new(-9f, 0f, -13f);

    /// <summary>The town's square, in front of the portal.</summary>
    private static Vector3 Town => HarbourSites.Arrival.Position;

    private static BoatControlState Rowing(Player hero) =>
        ((IDiNode)hero.Get<DiNode>()!).Get<BoatControlState>();

    extension(Playthrough game)
    {
        /// <summary>Makes for the town, and with the boat when asked and it is there to take.</summary>
        public void MakeForLand(bool byBoat)
        {
            if (Scenes.Active.Name != HarbourScene.Name || Scenes.FindFirst<Player>() == null)
                return;

            // Killed by the shark on the way, he wakes on land in the Harbour begun again, and sets out afresh.
            var hero = game.Hero;
            try
            {
                game.SetOutForLand(byBoat);
            }
            catch (StoryFailure) when (Scenes.FindFirst<Player>() is { } woken && woken != hero)
            {
                game.Until(() => game.IsPlayable, within: 15, "the Harbour begun again");
                game.SetOutForLand(byBoat);
            }
        }

        private void SetOutForLand(bool byBoat)
        {
            game.Input.Stick = Vector2.Zero;
            // The monkey may have left the window a sliver; a player makes it big enough to see his way first.
            var (width, height) = (game.Options.Size.Width, game.Options.Size.Height);
            if (Screen.Width != width || Screen.Height != height)
            {
                game.Window?.Resize(width, height);
                Screen.Resize(width, height);
                game.Frame();
            }
            // Nor does he set out from behind a window that the monkey left open, such as the settings over his rod.
            for (var windows = 0; Gestures.WayOut() != null; windows++)
            {
                game.Expect(windows < 5, "the windows over the game to close");
                game.Dismiss();
                game.Wait(0.5f);
            }
            game.Until(() => !game.Hero.IsDead, within: 15, "him to come back to life");
            if (game.Hero.GetState() == Player.State.Fishing)
                game.Tap("Fishing/Exit");
            if (byBoat && BoatStory.Boat is { SceneObject.ActiveInHierarchy: true } boat)
            {
                // Left standing still in the portal's arch, he is on his way through it whichever way he walks now:
                // he comes straight back, out in front of it, and sets out afresh.
                if (!game.RideHome(boat))
                {
                    game.ReturnToTheHarbour();
                    game.SetOutForLand(byBoat);
                    return;
                }
            }
            else if (game.Hero.IsBoatControll())
                game.StepOut();

            game.WalkHeedingVillagers(Town, near: 1.5f);
            // From behind the portal the way may lead through it, and he comes straight back.
            if (Scenes.Active.Name != HarbourScene.Name)
            {
                game.ReturnToTheHarbour();
                return;
            }
            game.Until(
                () => game.Hero.GetState() == Player.State.Movement,
                within: 5,
                $"him to stand in the town, not to be {game.Hero.GetState()} at {game.Hero.Transform.Position}"
            );
        }

        /// <summary>From Meadow, where the monkey may have wandered through the portal, back to the Harbour.</summary>
        public void ReturnToTheHarbour()
        {
            game.Until(() => game.IsPlayable, within: 15, "the island he went to");
            if (Scenes.Active.Name == HarbourScene.Name)
                return;
            game.Until(() => game.Portal.IsOpen, within: 10, "the portal to open");
            game.WalkHeedingVillagers(game.Portal.Transform.Position, near: 0.3f);
            game.Until(
                () => Scenes.Active.Name == HarbourScene.Name && game.IsPlayable,
                within: 15,
                "the Harbour"
            );
        }

        /// <summary>A villager who stops him on the way is heard out, and he walks on.</summary>
        private void WalkHeedingVillagers(Vector3 goal, float near)
        {
            for (var talks = 0; ; talks++)
            {
                game.Expect(talks < 5, "villagers to let him pass");
                game.WalkTo(goal, near, orUntil: () => game.IsListening);
                if (!game.IsListening)
                    return;
                game.HearOut();
            }
        }

        /// <summary>Rows the boat home; false when the way to it led through the portal instead.</summary>
        private bool RideHome(Boat boat)
        {
            if (!game.Hero.IsBoatControll())
            {
                try
                {
                    game.StandAt(
                        boat.Transform.Position,
                        () =>
                            Scenes.Active.Name != HarbourScene.Name
                            || Gestures.CanTap(control => control.Name == Boats.ButtonName),
                        within: 5,
                        near: 1.5f,
                        what: "the boat's button"
                    );
                }
                catch (StoryFailure failure)
                {
                    var tappable = string.Join(", ", Gestures.Tappable().Select(control => control.Name));
                    throw new StoryFailure(
                        $"{failure.Message}: the boat is at {boat.Transform.Position}, he is "
                            + $"{game.Hero.GetState()} at {game.Hero.Transform.Position}, in reach: {tappable}"
                    );
                }
                if (Scenes.Active.Name != HarbourScene.Name)
                    return false;
                // Busy at something else, such as a rock beside the boat, he lets a tap go by; a player taps again.
                for (var taps = 0; !game.Hero.IsBoatControll(); taps++)
                {
                    game.Expect(
                        taps < 5,
                        $"him to board, not to be {game.Hero.GetState()} at {game.Hero.Transform.Position}"
                    );
                    game.Tap(Boats.ButtonName);
                    for (var frames = 0; frames < 60 && !game.Hero.IsBoatControll(); frames++)
                        game.Frame();
                }
            }

            var ride = 0f;
            // From east of the pier he rounds its seaward end; from anywhere else he makes straight for the beach.
            var from = boat.Transform.Position;
            try
            {
                if (from.X > HarbourSites.Pier.Position.X)
                    foreach (var point in RoundThePier)
                        ride = game.RowTowards(boat, point, ride);
                game.RowTowards(boat, WestBeach, ride);
            }
            catch (StoryFailure failure)
            {
                throw new StoryFailure($"{failure.Message}, rowing home from {from}");
            }
            game.StepOut();
            return true;
        }

        /// <summary>Rows for a point until the boat is near it or aground on the shore before it; stuck elsewhere, he backs off and goes round.</summary>
        private float RowTowards(Boat boat, Vector3 point, float ride)
        {
            var checkpoint = (at: boat.Transform.Position, time: ride);
            var setbacks = 0;
            while (Vector2.Distance(boat.Transform.Position.XZ, point.XZ) > 1.5f)
            {
                if (ride > RideSeconds)
                    throw new StoryFailure(
                        $"the boat got nowhere on the way to {point}: it lies at {boat.Transform.Position}"
                    );
                var way = (point - boat.Transform.Position).XZ.Normalized;
                if (ride - checkpoint.time > 1f)
                {
                    if (Vector3.Distance(boat.Transform.Position, checkpoint.at) < LeastHeadway)
                    {
                        // Against the beach he has arrived; anywhere else something stands in the way.
                        if (Vector2.Distance(boat.Transform.Position.XZ, point.XZ) < 4f)
                            break;
                        setbacks++;
                        var aside =
                            setbacks % 2 == 0 ? new Vector2(way.Y, -way.X) : new Vector2(-way.Y, way.X);
                        for (
                            var backing = 0f;
                            backing < 1.5f;
                            backing += game.FrameLength, ride += game.FrameLength
                        )
                        {
                            game.Input.Stick = (aside - way).Normalized;
                            game.Frame();
                        }
                    }
                    checkpoint = (boat.Transform.Position, ride);
                }
                game.Input.Stick = way;
                game.Dismiss();
                game.Frame();
                ride += game.FrameLength;
                BoatStory.ExpectAfloat(game);
            }
            game.Input.Stick = Vector2.Zero;
            return ride;
        }

        private void StepOut()
        {
            game.Input.Stick = Vector2.Zero;
            // Put in beside a tree or a rock, he works it from the boat first, and the button waits until he is done.
            game.Until(
                () =>
                {
                    // A window that comes up, such as a level's reward, holds the oar where it was until it goes.
                    game.Dismiss();
                    return !game.Hero.IsBoatControll()
                        || Gestures.CanTap(control => control.Name == BoatControls.ExitName);
                },
                within: 30,
                $"the button to step out, at {game.Hero.Transform.Position}, "
                    + $"while {Rowing(game.Hero).InnerState} in the boat"
            );
            // Called away on the way, by a camera flight or a talk, he is out of the boat already.
            if (!game.Hero.IsBoatControll())
                return;
            game.Tap(BoatControls.ExitName);
            game.Until(() => !game.Hero.IsBoatControll(), within: 2, "him to step out");
        }
    }
}
