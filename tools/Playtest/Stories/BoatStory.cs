/*
 * Plays the purchase and first trip of the boat as steps that follow the island story's way to the
 * Harbour. Each step leaves the state the next one starts from: buying puts the boat on the water,
 * boarding begins beside the mooring, and rowing back is measured from where rowing out ended.
 * StepAshore stores the boat's position under "boat x" and "boat z", and FindTheBoat compares the
 * boat with it after the second restart, so nothing in between may move the boat.
 */
using Client.Vehicle;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>In the Harbour he builds the craft table, buys the boat, rows it out into the bay and back, and steps ashore.</summary>
internal static class BoatStory
{
    private static readonly Vector3 BesideTheMooring = new(-0.5f, 1f, -17f);
    private static readonly Vector3 Ashore = new(1.5f, 1f, -7f);

    public static Story Tell() =>
        IslandStory
            .ToTheHarbour()
            .Then(
                new Story()
                    .Step("Build the craft table", game => game.Buy(game.Item(BoatModels.CraftTable.Name)))
                    .Step("Buy the boat", BuyTheBoat)
                    .Restart()
                    .Step("Board the boat", Board)
                    .Step("Row out into the bay", RowOut)
                    .Step("Row back to the shore", RowBack)
                    .Step("Step ashore", StepAshore)
                    .Restart()
                    .Step("The boat lies where he left it", FindTheBoat)
            );

    /// <summary>
    /// Searches the scene at each use, so no reference is carried over a restart. Inactive objects
    /// count too, because BuyTheBoat polls ActiveInHierarchy on a boat that may still be hidden.
    /// </summary>
    private static Boat Boat => Scenes.FindFirst<Boat>(includeInactive: true)!;

    private static void BuyTheBoat(Playthrough game)
    {
        var table = Scenes.FindFirst<CraftTable>()!;
        var panel = table._upgradePanel;
        game.Obtain(table.GetRequiredResources());
        game.WalkTo(table.Transform.Position + new Vector3(1.6f, 0f, -1.6f));
        // The tap below needs a panel that is active and has isShowAnimationPlayed back at false,
        // so both are awaited before the button's rectangle is read.
        game.Until(
            () => panel.IsActiveAndEnabled && !panel.isShowAnimationPlayed,
            within: 5,
            "the boat's panel"
        );
        game.Wait(1f);
        game.Picture("at the craft table");
        game.Tap(panel._buyButtonInteractableController.button.Rect);
        game.Until(() => Boat.SceneObject.ActiveInHierarchy, within: 3, "the boat to be on the water");
        game.Wait(1f);
        game.Picture("the boat is bought");
    }

    private static void Board(Playthrough game)
    {
        game.Expect(Boat.SceneObject.ActiveInHierarchy, "the boat still to be there");
        game.StandAt(
            BesideTheMooring,
            () => Gestures.Tappable().Exists(control => control.Name == Boats.ButtonName),
            within: 5,
            near: 0.6f,
            what: "the boat's button"
        );
        game.Picture("beside the boat");
        game.Tap(Boats.ButtonName);
        game.Until(() => game.Hero.IsBoatControll(), within: 2, "him to board");
        game.Wait(1f);
        game.Picture("in the boat");
    }

    private static void RowOut(Playthrough game)
    {
        game.Steer(new Vector2(0.3f, -1f), 4f);
        game.Picture("at sea");
        ExpectAfloat(game);
        // Out to sea is towards negative Z. He boarded from Z -17, so a boat past -24 is more than
        // 7 units beyond that spot.
        game.Expect(
            Boat.Transform.Position.Z < -24f,
            $"the boat out in the bay, not at {Boat.Transform.Position}"
        );
    }

    private static void RowBack(Playthrough game)
    {
        // Read before steering, as the return is judged by distance gained: from -27 the boat has
        // to come past -19.
        float outAt = Boat.Transform.Position.Z;
        game.Steer(new Vector2(0f, 1f), 6f);
        game.Wait(1f);
        ExpectAfloat(game);
        game.Expect(
            Boat.Transform.Position.Z > outAt + 8f,
            $"the boat back at the shore, not at {Boat.Transform.Position}"
        );
    }

    private static void StepAshore(Playthrough game)
    {
        game.Until(
            () => Gestures.Tappable().Exists(control => control.Name == BoatControls.ExitName),
            within: 2,
            "the button to step out"
        );
        game.Picture("at the shore");
        game.Tap(BoatControls.ExitName);
        game.Until(() => game.Hero.GetState() == Player.State.Movement, within: 2, "him to step out");
        game.WalkTo(Ashore, near: 0.6f);
        // Ashore lies at Y 1 and the boat floats at Y 0, so 0.9 tells standing on land from being
        // down at the water.
        game.Expect(game.Hero.Transform.Position.Y > 0.9f, "him to stand on land");
        game.Picture("ashore");
        // Remembered values are whole numbers, so the position is kept in tenths of a unit: an X
        // of 2.34 is stored as 23.
        game.Remember("boat x", (int)MathF.Round(Boat.Transform.Position.X * 10f));
        game.Remember("boat z", (int)MathF.Round(Boat.Transform.Position.Z * 10f));
    }

    private static void FindTheBoat(Playthrough game)
    {
        // Scaled to tenths like the stored values. An unmoved X of 2.34 gives 23.4 against 23, a
        // gap of 0.4 that passes; rounding accounts for at most 0.5, so a shift of more than 0.15
        // units on either axis fails.
        var at = Boat.Transform.Position * 10f;
        game.Expect(
            MathF.Abs(at.X - game.Recall("boat x")) <= 1f && MathF.Abs(at.Z - game.Recall("boat z")) <= 1f,
            $"the boat where he left it, not at {Boat.Transform.Position}"
        );
        ExpectAfloat(game);
    }

    private static void ExpectAfloat(Playthrough game)
    {
        var at = Boat.Transform.Position;
        game.Expect(
            Boat.Get<BoatPlace>()!.IsOnBay(at) && MathF.Abs(at.Y) < 0.01f,
            $"the boat afloat, not at {at}"
        );
    }
}
