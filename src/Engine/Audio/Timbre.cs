namespace Cobbleholm.Engine;

/// <summary>The colour of a tone: its partials, as multiples of its pitch.</summary>
public sealed class Timbre(params Timbre.Partial[] partials)
{
    /// <summary>One sine wave of a tone. The higher its damping, the sooner it dies away against the rest.</summary>
    public readonly record struct Partial(float Ratio, float Volume, float Damping = 0f);

    public static readonly Timbre Pure = new(new Partial(1, 1));
    public static readonly Timbre Flute = new(new(1, 1), new(2, 0.2f), new(3, 0.08f));
    public static readonly Timbre Pluck = new(
        new(1, 1),
        new(2, 0.45f, 3),
        new(3, 0.22f, 6),
        new(4, 0.1f, 10)
    );
    public static readonly Timbre Mallet = new(new(1, 1), new(4, 0.22f, 14));
    public static readonly Timbre Bell = new(
        new(1, 1),
        new(2, 0.3f, 2),
        new(2.76f, 0.16f, 5),
        new(5.4f, 0.05f, 10)
    );
    public static readonly Timbre Wood = new(new(1, 1), new(2.3f, 0.5f, 3), new(3.9f, 0.25f, 6));
    public static readonly Timbre Reed = new(
        new(1, 1),
        new(2, 0.6f),
        new(3, 0.5f),
        new(4, 0.25f),
        new(5, 0.15f)
    );

    internal Partial[] Partials => partials;
}
