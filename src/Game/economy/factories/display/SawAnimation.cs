namespace Client;

/// <summary>Spins a blade that looks the same after half a turn, while its factory works.</summary>
public sealed class SawAnimation : Component
{
    private const float HalfTurnSeconds = 0.35f;

    [Setting]
    internal ResourcesFactory _resourcesFactory = null!;

    protected override void OnCreate()
    {
        _resourcesFactory.onCraftStarted += TweenSaw;
        _resourcesFactory.onCraftCompleted += StopTween;
    }

    public void TweenSaw()
    {
        if (!Transform.IsTweening())
            Transform.TweenSpin(Vector3.Up * 180f, HalfTurnSeconds).WithEase(Ease.Linear).Forever();
    }

    public void StopTween() => Transform.KillTweens();
}
