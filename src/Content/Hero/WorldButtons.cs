namespace Cobbleholm.Content;

/// <summary>The buttons that float over what the player can use.</summary>
public static class WorldButtons
{
    /// <summary>The template of a button with that picture and a hidden pointing hand. Stories tap it by its name.</summary>
    public static Player_Interactable_Behaviour_Button For(string name, Sprite icon) =>
        Assets.Once($"World buttons/{name}", () => Template.Build(() => Build(name, icon)));

    private static Player_Interactable_Behaviour_Button Build(string name, Sprite icon)
    {
        var canvas = Canvases.World($"{name} button");
        var face = canvas.IconButton(name, icon, size: 92f).At(UiAnchor.Bottom).KeptInView();
        var hand = canvas.Icon(Glyphs.Hand, 72f).Named("Hand").At(UiAnchor.Bottom, x: 48f, y: -40f).Hidden();
        var button = canvas.SceneObject.Add(
            new Player_Interactable_Behaviour_Button
            {
                _canvas = canvas,
                _tutorialHandObject = hand.SceneObject,
            }
        );
        face.Clicked.Wire(button.OnClick);
        return button;
    }
}
