namespace Client;

/// <summary>Marks a fence piece of a pen, so that the player standing at it finds the pen.</summary>
public sealed class PaddockPart : Component
{
    public Paddock paddock = null!;
}
