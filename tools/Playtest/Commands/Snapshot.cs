/*
 * Turns command-line actions into a story, one step each in the order given, then adds a step that
 * saves a picture and prints where the tappable controls lie. Actions are parsed while the story
 * is built, so a malformed one throws before any step plays.
 */
using System.Globalization;
using Cobbleholm.Desktop;

namespace Cobbleholm.Playtest;

/// <summary>A few actions from the command line, and then a picture.</summary>
internal static class Snapshot
{
    public static Story Story(string file, string[] actions)
    {
        var story = new Story();
        foreach (var action in actions)
            story.Step(action, Parse(action));

        return story.Step(
            "Take the picture",
            game =>
            {
                game.Wait(0.7f);
                game.Window!.SavePicture(file);
                Gestures.Tappable().ForEach(PrintPlace);
            }
        );
    }

    /// <summary>In the picture's pixels, from its top left.</summary>
    private static void PrintPlace(UiControl control)
    {
        var point = UiPointer.TapPoint(control.Rect)!.Value;
        // Screen y runs upwards, so it is flipped: at height 720, y 700 prints as 20.
        Console.WriteLine($"{point.X:0} {Screen.Height - point.Y:0} {control.SceneObject.Path}");
    }

    /// <summary>
    /// Splits at the first colon only, so tap:a:b taps the name a:b.
    /// </summary>
    private static Action<Playthrough> Parse(string action) =>
        action.Split(':', 2) switch
        {
            ["tap", var name] => game => game.Tap(name),
            ["wait", var text] when Numbers(text) is [{ } seconds] => game => game.Wait(seconds),
            ["walk", var text] when Numbers(text) is [{ } x, { } y, { } seconds] => game =>
                game.Steer(new(x, y), seconds),
            _ => throw new StartupException($"'{action}' is not wait:SECONDS, tap:NAME or walk:X,Y,SECONDS."),
        };

    /// <summary>
    /// A piece that is no number becomes null, which Parse's patterns refuse, like a wrong count:
    /// walk:1,x,3 and wait:1,2 both throw.
    /// </summary>
    private static float?[] Numbers(string text) =>
        Array.ConvertAll(
            text.Split(','),
            piece =>
                float.TryParse(piece, CultureInfo.InvariantCulture, out var number) ? number : (float?)null
        );
}
