namespace Client;

/// <summary>An authoring aid: estimates the level that a world's quest steps lead to.</summary>
public sealed class ExperienceManager : Component
{
    [Setting]
    internal Transform? _world;

    [Setting]
    internal int _endStageLevel = 1;

    [Setting]
    internal int _endStageExp;

    [Setting]
    internal List<GameActionOnValidation> _quests = [];

    /// <summary>Counts at most one level for each reward, so very large ones are underestimated.</summary>
    public void UpdateData()
    {
        if (_world == null)
            return;

        _quests =
        [
            .. _world.GetAllInChildren<GameActionOnValidation>(includeInactive: true).Where(AffectsLevel),
        ];
        var levels = Scenes.FindFirst<PlayerLevelService>()!;
        (_endStageLevel, _endStageExp) = (1, 0);
        foreach (var reward in _quests.SelectMany(step => step.GetActions()).OfType<Add_player_experience>())
        {
            _endStageExp += reward.Exp;
            if (_endStageExp >= levels.ExpToLeave(_endStageLevel))
                _endStageExp -= levels.ExpToLeave(_endStageLevel++);
        }
    }

    private static bool AffectsLevel(GameActionOnValidation step) =>
        step.GetActions().Any(action => action is Add_player_experience or Set_player_level_at_start);
}
