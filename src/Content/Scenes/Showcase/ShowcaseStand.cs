namespace Cobbleholm.Content;

/// <summary>
/// One stand of the showcase: a crate with a sign that names it, and an area before it where its panel of
/// buttons comes up while the developer stands there.
/// </summary>
public sealed class ShowcaseStand
{
    /// <summary>How far towards the middle of the square the area lies from the crate.</summary>
    public const float Approach = 2.5f;

    /// <summary>So that a row fits a window as narrow as 9:16.</summary>
    private const int ButtonsInARow = 3;

    private UiStack? _row;
    private int _inRow;

    private ShowcaseStand(SceneObject root, UiPanel panel, UiStack buttons)
    {
        Root = root;
        Panel = panel;
        Buttons = buttons;
    }

    /// <summary>The stand's own object, at its site and turned towards the middle.</summary>
    public SceneObject Root { get; }

    /// <summary>The panel at the bottom of the screen, shown while he stands before the stand.</summary>
    public UiPanel Panel { get; }

    public UiStack Buttons { get; }

    /// <summary>Narrow enough that a sign ends before the figures of the stands beside it.</summary>
    private const float SignTextSize = 32f;

    /// <summary>Over the crate, where it stands clear of figures before the crate.</summary>
    private static readonly Vector3 SignOverCrate = new(0f, 2.4f, 0f);

    /// <param name="signAt">Where the sign hangs instead, for a stand whose figures move about behind its crate.</param>
    public static ShowcaseStand Place(
        GameScene scene,
        SceneObject here,
        int index,
        string title,
        Vector3? signAt = null
    )
    {
        var site = ShowcaseSites.Stands[index];
        var root = site.Mark(here, $"Stand {index}");
        DecorModels.Crate.Place(root, at: Vector3.Zero);
        DecorModels.Signpost.Place(root, at: new Vector3(1.4f, 0f, 0f));
        Canvases
            .World("Sign", root.Transform, at: signAt ?? SignOverCrate)
            .Outlined(title, SignTextSize)
            .KeptInView();

        var panel = scene.Ui.Screens.Card($"Stand {index}").AsColumn(padding: 16f).Inside(UiAnchor.Bottom);
        panel.Heading(title);
        var buttons = panel.Column("Buttons");
        panel.SceneObject.SetActive(false);

        var area = root.Child("Area", at: new Vector3(0f, 1f, Approach));
        area.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 2f, 3f) });
        var zone = area.Add(new OnZoneHandler { filterType = FilterType.tag, tagName = Tags.Player });
        zone.onTriggerEnter.Wire(_ => panel.SceneObject.SetActive(true));
        zone.onTriggerExit.Wire(_ => panel.SceneObject.SetActive(false));
        return new ShowcaseStand(root, panel, buttons);
    }

    public UiButton Button(string name, string caption, Action onClick)
    {
        if (_row == null || _inRow == ButtonsInARow)
            (_row, _inRow) = (Buttons.Row($"Row {Buttons.Transform.Children.Count + 1}"), 0);
        _inRow++;
        var button = _row.Button(name, caption).WithClickSound();
        button.Clicked.Wire(onClick);
        return button;
    }
}
