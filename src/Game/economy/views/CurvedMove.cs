namespace Client;

/// <summary>
/// The arc along which the views of elements travel, and how they turn on it: a record that its tween holds, so
/// that a flight costs that tween alone.
/// </summary>
internal readonly struct CurvedMove
{
    private const float ControlPointRaise = 3f;

    private readonly Transform _view;
    private readonly Vector3 _start;
    private readonly Vector3 _target;
    private readonly Turning _turning;

    /// <summary>The rotation that it turns from: its own, or, banking, the one that rises along the arc.</summary>
    private readonly Quaternion _from;
    private readonly Quaternion _rotation;
    private readonly bool _hide;

    /// <summary>The scale that it grows to from nothing, in the first <see cref="_growShare"/> of its time.</summary>
    private readonly float _grownScale;

    /// <summary>Zero for a move that keeps its scale.</summary>
    private readonly float _growShare;

    private CurvedMove(
        Transform view,
        Vector3 target,
        Turning turning,
        Quaternion rotation,
        bool hide,
        float grownScale = 0f,
        float growShare = 0f
    )
    {
        (_grownScale, _growShare) = (grownScale, growShare);
        (_view, _start, _target, _turning, _rotation, _hide) = (
            view,
            view.Position,
            target,
            turning,
            rotation,
            hide
        );
        _from =
            turning == Turning.Banking ? Quaternion.LookRotation((Apex - _start).Normalized) : view.Rotation;
    }

    private enum Turning : byte
    {
        None,

        /// <summary>From its own rotation to the one given, over the whole way.</summary>
        ToRotation,

        /// <summary>Towards the way it goes, from its own rotation.</summary>
        AlongTheWay,

        /// <summary>Along the rising arc, then the falling one half-way, then to the rotation given.</summary>
        Banking,
    }

    /// <summary>Keeps its rotation on the way.</summary>
    public static Tween Start(Transform view, Vector3 target, float seconds) =>
        Run(new(view, target, Turning.None, Quaternion.Identity, hide: false), seconds, kept: null);

    /// <summary>Turns to <paramref name="rotation"/> on the way, or to face along it.</summary>
    /// <param name="kept">The tween of its last flight, to run this one in: see <see cref="Run"/>.</param>
    public static Tween Start(
        Transform view,
        Vector3 target,
        float seconds,
        Quaternion rotation,
        bool lookAlongPath,
        Tween? kept = null
    ) =>
        Run(
            new(
                view,
                target,
                lookAlongPath ? Turning.AlongTheWay : Turning.ToRotation,
                rotation,
                hide: false
            ),
            seconds,
            kept
        );

    /// <summary>Banks with the arc and comes to <paramref name="rotation"/>, vanishing at its end if it should.</summary>
    public static Tween Bank(
        Transform view,
        Vector3 target,
        float seconds,
        Quaternion rotation,
        bool hide,
        Tween? kept = null
    ) => Run(new(view, target, Turning.Banking, rotation, hide), seconds, kept);

    /// <summary>
    /// Banks as <see cref="Bank"/> does, and grows from nothing to <paramref name="scale"/> in its first
    /// <paramref name="growSeconds"/>, or over the whole way if that is shorter: one tween for both.
    /// </summary>
    public static Tween BankGrowing(
        Transform view,
        Vector3 target,
        float seconds,
        Quaternion rotation,
        bool hide,
        float scale,
        float growSeconds,
        Tween? kept = null
    )
    {
        var growShare = seconds > growSeconds ? growSeconds / seconds : 1f;
        return Run(new(view, target, Turning.Banking, rotation, hide, scale, growShare), seconds, kept);
    }

    /// <param name="kept">
    /// The tween of the view's last flight, which this one runs in, killed first if it still runs: a unit flown into
    /// a pile and later out of it to a store costs one tween for both.
    /// </param>
    private static Tween Run(CurvedMove move, float seconds, Tween? kept)
    {
        move._view.SceneObject.SetActive(true);
        // Linear, for the growth counts in time: the way itself eases out as before, in the show.
        return Tween
            .Value(kept, move, seconds, static (move, time) => move.Show(time))
            .WithEase(Ease.Linear)
            .WithTarget(move._view);
    }

    /// <summary>Worked out at every step rather than kept, as a flight is made at every catch.</summary>
    private Vector3 Control => (_start + _target) / 2f + Vector3.Up * ControlPointRaise;

    /// <summary>The top of the arc.</summary>
    private Vector3 Apex => (_start + _target) / 2f + Vector3.Up * (ControlPointRaise / 2f);

    /// <summary>
    /// Banking, the rotation that falls along the arc, which it reaches half-way: worked out at every step too, as
    /// kept it took 16 bytes more of every flight.
    /// </summary>
    private Quaternion Over => Quaternion.LookRotation((_target - Apex).Normalized);

    private void Show(float time)
    {
        if (_growShare > 0f)
            _view.LocalScale = new Vector3(_grownScale * Ease.InOutSine.Evaluate(time / _growShare));
        var share = Ease.OutQuad.Evaluate(time);
        var before = _view.Position;
        _view.Position = GraphicFunctions.GetQuadraticCoordinates(_start, Control, _target, share);
        switch (_turning)
        {
            case Turning.ToRotation:
                _view.Rotation = Quaternion.Slerp(_from, _rotation, share);
                break;
            case Turning.AlongTheWay:
                var step = (_view.Position - before).Normalized;
                if (step != Vector3.Zero)
                    _view.Rotation = Quaternion.Slerp(_from, Quaternion.LookRotation(step), share);
                break;
            case Turning.Banking:
                _view.Rotation =
                    share < 0.5f
                        ? Quaternion.Slerp(_from, Over, share * 2f)
                        : Quaternion.Slerp(Over, _rotation, share * 2f - 1f);
                break;
        }
        if (_hide && share >= 1f)
            _view.SceneObject.SetActive(false);
    }
}
