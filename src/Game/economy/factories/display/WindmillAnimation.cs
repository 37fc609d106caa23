namespace Client;

/// <summary>Turns sails that look the same after half a turn about their x axis.</summary>
public sealed class WindmillAnimation : Component
{
    private const float HalfTurnSeconds = 4f;

    protected override void OnEnable()
    {
        if (!Transform.IsTweening())
            Transform.TweenSpin(Vector3.UnitX * 180f, HalfTurnSeconds).WithEase(Ease.Linear).Forever();
    }

    /// <summary>Switched off, as out of view, the sails stop where they are.</summary>
    protected override void OnDisable() => Transform.KillTweens();
}
