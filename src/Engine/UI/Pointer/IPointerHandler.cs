namespace Cobbleholm.Engine;

/// <summary>A component that answers the pointer. While enabled, its rectangle catches touches.</summary>
public interface IPointerHandler
{
    bool CatchesPointer => true;
}
