namespace Cobbleholm.Engine;

/// <summary>Cuts the drawing and the touches of everything below it to its own rectangle.</summary>
public sealed class UiClip : UiComponent;
