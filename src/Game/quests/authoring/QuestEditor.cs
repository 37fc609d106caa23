namespace Client.InternalPackages.ConditionValidator;

/// <summary>
/// For reviewing a quest line's texts: gathers every quest-text action below it into one list, in hierarchy order,
/// and writes edited copies back. The game never calls it.
/// </summary>
public sealed class QuestEditor : Component
{
    [Setting]
    internal List<QuestInfo> _quests = [];

    public IReadOnlyList<QuestInfo> Quests => _quests;

    public void Find()
    {
        _quests.Clear();
        foreach (var runner in GetAllInChildren<GameActionOnValidation>(includeInactive: true))
            for (var index = 0; index < runner.Events.Length; index++)
                if (runner.Events[index] is Set_Quest_Text_While_Not_Validated text)
                    _quests.Add(new QuestInfo(index, runner, text));
    }

    /// <summary>Copies each runner's text and picture into its entry's action.</summary>
    public void ApplyChanges()
    {
        foreach (var entry in _quests)
            if (entry.gameActionOnValidation.Events[entry.index] is Set_Quest_Text_While_Not_Validated text)
                text.ApplyChanges(entry.quest);
    }

    /// <summary>One quest-text action and where it stands.</summary>
    public sealed class QuestInfo(
        int index,
        GameActionOnValidation runner,
        Set_Quest_Text_While_Not_Validated quest
    )
    {
        public int index = index;
        public GameActionOnValidation gameActionOnValidation = runner;
        public Set_Quest_Text_While_Not_Validated quest = quest;

        /// <summary>The text on one line: carriage returns dropped, line feeds made spaces.</summary>
        public string label => quest.label.Replace("\r", "", StringComparison.Ordinal).Replace('\n', ' ');
    }
}
