namespace Client;

/// <summary>
/// Leads to the nearest duck house that stands empty, or nowhere when every one has an animal. While he carries no
/// animal that a standing house takes, it leads first to the nearest free one, as the house alone would leave him
/// waiting at an empty nest.
/// </summary>
public sealed class PlayerArrowIndicateMeleeDuckHouse : PlayerArrow
{
    private const float RefreshSeconds = 0.2f;

    private World? _world;
    private float _refreshRateTimer;

    protected override void OnEnable() => _refreshRateTimer = RefreshSeconds;

    protected override void OnFrame()
    {
        if ((_refreshRateTimer += Time.Delta) < RefreshSeconds)
            return;

        _refreshRateTimer = 0f;
        _world ??= DiNodeExternal.Get<World>();
        Line.SetNewTarget(Way(Nearest()));
    }

    public void SetActive(bool state)
    {
        if (!state)
            Line.SetNewTarget(null);
        Enabled = state;
    }

    private Transform? Way(DuckHouse? house)
    {
        if (house == null || !house.CanUse() || Player.inventory.Has(house.animalType, 1))
            return house?.Transform;
        return PlayerArrowFindAnimal.FindNearest(house.animalType, Transform.Position)?.Transform
            ?? house.Transform;
    }

    private DuckHouse? Nearest()
    {
        DuckHouse? best = null;
        float bestDistance = float.MaxValue;
        foreach (var house in _world?.GetAllInChildren<DuckHouse>(includeInactive: true) ?? [])
        {
            if (house.HasAnimal() || !house.SceneObject.ActiveInHierarchy)
                continue;

            float distance = Vector3.DistanceSquared(house.Transform.Position, Transform.Position);
            if (distance < bestDistance)
                (best, bestDistance) = (house, distance);
        }
        return best;
    }
}
