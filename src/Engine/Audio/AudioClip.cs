namespace Cobbleholm.Engine;

/// <summary>A mono sound, synthesised when it is first heard.</summary>
[Shared]
public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    private readonly Lazy<Task<float[]>> _making;

    /// <param name="compose">Runs once, on another thread: it must not touch the game.</param>
    /// <param name="loops">Whether sound that runs past the end comes round to the start.</param>
    public AudioClip(string name, float seconds, Action<Synth> compose, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Length, Loops) = (name, seconds, loops);
        _making = new(() =>
            Task.Run(() =>
            {
                var synth = new Synth(seconds, loops);
                compose(synth);
                return synth.Finish(Loudness);
            })
        );
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it was made to go round: its end runs into its start.</summary>
    public bool Loops { get; }

    /// <summary>Its level against that of every other clip.</summary>
    public float Loudness { get; init; } = 1f;

    /// <summary>Waits for the samples if they are not made yet.</summary>
    public ReadOnlySpan<float> Samples => Making.GetAwaiter().GetResult();

    internal Task<float[]> Making => _making.Value;
}
