/*
 * Poses tweened voxels from one list, advanced together each frame. Play adds an entry; Advance
 * sets its height and scale from the curves and, once its time passes 1, moves it to a second
 * list. OnFrame runs those callbacks after the walk, so one that calls Play cannot grow the list
 * mid-walk.
 */
namespace Client;

/// <summary>Grows and hops the hundreds of voxels of a wave, without a tween for each.</summary>
public sealed class ConstructionZone_WaveTween : Component
{
    [Setting]
    internal Curve _scaleCurve = null!;

    [Setting]
    internal Curve _jumpCurve = null!;

    [Setting]
    internal float _scaleCurveMultiplier = 1f;

    [Setting]
    internal float _jumpCurveMultiplier = 1f;

    [Setting]
    internal float _duration = 1f;

    private StructList<TweenData> _list = new(256);
    private StructList<TweenData> _completeTweens = new(16);

    protected override void OnFrame()
    {
        // Time counts in durations: with _duration 2, a delay of 0.5 starts at -0.5 and reaches 0
        // after one second.
        Advance(Time.Delta / _duration);
        for (int i = 0; i < _completeTweens.Count; i++)
            Finish(_completeTweens.GetRef(i));
        _completeTweens.Clear();
    }

    /// <param name="delay">In durations of the tween.</param>
    public void Play(Transform transform, float delay, Action<Transform>? callback) =>
        _list.Add(new TweenData(transform, transform.LocalPosition, -delay, callback));

    private void Advance(float step)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            ref var tween = ref _list.GetRef(i);
            tween.time += step;
            if (tween.time < 0f)
                continue;

            tween.transform.LocalPosition =
                tween.startPosition + Vector3.Up * _jumpCurve.Evaluate(tween.time) * _jumpCurveMultiplier;
            tween.transform.LocalScale = new Vector3(
                _scaleCurve.Evaluate(tween.time) * _scaleCurveMultiplier
            );
            if (tween.time <= 1f)
                continue;

            // Copied first, because tween refers to the slot that the removal reuses.
            _completeTweens.Add(tween);
            // The index steps back so the element moved into this slot is advanced too.
            _list.RemoveWithLastElement(i--);
        }
    }

    private void Finish(in TweenData tween)
    {
        // A throwing callback must not stop the others or the clearing, or finished tweens would
        // be called again next frame.
        try
        {
            tween.callback?.Invoke(tween.transform);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    private record struct TweenData(
        Transform transform,
        Vector3 startPosition,
        float time,
        Action<Transform>? callback
    );
}
