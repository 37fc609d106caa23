namespace Client.InternalPackages.ConditionValidator;

/// <summary>Counts the game actions of a quest line, as a warning in the log. The game never calls it.</summary>
public sealed class FindLocalizationQuests : Component
{
    [Setting]
    internal Transform _parentQuests = null!;

    [Setting]
    internal List<string> _quests = [];

    public void Find()
    {
        _quests.Clear();
        var total = _parentQuests
            .SceneObject.GetAllInChildren<GameActionOnValidation>(includeInactive: true)
            .Sum(runner => runner.Events.Length);
        Log.Warning(total.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
