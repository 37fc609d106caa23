using Tarsel.Animations;

namespace Cobbleholm.Content;

/// <summary>
/// Pieces of the presentation kit that stand about the showcase's square rather than on a stand: a ribbon that
/// keeps square to the screen while its stripes scroll, a line round the paving where the developer arrives, and a
/// marker that trails his finger while he holds it down.
/// </summary>
public static class SquarePieces
{
    public const string RibbonName = "Ribbon";
    public const string OutlineName = "Arrival outline";
    public const string CursorName = "Finger marker";

    /// <summary>Half the side of the outlined square about the arrival.</summary>
    public const float OutlineReach = 1.5f;

    /// <summary>Seconds for the stripes to scroll a full width, to the left.</summary>
    public const float ScrollSeconds = -3f;

    private static readonly Vector3 RibbonSize = new(2.4f, 0.5f, 0.04f);

    public static void Place(GameScene scene, SceneObject here)
    {
        var square = ShowcaseSites.Arrival.Mark(here, "Square pieces");
        Ribbon(square);
        Outline(square);
        Cursor(scene);
    }

    /// <summary>North-east of the arrival, over the heads of the figures and clear of every stand's area.</summary>
    private static void Ribbon(SceneObject square)
    {
        var ribbon = square.Child(RibbonName, at: new Vector3(3f, 3.2f, 3.5f));
        var mesh = ribbon.Add(
            new MeshRenderer
            {
                Mesh = Assets.Once("Showcase/ribbon", () => Mesh.Box(RibbonSize)),
                Materials =
                [
                    new Material
                    {
                        MainTexture = Assets.Once(
                            "Showcase/stripes",
                            () => Texture.Paint(32, 8, Stripe, repeats: true)
                        ),
                        TextureScale = new Vector2(6f, 1f),
                    },
                ],
                CastShadows = false,
            }
        );
        ribbon.Add(new Ticker { mesh = mesh, speed = ScrollSeconds });
        ribbon.Add(new LookAtCameraAnimation());
    }

    private static Color Stripe(int x, int y) => (x + y) % 32 < 16 ? Palette.Gold : Palette.Brick;

    private static void Outline(SceneObject square)
    {
        var holder = square.Child(OutlineName);
        var outline = holder.Add(
            new BoundsOutline
            {
                _lineRenderer = holder.Add(
                    new LineRenderer
                    {
                        Material = new Material(Palette.Gold),
                        WorldSpace = false,
                        StartWidth = 0.08f,
                        EndWidth = 0.08f,
                        Flat = true,
                    }
                ),
                _yOffset = 0.03f,
            }
        );
        var middle = square.Transform.Position;
        var reach = new Vector3(OutlineReach, 0f, OutlineReach);
        outline.Generate(middle - reach, middle + reach);
    }

    /// <summary>Over the popups and the panels of the stands, and catching no touch of its own.</summary>
    private static void Cursor(GameScene scene)
    {
        var layer = scene.Ui.Overlays.Node(CursorName).Stretched();
        var group = layer.SceneObject.Add(
            new UiGroup
            {
                Alpha = 0f,
                CatchesPointer = false,
                Interactable = false,
            }
        );
        var dot = layer.Badge("Dot", Palette.Gold, 36f);
        dot.SceneObject.SetActive(true);
        layer.SceneObject.Add(new UICursor { canvas = group, cursor = dot.Rect });
    }
}
