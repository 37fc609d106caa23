namespace Client;

public sealed partial class Player
{
    private const float SprintStick = 0.5f;
    private const float IdleAfterSeconds = 30f;
    private const float SlopeDegrees = 10f;

    /// <summary>A bank this far above a swimmer's feet is leapt onto if nothing stands on it up to the clearance.</summary>
    private const float SwimmingLeapHeight = 1.5f,
        SwimmingLeapClearance = 2.5f;

    private static readonly LayerMask SeaBed = LayerMask.Of(GameLayers.Static, GameLayers.ConstructionZone);

    /// <summary>Seconds of strong stick input before he starts to sprint.</summary>
    [Setting]
    internal float _sprintStartTimer = 1.5f;

    [Setting]
    internal float _sprintSpeedFactor = 1.5f;

    [Setting]
    internal LayerMask _jumpObstacleMask;

    private bool _useStamina;
    private float _sprintTimer;
    private float _AFKTime;

    public enum JumpObstacleHeight
    {
        None = 0,
        Small = 1,
        Default = 2,
    }

    public enum SlopeNormal
    {
        Perpendicular = 0,
        Down = 1,
        Up = 2,
    }

    /// <summary>Whether the stick was deflected at his last step on land.</summary>
    public bool isMove { get; set; }
    private bool _sprintActive;

    public bool SprintActive => _sprintActive;

    public bool IsMoving() => isMove;

    /// <summary>Turns an input on the ground plane by the camera's heading.</summary>
    public static Vector3 ApplyCameraRotation(Vector3 input, Vector3 cameraForward)
    {
        var heading = cameraForward.WithY(0f);
        return heading == Vector3.Zero ? input : Quaternion.LookRotation(heading) * input;
    }

    public Vector3 GetJoystickWorldInput() =>
        ApplyCameraRotation(
            _userInput.joystickDirection.OnGround(),
            _cameraHandler.mainCamera.Transform.Forward
        );

    public void UpdateSprint(Vector2 direction)
    {
        if (!_useStamina)
            return;

        bool isStrong = direction.Length() > SprintStick;
        bool isAble = !DropCubesAnimBehaviour.isDropping && _endurance.GetFillAmount() > 0f;
        bool isWanted = isStrong || (SprintActive && direction != Vector2.Zero);
        if (isAble && isWanted && !_catchAnimalBehaviour.IsCatching)
            Sprint(pays: isStrong);
        else if (!isAble || !UserInput.TouchRunning())
            EndSprint();
    }

    /// <summary>Whether something he can hop onto lies ahead, and how high it is.</summary>
    public bool HasObstacleForJump(out JumpObstacleHeight height)
    {
        if (!ProbeAhead(0.35f, out var hit) || hit.SceneObject.Layer == GameLayers.NoJump)
            height = JumpObstacleHeight.None;
        else if (!ProbeAhead(0.6f, out _))
            height = JumpObstacleHeight.Small;
        else
            height = ProbeAhead(1.5f, out _) ? JumpObstacleHeight.None : JumpObstacleHeight.Default;
        return height != JumpObstacleHeight.None;
    }

    /// <summary>
    /// Whether a bank low enough to leap onto lies ahead of a swimmer, with nothing over him: under a ledge that
    /// his chest fits beneath, he could not rise, and would leap and fall back for as long as he pressed on.
    /// </summary>
    public bool HasObstacleForSwimmingJump() =>
        (ProbeAhead(0f, out _) || ProbeAhead(SwimmingLeapHeight, out _))
        && !ProbeAhead(SwimmingLeapClearance, out _)
        && !Physics.CastRay(Transform.Position, Vector3.Up, out _, SwimmingLeapClearance, _jumpObstacleMask);

    public SlopeNormal GetSlopeNormal()
    {
        var origin = Transform.Position + Vector3.Up * 0.1f;
        if (!Physics.CastRay(origin, Vector3.Down, out var hit, 0.5f, LayerMask.Of(Layers.Default)))
            return SlopeNormal.Perpendicular;

        var alongSlope = Vector3.Cross(Transform.Right, hit.Normal);
        return Vector3.SignedAngle(alongSlope, Transform.Forward, Transform.Right) switch
        {
            > SlopeDegrees => SlopeNormal.Up,
            < -SlopeDegrees => SlopeNormal.Down,
            _ => SlopeNormal.Perpendicular,
        };
    }

    /// <summary>How far below the surface a swimmer's feet are.</summary>
    public float GetWaterOffsetY() => 1.49f;

    /// <summary>The height that water must pass for him to swim.</summary>
    public float GetWaterPositionY() => _movementModule.GetPosition().Y + GetWaterOffsetY();

    /// <summary>The depth of the ground below a swimmer.</summary>
    public float GetUnderwaterPositionY() =>
        Physics.CastRay(Transform.Position + Vector3.Up * 2f, Vector3.Down, out var ground, 5f, SeaBed)
            ? _movementModule.GetPosition().Y + 1.8f - ground.Point.Y
            : 1.5f;

    public void UpdateAFKState() => _AFKTime += Time.Delta;

    public void ResetAfkState() => _AFKTime = 0f;

    /// <summary>Left alone this long, he no longer starts work by himself.</summary>
    public bool IsAFK() => _AFKTime > IdleAfterSeconds;

    /// <summary>Walks him to a point by the navigation mesh, in the given animation.</summary>
    public void GoToPoint(Vector3 destination, string animatorState)
    {
        _navMeshAgent.Enabled = true;
        _navMeshAgent.SetDestination(destination);
        _animator.CrossFade(animatorState, FadeSeconds);
        StartRoutine(AwaitArrival());
    }

    private IEnumerator<Wait> AwaitArrival()
    {
        yield return Wait.While(() => _navMeshAgent.IsPathPending || _navMeshAgent.RemainingDistance > 0.1f);
        if (foundBed != null)
        {
            _lookAtBehaviour.SetPoint(foundBed.Transform);
            _lookAtBehaviour.enabled = true;
        }
        yield return Wait.RealSeconds(0.4f);
        _lookAtBehaviour.enabled = false;
        _navMeshAgent.Enabled = false;
    }

    private void Sprint(bool pays)
    {
        _sprintTimer += Time.Delta;
        if (_sprintTimer < _sprintStartTimer)
            return;

        // Set at every step, since a swim in between puts the factor back.
        _movementModule.SpeedFactor = _sprintSpeedFactor;
        _sprintActive = true;
        if (pays)
        {
            ShowEnduranceBar();
            _endurance.ApplySprintExpense(Time.Delta);
        }
        RefreshEnduranceBar();
    }

    private void EndSprint()
    {
        (_sprintActive, _sprintTimer) = (false, 0f);
        _movementModule.SpeedFactor = 1f;
    }

    private bool ProbeAhead(float height, out RayHit hit) =>
        Physics.CastRay(
            Transform.Position + Vector3.Up * height,
            Transform.Forward,
            out hit,
            1f,
            _jumpObstacleMask
        );
}
