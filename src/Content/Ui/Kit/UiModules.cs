namespace Cobbleholm.Content;

/// <summary>Chained calls that join what a builder made to the game's own components.</summary>
public static class UiModules
{
    /// <summary>Makes a part a screen module, with the group that fades it.</summary>
    public static T AsModule<T>(this Component part, T module)
        where T : UIScreen
    {
        module.canvas = part.FadeGroup();
        return part.SceneObject.Add(module);
    }

    /// <summary>Has the label on a part, or the first below it, take the translation of a key if there is one.</summary>
    public static T Localized<T>(this T part, string key)
        where T : Component
    {
        part.GetInChildren<UiLabel>(includeInactive: true)!
            .SceneObject.Add(new LocalizationModule { _key = key });
        return part;
    }

    /// <summary>For buttons whose action makes no sound of its own.</summary>
    public static UiButton WithClickSound(this UiButton button, string key = "click")
    {
        button.Clicked.Wire(() => AudioHandler.PlayClip(key));
        return button;
    }
}
