namespace Cobbleholm.Engine;

/// <summary>The parameterless callbacks of a component.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    Frame,
    PhysicsStep,
    LateFrame,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
    Pause,
    Resume,
    Quit,
}
