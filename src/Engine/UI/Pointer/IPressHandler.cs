namespace Cobbleholm.Engine;

/// <summary>Hears a touch go down on its object, or on a child with no such handler.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(Touch touch);

    /// <summary>The touch ended, wherever it was, or became another object's drag.</summary>
    void OnRelease(Touch touch) { }
}
