namespace Cobbleholm.Engine;

/// <summary>The screen, cameras and sun of a run.</summary>
internal sealed class Stage : EngineSystem<Stage>
{
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public List<Camera> Cameras { get; } = [];
    public List<SunLight> Suns { get; } = [];

    /// <summary>The suns in the scenes, switched on or not.</summary>
    public int PlacedSuns { get; set; }
}
