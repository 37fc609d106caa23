namespace Cobbleholm.Engine;

/// <summary>How strongly a collider's surface resists sliding: 0 is ice, 1 holds on a slope of 45 degrees.</summary>
[Shared]
public sealed class FrictionMaterial(
    float friction,
    FrictionMaterial.Mixing mixing = FrictionMaterial.Mixing.Average
)
{
    /// <summary>How two surfaces make one friction. Of their two rules, the later in this list holds.</summary>
    public enum Mixing
    {
        Average,
        Least,
        Most,
    }

    public static FrictionMaterial Ordinary { get; } = new(0.6f);

    /// <summary>Slides along anything: for a walker on the move.</summary>
    public static FrictionMaterial Slippery { get; } = new(0f, Mixing.Least);

    /// <summary>Holds on steep slopes: for a walker standing still.</summary>
    public static FrictionMaterial Gripping { get; } = new(2f, Mixing.Most);

    public float Friction { get; } = friction;
    public Mixing Rule { get; } = mixing;

    internal static float Between(FrictionMaterial? first, FrictionMaterial? second)
    {
        first ??= Ordinary;
        second ??= Ordinary;
        return (first.Rule > second.Rule ? first.Rule : second.Rule) switch
        {
            Mixing.Least => MathF.Min(first.Friction, second.Friction),
            Mixing.Most => MathF.Max(first.Friction, second.Friction),
            _ => (first.Friction + second.Friction) / 2f,
        };
    }
}
