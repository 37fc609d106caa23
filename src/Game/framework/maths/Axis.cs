namespace Core;

/// <summary>One of the three axes, or a set of them.</summary>
[Flags]
public enum Axis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
}
