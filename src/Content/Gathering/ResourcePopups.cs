/*
 * Builds the world-space popup that HeroSetup gives to PlayerPopupTrigger as its prefab. Template
 * makes it on first use and keeps it under one key; Build lays out a yield badge and a health bar
 * on one panel, then hands both to a ResourcePopup on the canvas.
 */
namespace Cobbleholm.Content;

/// <summary>The badge over the nearest tree or rock.</summary>
public static class ResourcePopups
{
    public static ResourcePopup Template =>
        Assets.Once("Popups/Resource", () => Engine.Template.Build(Build));

    private static ResourcePopup Build()
    {
        var canvas = Canvases.World("Resource popup");
        canvas.Enabled = false;
        var panel = canvas.Sheet("Panel");

        // The badge starts without a picture. A 42 icon centred in a 54 badge leaves a rim of 6.
        var badge = panel.Badge("Yield", Palette.Panel, size: 54f).At(UiAnchor.Bottom).KeptInView();
        var icon = badge.Icon(null, size: 42f).At(UiAnchor.Center);
        var health = panel
            .Bar("Health", Palette.Go, Palette.Ink, inset: 4f)
            .Sized(104f, 22f)
            .At(UiAnchor.Bottom, y: 8f)
            .KeptInView()
            .Hidden();

        return canvas.SceneObject.Add(
            new ResourcePopup
            {
                _canvas = canvas,
                _canvasGroup = canvas.FadeGroup(),
                _resourcePopup = new() { popupGO = panel.SceneObject, icon = icon },
                _iconState = badge.SceneObject,
                _damagedState = health.SceneObject,
                _damagedState_Slider = health,
            }
        );
    }
}
