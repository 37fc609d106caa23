namespace Cobbleholm.Engine;

/// <summary>What one particle looks like.</summary>
public enum ParticleShape
{
    /// <summary>A lit, tumbling box.</summary>
    Chip,

    /// <summary>A soft disc that faces the camera.</summary>
    Puff,

    /// <summary>A four-pointed star that faces the camera.</summary>
    Sparkle,
}
