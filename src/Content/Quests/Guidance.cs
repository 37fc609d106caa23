/*
 * Fits the player with the sensors that show him where to go, and builds the visitor that opens
 * rooms for the camera. AddTo needs a scene that can already hand out its Player, because the
 * sensors are hung on him. The compass line and the flat arrow both get their renderer from Line,
 * with one material and one width, so a change there shows in both.
 */
namespace Cobbleholm.Content;

/// <summary>What leads the player: the guide line, the arrows that aim it, and the finder of resources.</summary>
internal static class Guidance
{
    private const float LineWidth = 0.7f;

    /// <summary>Chevrons, one to a unit, that point along the line.</summary>
    private static Material Chevrons =>
        Assets.Once(
            "Guidance/Chevrons",
            () =>
                new Material(Shader.Transparent)
                {
                    MainTexture = Texture.Paint(64, 48, PaintChevron, repeats: true),
                }
        );

    private static TutorialArrow FlatArrow =>
        Assets
            .Once(
                "Guidance/Flat arrow",
                () =>
                    Template.Build(
                        "Flat arrow",
                        root => root.Add(new TutorialArrow { _lineRenderer = Line(root, inWorld: false) })
                    )
            )
            .Get<TutorialArrow>()!;

    public static void AddTo(GameScene scene)
    {
        var player = scene.Get<Player>();
        var compass = player.Sensor(new Player_Compass());
        compass._lineRenderer = Line(compass.SceneObject.Child("Guide line"), inWorld: true);

        player.Sensor(new Player_TutorialArrow_Behaviour { _tutorialArrowPrefab = FlatArrow }, radius: 6f);
        // This sensor and the four after it start switched off, and nothing here turns them on:
        // whatever needs one has to enable it.
        player.Sensor(new PlayerArrow_Indicate_MeleeResourceExtractionPlace { Enabled = false });
        player.Sensor(new PlayerArrow_Building_IndicateUnfinishedZone { Enabled = false });
        player.Sensor(new PlayerArrow_Decor { Enabled = false });
        player.Sensor(new PlayerArrowFindAnimal { Enabled = false });
        player.Sensor(new PlayerArrowIndicateMeleeDuckHouse { Enabled = false });
        scene.Register(player.Sensor(new Player_FindResources { _arrowHeight = 4.2f }));
    }

    /// <summary>Stands in for the player where the camera visits, so that a room there opens.</summary>
    public static SceneObject RoomVisitor() =>
        Template.Build(
            "Room visitor",
            root =>
            {
                root.Add(
                    new SphereCollider
                    {
                        Radius = 0.4f,
                        Center = Vector3.Up,
                        IsTrigger = true,
                    }
                );
                root.Add(new Player_RoomTrigger());
                root.Add(new Body { IsKinematic = true });
            }
        );

    /// <summary>
    /// With inWorld false the points count from the holder, so the line moves with the arrow it
    /// belongs to.
    /// </summary>
    private static LineRenderer Line(SceneObject holder, bool inWorld) =>
        holder.Add(
            new LineRenderer
            {
                Material = Chevrons,
                WorldSpace = inWorld,
                StartWidth = LineWidth,
                EndWidth = LineWidth,
                Flat = true,
                Tiled = true,
            }
        );

    /// <summary>
    /// Turns a pixel's depth inside the chevron into colour: alpha is full from depth 1, ink holds
    /// up to 4 and gold is full from 5. The arms' middle lies at x = 42 - 0.9 * aside, so the tip
    /// points towards growing x. Pixel (42, 23) has aside 0.5 and depth of about 11.7, solid gold;
    /// row 0 reaches -1.5 at most and stays clear.
    /// </summary>
    private static Color PaintChevron(int x, int y)
    {
        const float rim = 4f;
        float aside = MathF.Abs(y - 23.5f);
        float inside = MathF.Min(12f - MathF.Abs(x - 42f + aside * 0.9f) * 0.75f, 22f - aside);
        var color = Color.Lerp(Palette.Ink, Palette.Gold, Maths.Clamp01(inside - rim));
        return color.WithAlpha(Maths.Clamp01(inside));
    }
}
