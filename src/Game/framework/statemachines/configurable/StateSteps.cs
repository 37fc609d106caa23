namespace Core.ConfigurableFsm;

/// <summary>Runs a list of actions or conditions. Lists are walked by index, so they may grow meanwhile.</summary>
internal static class StateSteps
{
    public static void InitAll(this List<Action> actions, IDiNode node)
    {
        for (int i = 0; i < actions.Count; i++)
            actions[i].Init(node);
    }

    public static void EnterAll(this List<Action> actions)
    {
        for (int i = 0; i < actions.Count; i++)
            actions[i].EnterInternal();
    }

    public static void UpdateAll(this List<Action> actions)
    {
        for (int i = 0; i < actions.Count; i++)
            actions[i].UpdateInternal();
    }

    public static void ExitAll(this List<Action> actions)
    {
        for (int i = 0; i < actions.Count; i++)
            actions[i].ExitInternal();
    }

    public static void AwakeAll(this List<Condition> conditions, IDiNode node)
    {
        for (int i = 0; i < conditions.Count; i++)
            conditions[i].AwakeInteral(node);
    }

    /// <summary>Stops asking at the first condition that fails.</summary>
    public static bool AllPass(this List<Condition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].DecideInternal())
                return false;

        return true;
    }
}
