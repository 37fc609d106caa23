/*
 * Carries each component from being enabled to being destroyed. Enlist puts it in a waiting list
 * if it still owes a start callback, and otherwise straight into the per-frame lists that match
 * its class. Visit empties the waiting list through StartPending before it runs one of those
 * lists. Destruction is only queued by DestroyLater; the host calls DestroyPending after drawing,
 * so a doomed object remains until the frame is nearly over.
 */
using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>Takes components through creation, start, the per-frame callbacks and deferred destruction.</summary>
internal sealed class Lifecycle : EngineSystem<Lifecycle>
{
    private readonly CallbackList _frame = new(Callback.Frame);
    private readonly CallbackList _physicsStep = new(Callback.PhysicsStep);
    private readonly CallbackList _lateFrame = new(Callback.LateFrame);
    private readonly List<Component> _unstarted = [];
    private readonly Queue<EngineObject> _doomed = [];

    /// <summary>Creates and enables components that are listed in hierarchy order.</summary>
    public static void Wake(List<Component> components)
    {
        SortByCreationOrder(components);
        foreach (var component in components)
            component.MatchActivity();
    }

    /// <summary>Tells every created component on an active object.</summary>
    public static void Broadcast(Callback callback)
    {
        var components = SceneSystem.Current.FindAll<Component>(includeInactive: false);
        SortByCreationOrder(components);
        foreach (var component in components)
        {
            // Checked at each component's turn, since a callback raised earlier in this loop may
            // have destroyed it.
            if (component is { IsCreated: true, IsDestroyed: false })
                component.Raise(callback);
        }
    }

    /// <summary>Takes on a component that has just been enabled.</summary>
    public void Enlist(Component component)
    {
        // A component enabled again after its start skips the waiting list, so it starts only
        // once.
        if (component.Class.HasStart && !component.IsStarted)
            _unstarted.Add(component);
        else
            Schedule(component);
    }

    public void StartPending()
    {
        // Loops because a start callback may enable further components, which then start in this
        // same call.
        while (_unstarted.Count > 0)
        {
            using var batch = Scratch<Component>.Rent();
            // The batch is a copy, so that Enlist can add to the waiting list while the batch is
            // being walked.
            batch.List.AddRange(_unstarted);
            _unstarted.Clear();
            SortByCreationOrder(batch.List);
            foreach (var component in batch.List)
            {
                // A component switched off while waiting is dropped here, and one enlisted twice
                // is passed over the second time.
                if (!component.IsOn || component.IsStarted)
                    continue;
                // Set before the callback, so that a component that re-enables itself in its start
                // is not queued for another.
                component.IsStarted = true;
                Schedule(component);
                component.Raise(Callback.Start);
            }
        }
    }

    /// <summary>Runs a per-frame callback, first starting whatever was created since the last one.</summary>
    public void Visit(Callback callback)
    {
        StartPending();
        var list = callback switch
        {
            Callback.Frame => _frame,
            Callback.PhysicsStep => _physicsStep,
            _ => _lateFrame,
        };
        list.Visit();
    }

    public void DestroyLater(EngineObject target) => _doomed.Enqueue(target);

    public void DestroyPending()
    {
        // Also takes whatever is queued while these are being destroyed.
        while (_doomed.TryDequeue(out var target))
        {
            if (target is Component and not Transform)
                ((Component)target).DestroyComponentNow();
            else if (target is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else
                Log.Error("A transform can only be destroyed with its object.", target);
        }
    }

    private static void SortByCreationOrder(List<Component> components)
    {
        var isSorted = true;
        for (var i = 1; i < components.Count && isSorted; i++)
            isSorted = components[i - 1].Class.Order <= components[i].Class.Order;
        if (isSorted)
            return;

        // The place in the list breaks ties, since the library's sort is not stable.
        using var keys = Scratch<long>.Rent();
        // The order fills the upper 32 bits and the index the lower: order -1 at index 3 gives
        // -4294967293, still below order 0 at index 0, which gives 0.
        for (var i = 0; i < components.Count; i++)
            keys.List.Add(((long)components[i].Class.Order << 32) + i);
        CollectionsMarshal.AsSpan(keys.List).Sort(CollectionsMarshal.AsSpan(components));
    }

    private void Schedule(Component component)
    {
        if (component.Class.HasFrame)
            _frame.Add(component);
        if (component.Class.HasPhysicsStep)
            _physicsStep.Add(component);
        if (component.Class.HasLateFrame)
            _lateFrame.Add(component);
    }
}
