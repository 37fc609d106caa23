namespace Cobbleholm.Engine;

/// <summary>Plays one clip at a time on the rig under its object, with no states or fades.</summary>
public sealed class ClipPlayer : Animated
{
    private float _time;
    private double _heardUpTo;
    private int _changes;

    /// <summary>The clips that can be asked for by name. The first is the default.</summary>
    [Setting]
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Starts the default clip whenever it is enabled.</summary>
    [Setting]
    public bool PlaysOnEnable { get; set; }

    public AnimationClip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The seconds of the clip last played.</summary>
    public float Length => Clip?.Length ?? 0f;

    /// <summary>Seconds into the clip. Setting it shows that moment at once and raises no events.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            _heardUpTo = Math.BitDecrement(Laps);
            _changes++;
            ShowPose(hiddenToo: true);
        }
    }

    private double Laps => Clip is null ? 0 : (double)_time / Clip.Length;

    public void Play()
    {
        if (Clips.Count > 0)
            Play(Clips[0]);
    }

    /// <summary>Plays one of <see cref="Clips"/>; an unknown name changes nothing.</summary>
    public void Play(string name)
    {
        if (Clips.Find(clip => clip.Name == name) is { } found)
            Play(found);
    }

    /// <summary>Plays any clip from its start.</summary>
    public void Play(AnimationClip clip)
    {
        _rig.Bind(Transform, clip);
        Clip = clip;
        IsPlaying = true;
        Time = 0f;
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = Clip is not null;

    /// <summary>Stops and shows the clip's first pose.</summary>
    public void Stop()
    {
        Pause();
        Time = 0f;
    }

    internal override void Advance(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;

        _time += seconds;
        if (!clip.Loops)
        {
            IsPlaying = seconds < 0f ? _time > 0f : _time < clip.Length;
            _time = Math.Clamp(_time, 0f, clip.Length);
        }

        // The last pose of a clip that ends stays: it is given to hidden bones too, which nothing poses after.
        ShowPose(hiddenToo: !IsPlaying);
        RaiseEvents(clip);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    private void RaiseEvents(AnimationClip clip)
    {
        var (heard, changes) = (_heardUpTo, _changes);
        _heardUpTo = Laps;
        foreach (var method in ClipEvents.Current.Between(clip, heard, _heardUpTo))
        {
            if (changes == _changes && IsActiveAndEnabled)
                ClipEvents.Current.Raise(SceneObject, method);
        }
    }

    private void ShowPose(bool hiddenToo)
    {
        if (Clip is null)
            return;

        Span<BonePose> pose = stackalloc BonePose[_rig.BoneCount];
        pose.Fill(BonePose.Rest);
        _rig.Sample(Clip, Clip.ShareAfter(Laps), pose, hiddenToo);
        _rig.Show(pose, hiddenToo);
    }
}
