namespace Client;

/// <summary>A seed thrown at a seed place, which it joins when it lands.</summary>
public sealed class KitchenGarden_Seed : Component
{
    private const float JumpPower = 1.5f;
    private const float JumpSeconds = 0.7f;
    private const float BounceSeconds = 0.3f;

    private KitchenGarden_SeedPlace? _cachePlace;

    /// <summary>Jumps to the place, which then starts to grow it.</summary>
    public void TweenToSeedPlace(KitchenGarden_SeedPlace place)
    {
        _cachePlace = place;
        Transform
            .TweenJump(place.Transform.Position, JumpPower, JumpSeconds, jumps: 1)
            .WithEase(Ease.OutQuad)
            .OnComplete(() => _cachePlace.BeginGrowing(this));
    }

    public void SetParent(Transform parent) => Transform.SetParent(parent);

    public void Bounce() => Transform.TweenScale(1f, BounceSeconds).WithEase(Ease.OutBack);

    public void Destroy() => SceneObject.Destroy();

    protected override void OnDestroy() => Transform.KillTweens();
}
