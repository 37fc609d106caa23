namespace Cobbleholm.Engine;

/// <summary>Plays a short film of pictures into an image, with an optional soundtrack.</summary>
/// <remarks>It runs on real time and from a component that need not be on screen, so a film always comes to its end.</remarks>
public sealed class FramePlayer : Component
{
    /// <summary>Pictures painted aside are started this many frames before they are shown.</summary>
    private const int FramesAhead = 8;

    /// <summary>
    /// How many of them are painted at once. Each already uses every core, and holds tens of megabytes while it
    /// paints: more at once would only cost memory.
    /// </summary>
    private const int PaintedAtOnce = 2;

    private IReadOnlyList<Sprite>? _frames;
    private float _seconds;
    private bool _isAsked;

    /// <summary>The pictures before this one have let go of their pixels since the film last began.</summary>
    private int _forgotten;

    /// <summary>Where the film is shown.</summary>
    [Setting]
    public UiImage? Screen { get; set; }

    /// <summary>Draws the pictures when the film is first played, so that a film never watched costs nothing.</summary>
    [Setting]
    public Func<IReadOnlyList<Sprite>>? Source { get; set; }

    [Setting]
    public float FramesPerSecond { get; set; } = 12f;

    [Setting]
    public AudioSource? Soundtrack { get; set; }

    /// <summary>Silences the soundtrack.</summary>
    public bool IsMuted { get; set; }

    /// <summary>The pictures are made and the first is painted; it starts playing in the same frame.</summary>
    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether the film covers the whole screen, cut at the sides that overflow, rather than fits inside it.</summary>
    public bool CropsToFill
    {
        get => Screen is { Covers: true };
        set => Screen?.Covers = value;
    }

    /// <summary>In seconds, once prepared.</summary>
    public float Length => (_frames?.Count ?? 0) / FramesPerSecond;

    /// <summary>Prepares the film if need be, and plays it from its start in the next frame.</summary>
    public void Play()
    {
        Enabled = true;
        _isAsked = true;
        _seconds = 0f;
        _forgotten = 0;
    }

    public void Stop()
    {
        _isAsked = IsPlaying = false;
        Soundtrack?.Stop();
    }

    protected override void OnFrame()
    {
        if (!_isAsked)
            return;

        var frames = _frames ??= Prepare(Source?.Invoke() ?? []);
        if (!IsPrepared)
        {
            PaintAhead(frames, 1);
            // A picture painted aside is left out until it is done: the first is painted now, so that the film
            // opens on it and not on nothing.
            if (frames.Count > 0)
                _ = frames[0].Texture.Bytes;
            IsPrepared = true;
        }
        if (!IsPlaying)
            Begin();
        else
            _seconds += Time.UnscaledDelta;

        int frame = (int)(_seconds * FramesPerSecond);
        if (frame >= frames.Count || FramesPerSecond <= 0f)
        {
            Stop();
            return;
        }
        PaintAhead(frames, frame);
        ForgetBefore(frames, frame);
        if (Screen != null)
            Screen.Sprite = frames[frame];
    }

    /// <summary>A film is shown at the size of its screen, so its pictures keep no smaller copies.</summary>
    private static IReadOnlyList<Sprite> Prepare(IReadOnlyList<Sprite> frames)
    {
        foreach (var frame in frames)
            frame.Texture.Mipmaps = false;
        return frames;
    }

    /// <summary>
    /// The pictures that the film has passed let go of their pixels, which a film played again paints anew: a film
    /// is seen once or seldom, and its pictures together are tens of megabytes. One still being painted is let go of
    /// once it is done.
    /// </summary>
    private void ForgetBefore(IReadOnlyList<Sprite> frames, int frame)
    {
        for (; _forgotten < frame && !frames[_forgotten].Texture.IsPaintingAside; _forgotten++)
            frames[_forgotten].Texture.Forget();
    }

    private static void PaintAhead(IReadOnlyList<Sprite> frames, int from)
    {
        // Those the film has passed while they were painted count too, as on a machine that paints slower than it plays.
        var painting = frames.Count(static frame => frame.Texture.IsPaintingAside);
        for (var i = from; i < Math.Min(frames.Count, from + FramesAhead) && painting < PaintedAtOnce; i++)
        {
            var texture = frames[i].Texture;
            if (texture.IsPainted || texture.IsPaintingAside)
                continue;
            texture.StartPainting();
            painting++;
        }
    }

    protected override void OnDisable() => Stop();

    private void Begin()
    {
        IsPlaying = true;
        if (Soundtrack != null && !IsMuted)
            Soundtrack.Play();
    }
}
