namespace Cobbleholm.Game.Tests;

/// <summary>Works the UI as a player does: through the pointer, so that what is covered or locked cannot be clicked.</summary>
public static class ScreenInput
{
    public static ScriptedInput Pointer => (ScriptedInput)(Input.Source ??= new ScriptedInput());

    /// <summary>Clicks what is at a path below the UI root, and waits for the screens to settle.</summary>
    public static void Click(this TestGame game, string path)
    {
        var rect = Assert.IsType<UiRect>(UIManager.instance.Transform.Find(path));
        Pointer.Tap(
            UiPointer.TapPoint(rect) ?? throw new InvalidOperationException($"{path} is out of reach.")
        );
        game.Seconds(1f);
    }
}
