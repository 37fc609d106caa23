/*
 * Checks the way into the showcase and out again, with the bonus bubble's advertisement between
 * them. The arrival check runs twice, before the bonus and after the restart, so it shows that the
 * game comes back to the showcase rather than to Meadow. The bonus step compares the wood he holds
 * before and after the advertisement.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// A developer opens the showcase from Meadow, takes the bonus bubble's wood, finds the showcase again after a
/// restart, and goes back.
/// </summary>
internal static class ShowcaseStory
{
    public static Story Tell() =>
        new Story()
            .ForDeveloper()
            .Step("Open the showcase from Meadow", game => game.OpenShowcase())
            .Step("He stands in the middle of the square", StandsInTheMiddle)
            .Step("The bonus bubble hands over its wood for an advertisement", TakeTheBonus)
            .Restart()
            .Step("The showcase opens again after a restart", StandsInTheMiddle)
            .Step("Go back to Meadow", game => game.LeaveShowcase(MeadowScene.Name));

    private static void StandsInTheMiddle(Playthrough game)
    {
        game.Expect(Scenes.Active.Name == ShowcaseScene.Name, "the showcase to be open");
        // Within 1 of the arrival counts as standing there, so a small shift on landing does no
        // harm.
        game.Expect(
            Vector3.Distance(game.Hero.Transform.Position, ShowcaseSites.Arrival) < 1f,
            "him to stand at the showcase's arrival"
        );
        game.Picture("the showcase");
    }

    private static void TakeTheBonus(Playthrough game)
    {
        game.WalkToStand(BonusStand.Index);
        var popup = DiNodeExternal.Get<BonusResourcePopup>()!;
        // Several bubbles may exist in the scene; one that is visible is enough.
        game.Until(
            () => Scenes.FindAll<BonusResourceNotif>().Any(notif => notif.SceneObject.ActiveInHierarchy),
            within: 2f,
            "the bonus bubble to pop up"
        );
        game.Wait(0.5f);
        game.Picture("the bonus bubble");
        game.Tap("Bonus/Notice/Pill");
        game.Until(() => popup.SceneObject.ActiveSelf, within: 2f, "the bonus popup");
        game.Wait(0.5f);
        game.Picture("the bonus popup");
        // Read before the advertisement starts, so the exact sum below doesn't depend on what he
        // already carried.
        int wood = game.Held(Items.Wood);
        game.Tap($"{BonusStand.PopupName}/Window/Watch");
        game.Until(() => game.Held(Items.Wood) == wood + BonusStand.Amount, within: 3f, "the bonus wood");
        game.Until(() => !popup.SceneObject.ActiveSelf, within: 2f, "the bonus popup to close");
        // The same sum is checked again once the popup has closed, since a second payment made
        // while closing would slip past the wait above.
        game.Expect(game.Held(Items.Wood) == wood + BonusStand.Amount, "the bonus to be paid once");
    }
}
