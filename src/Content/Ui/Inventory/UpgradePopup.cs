/*
 * Builds the popup shown for an upgrade, and makes posed model templates to go in it. AddTo lays
 * out a header, a round stage, a line of text and a before-and-after pair, then registers an
 * AltarWeaponUpgradePopup that holds them. PoseOf works apart from it but scales by the same
 * StageSize, so model and stage change size together.
 */
namespace Cobbleholm.Content;

/// <summary>The popup that celebrates an upgraded tool or building.</summary>
internal static class UpgradePopup
{
    private const float Width = 480f;
    private const float StageSize = 240f;

    /// <summary>Poses a model in the popup: tilted, centred, and scaled from world units to fill the stage.</summary>
    public static TemplateRef PoseOf(Model model) =>
        new()
        {
            _name = "ui-pivot",
            _template = Template.Build(
                "UI Pivot",
                pivot =>
                {
                    var bounds = model.Mesh.Bounds;
                    // Turns the model by its longer side: wider in X than in Z gives -30 degrees,
                    // anything else, equal sides included, gives 60.
                    var tilt = Quaternion.Euler(-15f, bounds.Size.X > bounds.Size.Z ? -30f : 60f, 0f);
                    // Fits the diagonal of the bounds to 216 of the 240 units, so no turn can push
                    // the model out. A 3 by 4 by 12 model has diagonal 13 and scale of about 16.6.
                    // The bounds must not be empty, as their length is the divisor.
                    float scale = StageSize * 0.9f / bounds.Size.Length();
                    // The centre needs the same turn and scale as the mesh; only then does the
                    // offset cancel it and leave the middle of the model on the pivot.
                    pivot.Transform.SetPose(tilt * -bounds.Center * scale, tilt);
                    pivot.Transform.LocalScale = new(scale);
                }
            ),
        };

    public static void AddTo(GameScene scene)
    {
        var screen = scene.Ui.Popups.Sheet("Upgrade").Hidden();
        screen.Dimmer();
        var card = screen.Card().AsColumn(14f, padding: 28f).Wide(Width);
        (card.Radius, card.Lip) = (30f, 8f);
        var header = card.Outlined("", 52f, Palette.Gold);
        var stage = card.Plate("Stage", Palette.Sand, UiPanel.Round).Sized(StageSize, StageSize);
        // Parent of both the icon and the model node, so moving the pivot moves whichever is
        // shown.
        var pivot = stage.Sheet("Pivot");
        var line = card.Text("", UiStyle.LargeText).Sized(Width - 56f, 40f);
        var values = card.Pill("Values").AsRow(16f, Insets.Symmetric(28f, 10f));
        var before = values.Outlined("", 36f);
        var arrow = values.Icon(Glyphs.Arrow, 36f);
        arrow.Rect.LocalEulerAngles = new(0f, 0f, -90f);
        var after = values.Outlined("", 36f);
        card.Text("Tap to continue", UiStyle.SmallText, UiStyle.MutedInk).Localized("tap_to_continue");

        // It closes at a tap anywhere, and so at Escape too.
        screen.SceneObject.Add(new UICloseButton());
        scene.Register(
            screen.AsModule(
                new AltarWeaponUpgradePopup
                {
                    _headerLabel = header,
                    _upgradeLabel = line,
                    _upgradeDescriptionLeft = before,
                    _upgradeDescriptionRight = after,
                    _iconImage = pivot.Icon(null, 180f),
                    _iconImageArrow = arrow,
                    _modelTweenPivot = pivot,
                    _modelParent = pivot.Node("Model"),
                    _scaledPanelTransform = card.Transform,
                    _descriptionParent = values.SceneObject,
                }
            )
        );
    }
}
