namespace Cobbleholm.Content;

/// <summary>
/// The showcase: a paved square where the developer arrives in the middle, facing north, with stands in a ring
/// around him. Each stand holds one thing to try by hand; its story walks up to it and drives it.
/// </summary>
public static class ShowcaseSites
{
    public static readonly Site Arrival = Site.At(0.5, 0.5);

    /// <summary>Where each stand stands, turned towards the middle: north first, then clockwise.</summary>
    public static IReadOnlyList<Site> Stands =>
        _stands ??= [
            .. Enumerable
                .Range(0, StandCount)
                .Select(index =>
                {
                    var angle = index * 360f / StandCount;
                    var radians = angle * MathF.PI / 180f;
                    return Site.At(
                        0.5 + StandRadius * MathF.Sin(radians),
                        0.5 + StandRadius * MathF.Cos(radians),
                        yaw: angle + 180f
                    );
                }),
        ];

    /// <summary>A lamp at each corner of the paving.</summary>
    public static readonly IReadOnlyList<Site> Lamps =
    [
        Site.At(-10, -10),
        Site.At(11, -10),
        Site.At(-10, 11),
        Site.At(11, 11),
    ];

    private const int StandCount = 9;
    private const float StandRadius = 8f;

    private static IReadOnlyList<Site>? _stands;
}
