namespace Cobbleholm.Content;

/// <summary>The button that takes him out of the boat, at the bottom while the boat lies still.</summary>
public static class BoatControls
{
    public const string ExitName = "Step out";

    internal static void AddTo(GameScene scene)
    {
        var root = scene.Ui.Hud.Actions.Node("Boat").Sized(260f, UiStyle.ButtonHeight).Hidden();
        var exit = root.Button(ExitName, ExitName, Palette.Action, Glyphs.Arrow).CenteredOn(UiAnchor.Center);
        exit.SceneObject.SetActive(false);
        var popup = root.SceneObject.Add(new UiBoatPopup { _exitButtonObject = exit.FadeGroup() });
        exit.Clicked.Wire(popup.OnClick);
        scene.Register(popup);
    }
}
