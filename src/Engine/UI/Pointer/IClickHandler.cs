namespace Cobbleholm.Engine;

/// <summary>Hears a touch that went down and came up on its object, or on a child with no such handler.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick(Touch touch);
}
