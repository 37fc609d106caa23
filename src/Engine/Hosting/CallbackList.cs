using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>The enabled components that want one per-frame callback, by creation order and then by arrival.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _arrivals = [];

    /// <summary>The component is visited from the next pass on, until it is disabled.</summary>
    public void Add(Component component) =>
        _arrivals.Add(new(component, component.Epoch, component.Class.Order));

    /// <remarks>
    /// Those disabled since they came are dropped in the same pass, as it goes: a callback may disable one further
    /// on, which is then passed over as it would have been, and only dropped at the next pass.
    /// </remarks>
    public void Visit()
    {
        foreach (var arrival in _arrivals)
        {
            var index = _entries.Count;
            while (index > 0 && _entries[index - 1].Order > arrival.Order)
                index--;
            _entries.Insert(index, arrival);
        }
        _arrivals.Clear();

        // Callbacks add to the arrivals only, so the entries stay where they are while they are visited.
        var entries = CollectionsMarshal.AsSpan(_entries);
        var (kept, next) = (0, 0);
        try
        {
            while (next < entries.Length)
            {
                var entry = entries[next++];
                if (!entry.IsCurrent)
                    continue;
                entries[kept++] = entry;
                entry.Component.Raise(callback);
            }
        }
        finally
        {
            // Should a callback's fault escape, those not reached yet stay, behind those kept.
            entries[next..].CopyTo(entries[kept..]);
            _entries.RemoveRange(kept + entries.Length - next, next - kept);
        }
    }

    /// <summary>For the warmer, which compiles lists of them ahead.</summary>
    internal static Type EntryType => typeof(Entry);

    /// <param name="Order">Its class's creation order, looked up once.</param>
    private readonly record struct Entry(Component Component, byte Epoch, int Order)
    {
        public bool IsCurrent => Component.Epoch == Epoch;
    }
}
