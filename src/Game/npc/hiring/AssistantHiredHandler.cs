using Client.RemoteConfigs;

namespace Client;

/// <summary>Offers the scene's hiring spots one after another: spots whose names differ only in digits form a queue.</summary>
public sealed class AssistantHiredHandler : Component
{
    private readonly List<AssistantHireData> _assistantHires = [];

    public IReadOnlyList<AssistantHireData> AssistantHires => _assistantHires;

    /// <summary>Every spot of the scene, inactive ones too, grouped by name and numbered in scene order.</summary>
    public void FindAssistants()
    {
        _assistantHires.Clear();
        foreach (var (index, hire) in Scenes.FindAll<AssistantHire>(includeInactive: true).Index())
        {
            var key = WithoutDigits(hire.Name);
            var group = _assistantHires.Find(data => data.nameKey == key);
            if (group is null)
                _assistantHires.Add(group = new AssistantHireData { nameKey = key });
            group.assistantHireDataItems.Add(
                new AssistantHireDataItems { index = index, assistantHire = hire }
            );
        }
    }

    /// <summary>Prices, order and removals from the table; then the first spot of each queue is offered.</summary>
    public void SetRemote(List<HireAssistantsRemote.RemoteData> remote)
    {
        if (_assistantHires.Count == 0)
            return;

        foreach (var group in _assistantHires)
        foreach (var entry in remote.Where(entry => entry.nameKey == group.nameKey))
        foreach (var item in entry.remoteDataItems)
        {
            var spot = group.assistantHireDataItems.Find(spot => spot.assistantHire.Name == item.name);
            if (spot is null)
                continue;
            if (item.isDisable)
            {
                group.assistantHireDataItems.Remove(spot);
                spot.assistantHire.SceneObject.Destroy();
                continue;
            }
            spot.assistantHire.HireUI.SetRecipe(item.recipe);
            spot.index = item.index;
        }

        foreach (var group in _assistantHires)
        {
            var ordered = group.assistantHireDataItems.OrderBy(spot => spot.index).ToList();
            foreach (var (i, spot) in ordered.Index())
                spot.index = i;
            group.assistantHireDataItems.Clear();
            group.assistantHireDataItems.AddRange(ordered);
        }
        ApplyOrder();
    }

    public static string WithoutDigits(string name) => string.Concat(name.Where(c => !char.IsAsciiDigit(c)));

    private void ApplyOrder()
    {
        foreach (var group in _assistantHires)
        {
            var spots = group.assistantHireDataItems;
            if (spots.Count == 0)
                continue;
            spots[0].assistantHire.SpawnAssistant();
            for (int k = 0; k < spots.Count - 1; k++)
            {
                var next = spots[k + 1].assistantHire;
                spots[k].assistantHire.OnHireAssistant += next.SpawnAssistant;
            }
        }
    }

    /// <summary>The spots of one name.</summary>
    public sealed class AssistantHireData
    {
        public string nameKey = "";
        public List<AssistantHireDataItems> assistantHireDataItems = [];
    }

    /// <summary>A spot and its place in its queue.</summary>
    public sealed class AssistantHireDataItems
    {
        public int index;
        public AssistantHire assistantHire = null!;
    }
}
