namespace Client;

/// <summary>A flat arrow on the ground, from just ahead of the player to a marked object.</summary>
public sealed class TutorialArrow : Component
{
    private const float Lift = 0.1f;

    [Setting]
    internal TutorialArrowTarget? _manualTarget;

    /// <summary>In the arrow's own space, where up leads to the target.</summary>
    [Setting]
    internal LineRenderer _lineRenderer = null!;

    private TutorialArrowTarget? _target;

    protected override void OnCreate()
    {
        if (_manualTarget != null)
            _target = _manualTarget;
    }

    public void SetTarget(TutorialArrowTarget target) => _target = target;

    public TutorialArrowTarget? GetTarget() => _target;

    public void ManualUpdate(Vector3 playerPosition)
    {
        var way = _target!.Transform.Position - playerPosition;
        _lineRenderer.SetPoints(Vector3.Up, Vector3.Up * way.Length());
        Transform.SetPose(
            playerPosition + Vector3.Up * Lift,
            Quaternion.LookRotation(Vector3.Down, way.WithY(0f))
        );
    }

    public void Destroy() => SceneObject.Destroy();
}
