/*
 * Counts the colliders with an impact handler that are inside a room's trigger and switches the
 * surroundings to match. Each entry raises the fade and activator counters of the listed objects,
 * and Leave lowers them again, so the two must run equally often. The handler itself hears only of
 * the first entry and the last exit. CanZoom is a separate question, which depends on the settings
 * and on what has been built, not on who is inside.
 */
namespace Client;

/// <summary>The inside of a building: while the player is there, what would hide him fades and the camera may come closer.</summary>
public sealed class VoxelRoom : Component
{
    [Setting]
    internal bool _usePlayerCameraZoom;

    /// <summary>Zooms only once the whole building is complete.</summary>
    [Setting]
    internal bool _usePlayerCameraZoomIfCompleteAllElement = true;

    /// <summary>Otherwise, zooms only once these items are all there.</summary>
    [Setting]
    internal ItemsZone? _enableZoomAfterZoneComplete;

    [Setting]
    internal List<SceneObject> _hideObjectsThenInside = [];

    [Setting]
    internal List<SceneObject> _enableUiElementsThenInside = [];

    [Setting]
    internal List<SceneObject> _disableUiElementsThenInside = [];

    private IVoxelRoomImpactHandler? _impactHandler;
    /// <summary>
    /// Entries not yet matched by a Leave; it is above 1 when several such colliders are inside at
    /// once.
    /// </summary>
    private int _collisionCount;
    private VoxelStructure? _voxelStructure;

    /// <summary>After every entry and every exit.</summary>
    public event Action? onPlayerTriggered;

    public bool usePlayerCameraZoom
    {
        get => _usePlayerCameraZoom;
        set => _usePlayerCameraZoom = value;
    }

    public bool usePlayerCameraZoomIfCompleteAllElement
    {
        get => _usePlayerCameraZoomIfCompleteAllElement;
        set => _usePlayerCameraZoomIfCompleteAllElement = value;
    }

    public bool isPlayerInRoom => _collisionCount > 0;

    protected override void OnCreate() => _voxelStructure = GetInParents<VoxelStructure>();

    /// <summary>
    /// Gives each listed element its activator up front, before OnStart applies the state of those
    /// to be enabled.
    /// </summary>
    protected override void OnEnable()
    {
        foreach (var element in _enableUiElementsThenInside.Concat(_disableUiElementsThenInside))
            ActivatorOf(element);
    }

    protected override void OnStart() =>
        _enableUiElementsThenInside.ForEach(element => ActivatorOf(element).ForceApply());

    // A room that is switched off around the player must not leave its roof faded and the camera close for good.
    protected override void OnDisable()
    {
        // Each Leave takes one off the count, so the loop undoes every open entry and then ends.
        // Listeners are not told.
        while (isPlayerInRoom)
            Leave();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Entries into a disabled room are ignored, as OnDisable has already settled the count and
        // would not run again for them.
        if (!IsActiveAndEnabled || other.Get<IVoxelRoomImpactHandler>() is not { } handler)
            return;

        // Remembers the handler that came first, since Leave gets no collider and must tell that
        // same one.
        if (_collisionCount++ == 0)
            (_impactHandler = handler).Enter(this);
        // Runs for every entry, not only the first: two colliders inside raise each counter by 2,
        // and two calls of Leave bring it back.
        _hideObjectsThenInside.ForEach(part => part.Get<IFadeIncrementalHandler>()?.FadeCounterIncrement());
        _enableUiElementsThenInside.ForEach(element => ActivatorOf(element).ShowIncrement());
        _disableUiElementsThenInside.ForEach(element => ActivatorOf(element).HideInsideZone());
        Announce();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // An exit that arrives after OnDisable has emptied the room finds a count of 0 and is
        // dropped, so nothing is lowered twice.
        if (!isPlayerInRoom || other.Get<IVoxelRoomImpactHandler>() is null)
            return;

        Leave();
        Announce();
    }

    /// <summary>
    /// The settings are asked in order: when the whole building is required, the items zone is not
    /// consulted. Without that requirement, a room with no items zone may zoom at once.
    /// </summary>
    public bool CanZoom()
    {
        if (!_usePlayerCameraZoom)
            return false;
        if (_usePlayerCameraZoomIfCompleteAllElement)
            return _voxelStructure != null && _voxelStructure.IsAllEmenetsOpened();
        return _enableZoomAfterZoneComplete == null || IsOpened();
    }

    /// <summary>
    /// False when no items zone is set, which is why CanZoom tests for null itself before asking.
    /// </summary>
    public bool IsOpened() => _enableZoomAfterZoneComplete != null && _enableZoomAfterZoneComplete.IsOpened();

    /// <summary>For authors: drops the entries whose objects are gone.</summary>
    public void RemoveMissingEntries()
    {
        _enableUiElementsThenInside.RemoveAll(element => element == null);
        _hideObjectsThenInside.RemoveAll(part => part == null);
    }

    private static IncrementalActivator ActivatorOf(SceneObject element) =>
        element.GetOrAdd<IncrementalActivator>();

    private void Leave()
    {
        if (--_collisionCount == 0)
        {
            _impactHandler?.Exit(this);
            _impactHandler = null;
        }

        // Objects may have been destroyed during the stay, so their entries are dropped before the
        // loops below reach into them.
        RemoveMissingEntries();
        _hideObjectsThenInside.ForEach(part => part.Get<IFadeIncrementalHandler>()?.FadeCounterDecrement());
        _enableUiElementsThenInside.ForEach(element => element.Get<IncrementalActivator>()?.HideIncrement());
        _disableUiElementsThenInside.ForEach(element => ActivatorOf(element).ShowOutsideZone());
    }

    /// <summary>
    /// An exception from a listener is logged and goes no further, so it cannot break the trigger
    /// callback; listeners after it in the same call are not reached.
    /// </summary>
    private void Announce()
    {
        try
        {
            onPlayerTriggered?.Invoke();
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }
}
