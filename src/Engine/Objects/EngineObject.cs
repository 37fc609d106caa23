using System.Diagnostics.CodeAnalysis;

namespace Cobbleholm.Engine;

/// <summary>Anything with an identity that can be destroyed. Once destroyed it equals null under <c>==</c>.</summary>
public abstract class EngineObject
{
    private static int _lastId;

    /// <summary>Unique in the process, and rising in order of construction.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _lastId);

    /// <remarks>A component tells its object's: it keeps no name of its own, as a clone has dozens of components.</remarks>
    public abstract string Name { get; set; }

    public bool IsDestroyed { get; private set; }

    // Three bytes of state, in the room that its number and its end leave: a component keeps its switch, its
    // run-time flags and its count of enablings here, and a scene object its own switch, whether it is active where
    // it hangs, and its layer. In a component's own class, which begins past this room, they took 8 bytes more of each, and a
    // clone has dozens of components.
    [Setting]
    private protected bool _isSwitchedOn = true;
    private protected byte _stateFlags;
    private protected byte _epoch;

    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        if (left is null)
            return right is null || right.IsDestroyed;
        return right is null ? left.IsDestroyed : ReferenceEquals(left, right);
    }

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    public sealed override bool Equals([NotNullWhen(true)] object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal void MarkDestroyed() => IsDestroyed = true;
}
