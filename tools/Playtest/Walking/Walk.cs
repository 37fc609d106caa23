namespace Cobbleholm.Playtest;

/// <summary>One walk to a goal: follows a route, and plans again or steps aside when he gets nowhere.</summary>
internal sealed class Walk(Playthrough game, Vector3 goal) : IDisposable
{
    private const float PatienceSeconds = 120f;
    private const float CornerRadius = 0.25f;

    /// <summary>He is stuck when he covers less than this distance in this time.</summary>
    private const float LeastProgress = 0.3f,
        ProgressSeconds = 0.8f;
    private const int MostSetbacks = 12;

    private readonly Player _hero = game.Hero;
    private readonly Thumb _thumb = new(game);
    private Queue<Vector3>? _corners;
    private (Vector3 position, float time) _checkpoint;
    private float _seconds;
    private int _setbacks;
    private bool _isSwimming;

    public Vector3 Position => _hero.Transform.Position;

    /// <summary>A dialogue, a camera flight or his bed has him for now.</summary>
    private bool IsHeldUp =>
        !User.GetInput().inputEnabled
        || _hero.GetState() is Player.State.Waiting or Player.State.Talking or Player.State.Sleep;

    public void Until(Func<bool> isOver)
    {
        // He is gone when the way led through a portal.
        while (_hero != null && !isOver())
        {
            if (_seconds > PatienceSeconds || _setbacks > MostSetbacks)
                throw new StoryFailure(
                    $"could not walk to {goal}: he is at {Position}, in the state {_hero.GetState()}"
                );

            if (IsHeldUp)
                SitOut();
            else
                Steer();
            Frame();
        }
    }

    public void Dispose() => _thumb.Dispose();

    private void SitOut()
    {
        ForgetRoute();
        game.Dismiss();
    }

    private void Steer()
    {
        // A swimmer heads straight for the goal, and needs a route once he is ashore.
        if (_isSwimming != _hero.InWater() && _hero.GetState() != Player.State.JumpForward)
            (_isSwimming, _corners) = (_hero.InWater(), null);
        if (_corners is not null && _seconds - _checkpoint.time > ProgressSeconds)
            CheckProgress();
        if (_corners is null)
            (_corners, _checkpoint) = (
                _hero.InWater() ? new([goal]) : Route.Plan(Position, goal),
                (Position, _seconds)
            );

        while (_corners.Count > 1 && Vector2.Distance(Position.XZ, _corners.Peek().XZ) < CornerRadius)
            _corners.Dequeue();
        _thumb.Push(_corners.Peek() - Position);
    }

    private void CheckProgress()
    {
        bool isStuck = Vector2.Distance(Position.XZ, _checkpoint.position.XZ) < LeastProgress;
        _checkpoint = (Position, _seconds);
        if (!isStuck)
            return;

        // A fresh route mostly does it: a wall has gone up, or a tree has grown back.
        if (++_setbacks > 1)
            StepAside(_corners!.Peek() - Position);
        ForgetRoute();
    }

    /// <summary>Each time another way, and further.</summary>
    private void StepAside(Vector3 blocked)
    {
        var aside = Quaternion.Euler(0f, _setbacks % 2 == 0 ? 110f : -110f, 0f) * blocked;
        for (float until = _seconds + 0.1f * _setbacks; _seconds < until && _hero != null; Frame())
            _thumb.Push(aside);
    }

    private void ForgetRoute()
    {
        _thumb.Lift();
        _corners = null;
    }

    private void Frame()
    {
        game.Frame();
        _seconds += Playthrough.FrameSeconds;
    }
}
