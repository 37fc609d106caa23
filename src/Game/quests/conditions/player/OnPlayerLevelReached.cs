/*
 * Compares the player's current level with the required one, at the start and on each level-up.
 */
using System.Globalization;

namespace Client.Conditions;

/// <summary>Waits for the player to reach a level.</summary>
public sealed class OnPlayerLevelReached : Condition, IPlayerCondition
{
    [Setting]
    internal int _levelReached;

    public int LevelReached => _levelReached;

    public RequireData data => new(RequireType.level, _levelReached.ToString(CultureInfo.InvariantCulture));

    private PlayerLevelService Levels => Node.GetExternal<PlayerLevelService>();

    public override void InitCondition(SceneObject owner)
    {
        Levels.OnLevelUp += _ => Check();
        // A player already at 7 when 5 is required completes here, without waiting for another
        // level-up.
        Check();
    }

    /// <summary>
    /// Changes the player's real level; completion follows from OnLevelUp through Check.
    /// </summary>
    public override void ForceCompleteCondition() => Levels.ForceSetLevel(_levelReached);

    private void Check()
    {
        if (Levels.CurrentLevel >= _levelReached)
            CompleteCondition();
    }
}
