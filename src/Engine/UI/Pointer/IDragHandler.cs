namespace Cobbleholm.Engine;

/// <summary>Takes over a touch that began on or below its object and then travelled.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDragBegin(Touch touch) { }

    void OnDrag(Touch touch);

    void OnDragEnd(Touch touch) { }
}
