using Client.Vehicle;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The Harbour's boat, as its story plays it: he buys it, rows it to the islet and home, and steps ashore.</summary>
internal static class BoatStory
{
    /// <summary>On the pier, abreast of the boat's mooring.</summary>
    internal static readonly Vector3 BesideTheMooring = new(-0.2f, 1f, HarbourSites.Mooring.Position.Z);

    /// <summary>Clear of the pier's seaward end, on the way round it.</summary>
    private static readonly Vector3 PastThePier = new(-1f, 0f, -29f);

    /// <summary>
    /// At the sand's edge west of the pier, behind the shallows: rowed for, the boat runs up against them, near enough to
    /// the pier's head that a restart stands him by it.
    /// </summary>
    private static readonly Vector3 WestBeach = new(-6f, 0f, -14.5f);

    /// <summary>On the islet's sand, a step from where the boat puts in.</summary>
    internal static Vector3 IsletShore => HarbourSites.IsletLanding.Position + Vector3.Back * 1.5f;

    /// <summary>The farthest from the boat that a restart may stand him, in metres: the islet's path lies this near it.</summary>
    private const float BesideTheBoat = 12f;

    internal static Boat Boat => Scenes.FindFirst<Boat>(includeInactive: true)!;

    internal static void BuyTheBoat(Playthrough game)
    {
        var table = Scenes.FindFirst<CraftTable>()!;
        var panel = table._upgradePanel;
        game.Obtain(table.GetRequiredResources());
        game.WalkTo(table.Transform.Position + new Vector3(1.3f, 0f, -1.1f));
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

    internal static void Board(Playthrough game, Vector3 from)
    {
        game.Expect(Boat.SceneObject.ActiveInHierarchy, "the boat still to be there");
        game.StandAt(
            from,
            () => Gestures.CanTap(control => control.Name == Boats.ButtonName),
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

    /// <summary>Steers straight for a point on the water until the boat is there or runs up against the shore.</summary>
    internal static void RowTo(Playthrough game, Vector3 point)
    {
        float stuck = 0f;
        for (
            float rowed = 0f;
            Vector2.Distance(Boat.Transform.Position.XZ, point.XZ) > 1.5f;
            rowed += game.FrameLength
        )
        {
            game.Expect(rowed < 40f, $"the boat to reach {point}, not to be at {Boat.Transform.Position}");
            var before = Boat.Transform.Position;
            game.Input.Stick = (point - before).XZ.Normalized;
            game.Frame();
            stuck = Vector3.Distance(before, Boat.Transform.Position) < 0.01f ? stuck + game.FrameLength : 0f;
            if (stuck > 1f)
                break;
            if (rowed < 3f && rowed + game.FrameLength >= 3f)
                game.Picture("at sea");
            ExpectAfloat(game);
        }
        game.Input.Stick = Vector2.Zero;
        game.Wait(1f);
        game.Expect(
            Vector2.Distance(Boat.Transform.Position.XZ, point.XZ) < 4f,
            $"the boat near {point}, not at {Boat.Transform.Position}"
        );
        game.Picture("arrived");
    }

    internal static void RowHome(Playthrough game)
    {
        Board(game, HarbourSites.IsletLanding.Position);
        RowTo(game, PastThePier);
        RowTo(game, WestBeach);
        StepAshore(game, HarbourSites.Pier.Position);
    }

    internal static void StepAshore(Playthrough game, Vector3 ashore)
    {
        game.Until(
            () => Gestures.CanTap(control => control.Name == BoatControls.ExitName),
            within: 2,
            "the button to step out"
        );
        game.Tap(BoatControls.ExitName);
        game.Until(() => game.Hero.GetState() == Player.State.Movement, within: 2, "him to step out");
        game.WalkTo(ashore, near: 0.6f);
        game.Wait(0.5f);
        game.Expect(game.Hero.GetState() == Player.State.Movement, "him to stand on land");
        game.Picture("ashore");
        game.Remember("boat x", (int)MathF.Round(Boat.Transform.Position.X * 10f));
        game.Remember("boat z", (int)MathF.Round(Boat.Transform.Position.Z * 10f));
    }

    internal static void FindTheBoat(Playthrough game)
    {
        var at = Boat.Transform.Position * 10f;
        game.Expect(
            MathF.Abs(at.X - game.Recall("boat x")) <= 1f && MathF.Abs(at.Z - game.Recall("boat z")) <= 1f,
            $"the boat where he left it, not at {Boat.Transform.Position}"
        );
        ExpectAfloat(game);
        ExpectBesideTheBoat(game);
    }

    /// <summary>A restart stands him on the shore that the boat lies by, not across the water from it.</summary>
    internal static void ExpectBesideTheBoat(Playthrough game)
    {
        var (hero, boat) = (game.Hero.Transform.Position, Boat.Transform.Position);
        game.Expect(
            Vector2.Distance(hero.XZ, boat.XZ) < BesideTheBoat,
            $"him by the boat at {boat}, not at {hero}"
        );
    }

    /// <summary>Boards at the islet and rows out into the bay, where a restart finds him mid-ride: both go back to the islet.</summary>
    internal static void RowOffTheIslet(Playthrough game)
    {
        Board(game, HarbourSites.IsletLanding.Position);
        RowTo(game, HarbourSites.IsletMooring.Position + new Vector3(-8f, 0f, 6f));
    }

    internal static void ExpectAfloat(Playthrough game)
    {
        var at = Boat.Transform.Position;
        game.Expect(
            Boat.Get<BoatPlace>()!.IsOnBay(at) && MathF.Abs(at.Y) < 0.01f,
            $"the boat afloat, not at {at}"
        );
    }
}
