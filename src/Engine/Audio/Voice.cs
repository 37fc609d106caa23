namespace Cobbleholm.Engine;

/// <summary>One playing of a clip. The game's thread writes these, and the mixer reads them.</summary>
internal sealed class Voice(AudioClip clip, float volume)
{
    private float _secondsPlayed;

    public AudioClip Clip => clip;

    /// <summary>The left and right gains, before the voice's own volume.</summary>
    public Vector2 Balance { get; set; }

    public Vector2 Gains => IsPaused || IsStopped ? Vector2.Zero : Balance * volume;

    public float Pitch { get; set; } = 1f;
    public bool Loops { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>Counts time on the game's side, and says whether the voice is still going.</summary>
    public bool Advance(float seconds)
    {
        if (!IsPaused)
            _secondsPlayed += seconds * Pitch;
        if (Loops)
            _secondsPlayed %= clip.Length;
        return _secondsPlayed < clip.Length;
    }
}
