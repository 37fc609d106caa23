using Client.Conditions;

namespace Core.Environment;

/// <summary>The field injector for quest content: the steps' conditions and game actions, and the building trackers.</summary>
public sealed class QuestsFieldsInjector : FieldsInjector
{
    protected override List<object> CollectObjects()
    {
        var objects = new List<object>();
        foreach (var step in GetAllInChildren<ConditionValidator>())
            objects.AddRange(step.conditionArray.Conditions);
        foreach (var runner in GetAllInChildren<GameActionOnValidation>())
            objects.AddRange(runner.Events.OfType<GameAction>());
        objects.AddRange(GetAllInChildren<TrackBuilding>());
        return objects;
    }
}
