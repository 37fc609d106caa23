namespace Client;

/// <summary>An aid for balancing: estimates the level that a world's quest rewards lead to.</summary>
public sealed class ExperienceManager : Component
{
    [Setting]
    internal Transform? _world;

    public int EndStageLevel { get; private set; } = 1;

    public int EndStageExp { get; private set; }

    /// <summary>Counts at most one level for each reward.</summary>
    public void UpdateData()
    {
        if (_world == null)
            return;

        var levels = Scenes.FindFirst<PlayerLevelService>()!;
        (EndStageLevel, EndStageExp) = (1, 0);
        foreach (
            var reward in _world
                .GetAllInChildren<GameActionOnValidation>(includeInactive: true)
                .SelectMany(runner => runner.GetActions<Add_player_experience>())
        )
        {
            EndStageExp += reward.Exp;
            if (EndStageExp >= levels.ExpToLeave(EndStageLevel))
                EndStageExp -= levels.ExpToLeave(EndStageLevel++);
        }
    }
}
