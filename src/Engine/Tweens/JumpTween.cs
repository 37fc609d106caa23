/*
 * Computes each position afresh from the start, goal and progress, adding a parabola's lift along
 * Y to the straight line.
 */
namespace Cobbleholm.Engine;

/// <summary>Moves a point to its end in one or more parabolic arcs.</summary>
internal sealed class JumpTween(
    Func<Vector3> get,
    Action<Vector3> set,
    Vector3 goal,
    float height,
    float seconds,
    int jumps
) : Tween(seconds, Ease.Linear)
{
    private Vector3 _start;
    private Vector3 _end;

    private protected override float Distance => Vector3.Distance(_start, _end);

    private protected override void ReadStart()
    {
        _start = get();
        _end = IsRelative ? _start + goal : goal;
    }

    private protected override void Show(float progress, bool notify)
    {
        // With 2 jumps, progress 0.25 gives arc 0.5 and a lift of the full height; at 0.5 the arc
        // wraps to 0, touching the line.
        var arcs = progress * Math.Max(1, jumps);
        var arc = arcs - MathF.Floor(arcs);
        var lift = 4f * height * arc * (1f - arc);
        set(progress == 1f ? _end : _start + (_end - _start) * progress + Vector3.UnitY * lift);
    }
}
