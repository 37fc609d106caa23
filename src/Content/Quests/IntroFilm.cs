namespace Cobbleholm.Content;

/// <summary>The film before a new game: a raft in a storm at night, the storm passing, and an island in the dawn.</summary>
/// <remarks>
/// A small scene of the game's own models, painted frame by frame as the loading screen's postcards are, each when it
/// is first needed. The frames are square and cover the screen: a wide one loses their top and bottom, an upright one
/// their sides, so the raft, the hero and the island stay in the middle, where both show them.
/// </remarks>
internal static class IntroFilm
{
    public const float FramesPerSecond = 12f;

    private const int FrameCount = 48;

    /// <summary>Half the depth of the sea, in units.</summary>
    private const float Reach = 4.5f;

    /// <summary>Half its width: wider than the frame, so that the island drifts in from beyond its edge.</summary>
    private const float Breadth = 7f;

    private static readonly Color NightSky = Color.Hex(0x1b2340);
    private static readonly Color StormSea = Color.Hex(0x1f4a73);
    private static readonly Color DawnSky = Color.Hex(0x9fd6f2);
    private static readonly Color Sail = Color.Hex(0xf4efe2);

    private static readonly ModelPicture Camera = new()
    {
        Size = 432,
        Yaw = 0,
        Pitch = 24,
        OutlineWidth = 0,
        Covers = true,
    };

    public static IReadOnlyList<Sprite> Frames() =>
        Assets.Once(
            "Intro/Film",
            () =>
                Enumerable
                    .Range(0, FrameCount)
                    .Select(frame => Frame(frame, frame / (FrameCount - 1f)))
                    .ToArray()
        );

    private static Sprite Frame(int frame, float t)
    {
        float storm = 1f - Maths.SmoothStep(0f, 1f, Maths.InverseLerp(0.3f, 0.62f, t));
        bool isFlash = t is > 0.12f and < 0.2f;
        var picture = Camera with { Light = LightAt(storm, isFlash) };
        var scene = Template.Build(
            $"Intro film {frame}",
            stage =>
            {
                Sea(stage, t, storm);
                Sky(stage, t, storm, isFlash);
                Island(stage, t);
                Raft(stage, t, storm);
            }
        );
        return picture.Of(scene);
    }

    /// <summary>Dim and blue in the storm, lit white by the lightning, warm at dawn.</summary>
    private static Lighting LightAt(float storm, bool isFlash)
    {
        var day = Lighting.Daylight;
        var sun = Color.Lerp(day.Sun, new Color(0.1f, 0.11f, 0.18f), storm);
        var ambient = Color.Lerp(new Color(0.7f, 0.72f, 0.8f), new Color(0.52f, 0.58f, 0.8f), storm);
        if (isFlash)
            ambient = new Color(1.05f, 1.05f, 1.1f);
        return day with
        {
            Direction = Vector3.Normalize(new(0.45f, -0.7f, 0.55f)),
            Sun = sun,
            Ambient = ambient,
        };
    }

    /// <summary>The sea, with rows of crests rolling towards the viewer, higher in the storm.</summary>
    private static void Sea(SceneObject stage, float t, float storm)
    {
        var water = Color.Lerp(Palette.Water, StormSea, storm);
        Piece(stage, "Sea", new(0f, -0.25f, 0f), new(Breadth * 2f, 0.5f, Reach * 2f), water);
        var crest = Color.Lerp(Palette.Shallows, Palette.Water.Shade(1.1), storm * 0.5f);
        for (var row = 0; row < 8; row++)
        {
            float z = Reach - Maths.Repeat(row * 1.6f + t * 6f, 12.8f) * (Reach * 2f / 12.8f);
            float swell = 0.04f + 0.16f * storm;
            for (var piece = 0; piece < 6; piece++)
            {
                float x = -Breadth + 1.2f + piece * 2.3f + MathF.Sin(row * 2.3f + piece) * 0.8f;
                float y = swell * (0.5f + 0.5f * MathF.Sin(t * 30f + row + piece * 1.7f));
                Piece(stage, "Crest", new(x, y / 2f, z), new(1.2f, 0.04f + y, 0.14f), crest);
            }
        }
    }

