namespace Cobbleholm.Engine.Tests;

/// <summary>A host with scripted input and a 1280 by 720 canvas, on which a unit is a pixel.</summary>
public abstract class UiFixture : IDisposable
{
    protected static readonly Vector2 Middle = new(640, 360);

    protected UiFixture()
    {
        Input.Source = Script;
        Canvas = UiRect.Create("Canvas").SceneObject.Add<UiCanvas>();
    }

    protected TestHost Host { get; } = new();

    protected ScriptedInput Script { get; } = new();

    protected UiCanvas Canvas { get; }

    public void Dispose() => Host.Dispose();

    protected static void Near(Vector2 expected, Vector2? actual) =>
        Assert.True(Vector2.Distance(expected, actual!.Value) < 0.1f, $"Expected {expected}, got {actual}.");

    /// <summary>A component on a new object in the middle of its parent.</summary>
    protected T Add<T>(T component, Component? parent = null, float width = 100, float height = 100)
        where T : Component
    {
        var rect = UiRect.Create(typeof(T).Name, (parent ?? Canvas).Transform);
        rect.Size = new(width, height);
        return rect.SceneObject.Add(component);
    }

    protected void Tap(Vector2? pixel)
    {
        Script.Tap(pixel!.Value);
        Host.Frames(2);
    }

    protected void Drag(Vector2 from, Vector2 to)
    {
        Script.Press(from);
        Script.MoveTo(to);
        Script.Release();
        Host.Frames(3);
    }
}
