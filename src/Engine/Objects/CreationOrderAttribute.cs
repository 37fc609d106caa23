namespace Cobbleholm.Engine;

/// <summary>Orders a component class's creation, start and per-frame callbacks: lowest first, 0 by default.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CreationOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
