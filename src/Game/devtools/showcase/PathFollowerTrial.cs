namespace Client;

/// <summary>Walks a mover from point to point of a round by its path follower, for the developer to watch.</summary>
public sealed class PathFollowerTrial : Component
{
    private const float SampleReach = 2f;

    [Setting]
    internal NavmeshNavigator _navigator = null!;

    [Setting]
    internal MovementModule _mover = null!;

    [Setting]
    internal Animator _animator = null!;

    [Setting]
    internal Transform[] _points = [];

    /// <summary>A second figure that goes the other way on an agent, by the thin layer over it.</summary>
    [Setting]
    internal VexilNavigation? _agentWalker;

    [Setting]
    internal Animator? _agentAnimator;

    private int _next = -1;
    private int _agentNext = -1;

    /// <summary>The point that it walks to now, or -1 while it stands.</summary>
    public int Heading => _next;

    /// <summary>How many points it has reached since it was started.</summary>
    public int Reached { get; private set; }

    /// <summary>How many points the agent's figure has reached.</summary>
    public int AgentReached { get; private set; }

    protected override void OnCreate() => _navigator.InitializeNavigator(_mover);

    /// <summary>Sets off for the next point, or stops when it is on its way.</summary>
    public void Toggle()
    {
        if (_next >= 0)
        {
            _next = -1;
            _navigator.StopPath();
            _animator.CrossFade("idle", 0.2f);
            return;
        }
        _next = (Reached + 1) % _points.Length;
        _animator.CrossFade("walk", 0.2f);
        if (_agentWalker != null && _agentNext < 0)
        {
            _agentNext = AgentReached % _points.Length;
            _agentAnimator?.CrossFade("walk", 0.2f);
        }
    }

    protected override void OnFrame()
    {
        FollowAgent();
        if (_next < 0)
            return;
        var outcome = (NavmeshNavigator.MovePathLog)
            _navigator.AutoMoveToPoint(_points[_next].Position, SampleReach, -1f);
        if (outcome == NavmeshNavigator.MovePathLog.isRunning)
            return;
        if (outcome == NavmeshNavigator.MovePathLog.destinationReached)
            Reached++;
        _next = -1;
        _animator.CrossFade("idle", 0.2f);
    }

    private void FollowAgent()
    {
        if (_agentWalker == null || _agentNext < 0)
            return;
        if (!_agentWalker.SetDestinationUpdate(_points[_agentNext].Position))
            return;
        AgentReached++;
        _agentNext = -1;
        _agentAnimator?.CrossFade("idle", 0.2f);
    }
}
