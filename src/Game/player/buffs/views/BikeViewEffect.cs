namespace Client;

/// <summary>Puts the player on a bike while it is switched on.</summary>
public sealed class BikeViewEffect : Component
{
    private const string SteerAnimKey = "Rotate";
    private const string ForkName = "Fork";
    private const float FullSteerDegrees = 30f;

    /// <summary>Its child "Fork" steers.</summary>
    [Setting]
    internal SceneObject _bikePrefab = null!;

    [Setting]
    internal Animator _playerAnimator = null!;

    private SceneObject _bikeInstance = null!;
    private Transform _fork = null!;

    protected override void OnEnable()
    {
        _bikeInstance = _bikePrefab.Clone(Transform);
        _fork = _bikeInstance.Transform.Find(ForkName)!;
    }

    protected override void OnFrame()
    {
        // On every frame, since the end of another ride takes the pose away.
        _playerAnimator.SetLayerWeight(Player.RidingLayer, 1f);
        float steer = Math.Clamp(_playerAnimator.GetFloat(SteerAnimKey), -1f, 1f);
        _fork.LocalRotation = Quaternion.Euler(0f, steer * FullSteerDegrees, 0f);
    }

    protected override void OnDisable()
    {
        _bikeInstance.Destroy();
        _playerAnimator.SetLayerWeight(Player.RidingLayer, 0f);
    }

    public void SetAnimator(Animator animator) => _playerAnimator = animator;
}
