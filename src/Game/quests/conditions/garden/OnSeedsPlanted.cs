namespace Client.Conditions;

/// <summary>Waits for every seed place of a kitchen garden to have taken a seed: growing or ripe both count.</summary>
/// <remarks>It reads the places' own state, which they save, so it saves nothing itself.</remarks>
public sealed class OnSeedsPlanted : Condition
{
    [Setting]
    internal KitchenGarden _garden = null!;

    private KitchenGarden_SeedPlace[] _places = [];

    public override void InitCondition(SceneObject owner) =>
        _places = [.. _garden.GetAllInChildren<KitchenGarden_SeedPlace>(includeInactive: true)];

    public override void UpdateCondition()
    {
        int planted = Array
            .FindAll(_places, place => place.CurrentState > KitchenGarden_SeedPlace.State.WaitSeed)
            .Length;
        SetProgress(planted, _places.Length);
        if (planted == _places.Length)
            CompleteCondition();
    }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_garden != null, "garden");
}
