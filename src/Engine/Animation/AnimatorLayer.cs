using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>One layer of a running animator: its current state and those fading in over it.</summary>
internal sealed class AnimatorLayer
{
    private const int MostPlaybacks = 4;

    private readonly Animator _animator;
    private readonly AnimationGraph.LayerPlan _plan;

    // Oldest first. A fade that is interrupted goes on underneath the new one, so the pose never jumps.
    private readonly List<Playback> _playbacks = new(MostPlaybacks);
    private int _changes;

    public AnimatorLayer(Animator animator, AnimationGraph.LayerPlan plan)
    {
        (_animator, _plan, Weight) = (animator, plan, plan.Weight);
        _playbacks.Add(new Playback(plan.Initial ?? new AnimationState("", []), laps: 0, fadeSeconds: 0f));
    }

    public float Weight { get; set; }

    public AnimationState Current => _playbacks[0].State;

    public AnimationState? Next => _playbacks.Count > 1 ? _playbacks[^1].State : null;

    public float Laps => (float)_playbacks[0].Laps;

    public AnimationState? Find(string name) => _plan.States.GetValueOrDefault(name);

    public float LengthOf(AnimationState state)
    {
        if (state.Clips.Length == 0)
            return 1f;

        // Paces are mixed rather than lengths: a long idle would otherwise slow a half-blended walk to a crawl.
        var (first, second, share) = ClipsOf(state);
        return 1f / float.Lerp(1f / first.Length, 1f / second.Length, share);
    }

    public void FadeTo(AnimationState state, float seconds, float laps)
    {
        var isHeadingThere = ReferenceEquals(_playbacks[^1].State, state);
        if (seconds > 0f && isHeadingThere && (Next is not null || (state.IsSeamless && laps == 0f)))
            return;

        if (seconds <= 0f)
            _playbacks.Clear();
        else if (_playbacks.Count == MostPlaybacks)
            _playbacks.RemoveAt(0);
        _playbacks.Add(new Playback(state, laps, seconds));
        _changes++;
    }

    public void Advance(float seconds)
    {
        foreach (ref var playback in CollectionsMarshal.AsSpan(_playbacks))
        {
            playback.Age += seconds;
            playback.Laps = LapsAfter(playback, seconds);
        }

        var covered = _playbacks.Count - 1;
        while (covered > 0 && _playbacks[covered].Share < 1f)
            covered--;
        _playbacks.RemoveRange(0, covered);
    }

    /// <summary>Raises the events that the newest state has passed, then leads on from it if it is over.</summary>
    public void RaiseEvents()
    {
        ref var newest = ref CollectionsMarshal.AsSpan(_playbacks)[^1];
        var (state, heard, laps, changes) = (newest.State, newest.HeardUpTo, newest.Laps, _changes);
        newest.HeardUpTo = laps;
        if (state.Clips.Length == 0)
            return;

        var (first, second, share) = ClipsOf(state);
        var clip = share < 0.5f ? first : second;
        if (Weight > 0f && clip.Events.Count > 0)
        {
            foreach (var method in ClipEvents.Current.Between(clip, heard, laps))
            {
                if (changes == _changes && _animator.IsActiveAndEnabled)
                    ClipEvents.Current.Raise(_animator.SceneObject, method);
            }
        }

        if (changes == _changes && laps >= 1 && state.Then is { } then && Find(then) is { } next)
            FadeTo(next, AnimationGraph.DefaultFadeSeconds, laps: 0f);
    }

    /// <summary>Lays this layer over the pose of those below.</summary>
    public void Cover(Rig rig, Span<BonePose> pose)
    {
        if (Weight <= 0f || (_playbacks.Count == 1 && Current.Clips.Length == 0))
            return;

        // Most layers play one state at full weight, which is sampled straight onto the pose below.
        if (_playbacks.Count == 1 && Weight >= 1f)
        {
            Sample(rig, _playbacks[0], pose);
            return;
        }

        Span<BonePose> own = stackalloc BonePose[pose.Length];
        pose.CopyTo(own);
        Sample(rig, _playbacks[0], own);
        if (_playbacks.Count > 1)
        {
            Span<BonePose> incoming = stackalloc BonePose[pose.Length];
            for (var i = 1; i < _playbacks.Count; i++)
            {
                pose.CopyTo(incoming);
                Sample(rig, _playbacks[i], incoming);
                BonePose.Mix(own, incoming, _playbacks[i].Share);
            }
        }

        BonePose.Mix(pose, own, Weight);
    }

    private void Sample(Rig rig, in Playback playback, Span<BonePose> pose)
    {
        if (playback.State.Clips.Length == 0)
            return;

        var (first, second, share) = ClipsOf(playback.State);
        if (share <= 0f)
        {
            rig.Sample(first, first.ShareAfter(playback.Laps), pose);
            return;
        }

        Span<BonePose> other = stackalloc BonePose[pose.Length];
        pose.CopyTo(other);
        rig.Sample(first, first.ShareAfter(playback.Laps), pose);
        rig.Sample(second, second.ShareAfter(playback.Laps), other);
        BonePose.Mix(pose, other, share);
    }

    private double LapsAfter(in Playback playback, float seconds)
    {
        var state = playback.State;
        if (state.TimeBy is { } time)
            return _animator.GetFloat(time);

        var speed = state.SpeedBy is { } factor ? state.Speed * _animator.GetFloat(factor) : state.Speed;
        return playback.Laps + seconds * speed / LengthOf(state);
    }

    private (AnimationClip First, AnimationClip Second, float Share) ClipsOf(AnimationState state) =>
        state.ClipsAt(state.BlendBy is { } by ? _animator.GetFloat(by) : 0f);

    private struct Playback(AnimationState state, double laps, float fadeSeconds)
    {
        public readonly AnimationState State = state;
        public double Laps = laps;

        // Just short of the start, so that an event on the very first moment is heard.
        public double HeardUpTo = Math.BitDecrement(laps);
        public float Age;

        public readonly float Share => Age >= fadeSeconds ? 1f : Age / fadeSeconds;
    }
}
