/*
 * Sets up one showcase stand whose buttons each try out a tutorial hint. Place builds the stand
 * and creates the five hint screens on the overlay layer once; the button handlers then capture
 * those same screens and reuse them on every press. Swipe, text, path and eight replace one
 * another through the local function Only, while the focus fade is left out of that exchange and
 * can stay up beside any of them. Only the Hide button sends it away along with the rest.
 */
namespace Cobbleholm.Content;

/// <summary>The stand of the tutorial's single hints, each shown by its own button, and all sent away by one.</summary>
public static class TutorialHintsStand
{
    public const int Index = 7;

    public static void Place(GameScene scene, SceneObject here)
    {
        var stand = ShowcaseStand.Place(scene, here, Index, "Tutorial hints");
        var layer = scene.Ui.Overlays;
        var focus = TutorialOverlays.FocusFade(layer, "Focus Hint");
        var swipe = TutorialOverlays.Swipe(layer, "Swipe Hint");
        var text = TutorialOverlays.Text(layer, "Text Hint");
        var path = TutorialOverlays.FingerPath(layer, "Path Hint");
        var eight = TutorialOverlays.Infinity(layer, "Eight Hint");
        UIScreen[] all = [focus, swipe, text, path, eight];
        // Given in the stand's own space and turned into world points, so the finger path follows
        // the way the stand faces. They are worked out once here, so moving the stand afterwards
        // would leave the path behind.
        var corners = new[]
        {
            new Vector3(-1.5f, 0f, -1f),
            new Vector3(1.5f, 0f, -1f),
            new Vector3(0f, 1.5f, -1f),
        }
            .Select(at => stand.Root.Transform.TransformPoint(at))
            .ToArray();

        // Clears the other hints before one is shown. The one about to be shown is skipped, so a
        // second press does not hide it first.
        void Only(UIScreen shown)
        {
            foreach (var screen in all)
            {
                if (screen != shown && screen != focus)
                    screen.Hide();
            }
        }

        stand.Button(
            "Swipe",
            "Swipe",
            () =>
            {
                Only(swipe);
                swipe.SwipeOneDirection(right: true, "Swipe right");
            }
        );
        stand.Button(
            "Text",
            "Text",
            () =>
            {
                Only(text);
                text.ShowTutorialText("A hint pulses here");
            }
        );
        stand.Button(
            "Path",
            "Path",
            () =>
            {
                Only(path);
                path.ShowFingerPath(corners, null, null);
            }
        );
        stand.Button(
            "Eight",
            "Eight",
            () =>
            {
                Only(eight);
                eight.InfinityCursor();
            }
        );
        // Does not go through Only, so a hint already on screen stays there with the focus fade.
        stand.Button("Focus", "Focus", () => focus.Show(0.2f));
        stand.Button(
            "Hide",
            "Hide",
            () =>
            {
                foreach (var screen in all)
                    screen.Hide();
            }
        );
    }
}