    /// <summary>A backdrop behind the sea: night and cloud with a bolt of lightning, then the dawn and its sun.</summary>
    private static void Sky(SceneObject stage, float t, float storm, bool isFlash)
    {
        var sky = Color.Lerp(DawnSky, NightSky, storm);
        if (isFlash)
            sky = Color.Lerp(sky, Color.White, 0.4f);
        Piece(stage, "Sky", new(0f, 1.7f, Reach), new(Breadth * 2f, 4f, 0.2f), sky);
        if (storm > 0.2f)
        {
            for (var cloud = 0; cloud < 5; cloud++)
            {
                float x = Maths.Repeat(cloud * 3.1f + t * 4f, Breadth * 2f - 2.6f) - Breadth + 1.3f;
                Piece(
                    stage,
                    "Cloud",
                    new(x, 3f + 0.25f * MathF.Sin(cloud * 1.9f), Reach - 0.3f),
                    new(2.6f, 0.7f, 0.2f),
                    Color.Lerp(sky, Palette.Slate, 0.6f * storm)
                );
            }
        }
        if (isFlash)
        {
            for (var step = 0; step < 4; step++)
                Piece(
                    stage,
                    "Bolt",
                    new(-1.4f + (step % 2) * 0.3f, 3.1f - step * 0.45f, Reach - 0.4f),
                    new(0.12f, 0.6f, 0.1f),
                    Color.White
                );
        }
        if (storm < 0.5f)
        {
            float rise = Maths.InverseLerp(0.45f, 1f, t);
            Piece(
                stage,
                "Sun",
                new(2.2f, 0.5f + 1f * rise, Reach - 0.3f),
                new(0.9f, 0.9f, 0.1f),
                Color.Lerp(Palette.Gold, Palette.Gold.Shade(1.15), rise)
            );
        }
    }

    /// <summary>Grass on a rim of sand, with two trees, that drifts into view as the storm ends.</summary>
    private static void Island(SceneObject stage, float t)
    {
        float shown = Maths.InverseLerp(0.4f, 0.8f, t);
        if (shown <= 0f)
            return;

        var island = stage.Child("Island");
        island.Transform.LocalPosition = new(Maths.Lerp(5.4f, 1f, Maths.SmoothStep(0f, 1f, shown)), 0f, 2.4f);
        Piece(island, "Sand", new(0f, 0.1f, 0f), new(2.6f, 0.3f, 2f), Palette.Sand);
        Piece(island, "Earth", new(0f, 0.4f, 0.2f), new(2f, 0.4f, 1.5f), Palette.Earth);
        Piece(island, "Grass", new(0f, 0.65f, 0.2f), new(2.1f, 0.12f, 1.6f), Palette.Grass);
        TreeModels.Pine.Model.Place(island, at: new(-0.45f, 0.7f, 0.5f), scale: 0.45f);
        TreeModels.Oak.Model.Place(island, at: new(0.5f, 0.7f, 0.2f), yaw: 40f, scale: 0.4f);
    }

    /// <summary>The castaway's raft, tossed by the storm and carried towards the island, with him asleep on it.</summary>
    private static void Raft(SceneObject stage, float t, float storm)
    {
        var raft = stage.Child("Raft");
        float bob = MathF.Sin(t * 60f) * 0.12f * storm;
        raft.Transform.LocalPosition = new(Maths.Lerp(-0.45f, -0.3f, Maths.SmoothStep(0f, 1f, t)), bob, 1f);
        raft.Transform.LocalScale = Vector3.One * 1.3f;
        raft.Transform.LocalRotation = Quaternion.Euler(
            MathF.Sin(t * 47f) * 8f * storm,
            -12f,
            MathF.Sin(t * 60f + 1f) * 10f * storm
        );
        for (var log = 0; log < 5; log++)
        {
            var color = log % 2 == 0 ? Palette.Trunk : Palette.Timber;
            Piece(raft, "Log", new(-0.8f + log * 0.4f, 0.1f, 0f), new(0.36f, 0.26f, 2f), color);
        }
        Piece(raft, "Cross", new(0f, 0.25f, 0.7f), new(2.1f, 0.08f, 0.16f), Palette.Planks);
        Piece(raft, "Mast", new(-0.55f, 1.1f, 0.6f), new(0.1f, 1.9f, 0.1f), Palette.Trunk);
        Piece(raft, "Sail", new(-0.2f, 1.3f, 0.6f), new(0.62f, 1.1f, 0.04f), Sail);
        Piece(raft, "Stripe", new(-0.2f, 1.7f, 0.6f), new(0.63f, 0.18f, 0.05f), Palette.Danger);

        // Asleep on his back along the logs, his head towards the mast.
        var sleeper = raft.Child("Sleeper");
        sleeper.Transform.LocalPosition = new(0.2f, 0.24f, 0.5f);
        sleeper.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
        People.Hero.Place(sleeper, scale: 0.7f);
    }

    private static void Piece(SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var piece = parent.Child(name);
        piece.Add(
            new MeshRenderer { Mesh = new Mesh(name).AddBox(at, size, color), Material = ArtMaterials.Solid }
        );
    }
}
