namespace Cobbleholm.Engine;

/// <summary>The enabled components that want one per-frame callback, by creation order and then by arrival.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _arrivals = [];

    /// <summary>The component is visited from the next pass on, until it is disabled.</summary>
    public void Add(Component component) =>
        _arrivals.Add(new(component, component.Epoch, component.Class.Order));

    public void Visit()
    {
        _entries.RemoveAll(static entry => !entry.IsCurrent);
        foreach (var arrival in _arrivals)
        {
            var index = _entries.Count;
            while (index > 0 && _entries[index - 1].Order > arrival.Order)
                index--;
            _entries.Insert(index, arrival);
        }
        _arrivals.Clear();

        foreach (var entry in _entries)
        {
            if (entry.IsCurrent)
                entry.Component.Raise(callback);
        }
    }

    /// <param name="Order">Its class's creation order, looked up once.</param>
    private readonly record struct Entry(Component Component, byte Epoch, int Order)
    {
        public bool IsCurrent => Component.Epoch == Epoch;
    }
}
