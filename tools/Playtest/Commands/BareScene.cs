using System.Diagnostics;
using Cobbleholm.Desktop;

namespace Cobbleholm.Playtest;

/// <summary>
/// A frame with nothing of the game: a sunlit, shadowed field of a few thousand triangles and a bar of counters over
/// it. What the window takes to draw it is the least that any world's frame can cost on this machine.
/// </summary>
internal static class BareScene
{
    private const int Rows = 16;
    private const int BoxesInRow = 16;
    private const float Spacing = 2.5f;
    private const int Counters = 4;
    private const int WarmUpFrames = 60;

    /// <summary>The mean milliseconds of a frame, drawn for some seconds in the window given, which no host may hold.</summary>
    public static double Measure(GameWindow window, int seconds)
    {
        var definition = new GameDefinition { Name = "Bare" };
        definition.Scenes.Add(new("Scenes/Bare.scene", _ => Build()));
        using var host = new Host(new() { Game = definition });
        window.FitScreen();
        host.Start();

        // The first frames make the batches and compile the code.
        for (var frame = 0; frame < WarmUpFrames; frame++)
            window.Frame(host, Playthrough.FrameSeconds);
        var frames = (int)(seconds / Playthrough.FrameSeconds);
        var began = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames; frame++)
            window.Frame(host, Playthrough.FrameSeconds);
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds / frames;
    }

    private static void Build()
    {
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(0f, 14f, -22f);
        eye.Transform.Rotation = Quaternion.LookRotation(-eye.Transform.Position.Normalized, Vector3.Up);
        eye.Add(new Camera());

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Quaternion.LookRotation(Lighting.Daylight.Direction);
        sun.Add(new SunLight());

        new SceneObject("Ground").Add(
            new MeshRenderer
            {
                Mesh = Mesh.Plane(80f, 80f),
                Material = new Material(new Color(0.45f, 0.7f, 0.35f)),
            }
        );
        // A renderer to a row, as a world's things are several renderers each.
        for (var row = 0; row < Rows; row++)
        {
            var boxes = new Mesh($"Row {row}");
            for (var i = 0; i < BoxesInRow; i++)
                boxes.AddBox(
                    new Vector3(
                        (i - BoxesInRow / 2f) * Spacing,
                        0.5f + i % 3 * 0.25f,
                        (row - Rows / 2f) * Spacing
                    ),
                    new Vector3(1f, 1f + i % 3 * 0.5f, 1f),
                    new Color(0.6f + row % 4 * 0.1f, 0.5f, 0.4f + i % 5 * 0.1f)
                );
            new SceneObject($"Row {row}").Add(new MeshRenderer { Mesh = boxes, Material = new Material() });
        }

        Hud();
    }

    /// <summary>Counters along the top, each a panel with a label, and a round button at the bottom right.</summary>
    private static void Hud()
    {
        var uiCamera = new SceneObject("UI camera") { Layer = Layers.UI };
        uiCamera.Transform.Position = new Vector3(0f, -100f, 0f);
        var camera = uiCamera.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 5f,
                CullingMask = LayerMask.Of(Layers.UI),
            }
        );
        var screen = UiRect.Create("HUD");
        screen.Width = 1280f;
        screen.Height = UiCanvas.ShorterSide;
        screen.SceneObject.Add(new UiCanvas { Camera = camera });

        for (var i = 0; i < Counters; i++)
        {
            var counter = UiRect.Create($"Counter {i}", screen);
            (counter.Width, counter.Height) = (180f, 56f);
            counter.Pin(UiAnchor.TopLeft, 24f + i * 200f, -24f);
            counter.SceneObject.Add(
                new UiPanel { Color = new Color(0f, 0f, 0f, 0.45f), Radius = UiPanel.Round }
            );
            var label = UiRect.Create("Count", counter).Stretch();
            label.SceneObject.Add(new UiLabel { Text = $"{(i + 1) * 1234}", FontSize = 30f });
        }
        var button = UiRect.Create("Button", screen);
        (button.Width, button.Height) = (120f, 120f);
        button.Pin(UiAnchor.BottomRight, -32f, 32f);
        button.SceneObject.Add(
            new UiPanel
            {
                Color = new Color(0.95f, 0.75f, 0.2f),
                Radius = UiPanel.Round,
                BorderWidth = 4f,
                ShadowColor = new Color(0f, 0f, 0f, 0.3f),
            }
        );
    }
}
