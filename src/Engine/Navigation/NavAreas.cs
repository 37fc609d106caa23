namespace Cobbleholm.Engine;

/// <summary>The kinds of ground. An area mask has the bit <c>1 &lt;&lt; area</c> set for each kind it allows.</summary>
public static class NavAreas
{
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    public const int Water = 2;

    public const int WalkableMask = 1 << Walkable;
    public const int WaterMask = 1 << Water;
    public const int AllMask = ~0;

    public static int Named(string name) =>
        name switch
        {
            "Walkable" => Walkable,
            "Not Walkable" => NotWalkable,
            "Swimable" => Water,
            _ => throw new ArgumentException($"No navigation area is named \"{name}\".", nameof(name)),
        };
}
