/*
 * Each frame adds to a timer while the player walks or swims fast enough, and once it reaches
 * LoopDelay the next clip plays and the timer starts over. The clips come in turn from the walking
 * or the swimming list, depending on whether he is in water. SetClip lets this loop run and Stop
 * blocks it until SetClip is called again.
 */
namespace Client;

/// <summary>The player's steps and strokes, at a pace that follows his speed.</summary>
public sealed class WalkingSound : Component
{
    [Setting]
    internal AudioSource _source = null!;

    [Setting]
    internal List<AudioClip> _clipsWalking = [];

    [Setting]
    internal List<AudioClip> _clipsSwimming = [];

    /// <summary>Whether the length of the input shortens the delay.</summary>
    [Setting]
    internal bool _isCalculateMoveDirection = true;

    /// <summary>The squared speed above which steps sound.</summary>
    [Setting]
    internal float _maxMagnitudeVelocity = 0.15f;

    /// <summary>Seconds between steps, before anything shortens them.</summary>
    [Setting]
    internal float _delayLoop;

    [Setting]
    internal float _delayLoopSprint = 0.4f;

    private Player _player = null!;
    private IMovementDirection _movementDirection = null!;
    private bool _useSinglePlay = true;
    private float _timerDelayLoop;
    private int _clipNum;

    /// <summary>Further seconds taken off the delay, by who takes them.</summary>
    public Dictionary<string, float> DelayLoopValues { get; } = [];

    /// <summary>
    /// Worked out afresh on each read, so a change of pace counts at once. A base of 1 second, an
    /// input of length 0.5 and a sprint cut of 0.4 leave 0.1; anything below zero becomes 0.
    /// </summary>
    private float LoopDelay
    {
        get
        {
            float delay = _delayLoop;
            if (_isCalculateMoveDirection)
                delay -= _movementDirection.MoveDirection.Length();
            if (_player.SprintActive)
                delay -= _delayLoopSprint;
            foreach (float seconds in DelayLoopValues.Values)
                delay -= seconds;
            return Math.Max(0f, delay);
        }
    }

    protected override void OnCreate()
    {
        _player = DiNodeExternal.Get<Player>()!;
        _movementDirection = _player.MovementModule;
        // Starts with one delay already counted, so that the first step need not wait for it.
        _timerDelayLoop = LoopDelay;
        SetClip(_clipsWalking[0]);
    }

    protected override void OnFrame()
    {
        if (
            !AudioHandler.soundsOn
            || _useSinglePlay
            || _player._state is not (Player.State.Movement or Player.State.Swimming)
        )
            return;

        if (_movementDirection.MoveDirection == Vector3.Zero)
        {
            if (_source.IsPlaying)
                _source.Stop();
            return;
        }

        // Compares squares: the default 0.15 is a speed of about 0.39. Slower than that, the timer
        // stands still.
        if (_movementDirection.GetDesiredVelocity().LengthSquared() <= _maxMagnitudeVelocity)
            return;
        _timerDelayLoop += Time.Delta;
        if (_timerDelayLoop >= LoopDelay && !_source.IsPlaying)
            PlayNext(_player.InWater() ? _clipsSwimming : _clipsWalking);
    }

    public void SetClip(AudioClip clip) => (_source.Clip, _useSinglePlay) = (clip, false);

    public void Stop()
    {
        _useSinglePlay = true;
        _source.Stop();
    }

    private void PlayNext(List<AudioClip> clips)
    {
        // One counter serves both lists, so it is wrapped to the list in use before indexing: a
        // count of 4 becomes 0 in a list of two. The list must not be empty, as the remainder
        // would divide by zero.
        _clipNum %= clips.Count;
        SetClip(clips[_clipNum++]);
        _source.Play();
        _timerDelayLoop = 0f;
    }
}
