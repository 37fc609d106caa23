namespace Cobbleholm.Content;

/// <summary>The loading scene, through which the game starts and travels.</summary>
internal static class PreloadScene
{
    public static void Build(Scene scene)
    {
        var bar = new SceneObject("Bar", transform: new UiRect()).Add(new UiSlider());
        new SceneObject("Loading").Add(new Loading { loadingSlider = bar });
    }
}
