namespace Cobbleholm.Engine;

/// <summary>Hears the mouse wheel turn over its object or a child.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float notches);
}
