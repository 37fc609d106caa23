namespace Core;

/// <summary>Knows the key of each saveable component of the scene, and collects their records on every save.</summary>
public sealed class SaveKeysContainer : Component
{
    public enum SaveKeyType
    {
        globalId,
        hash,
    }

    [Setting]
    internal SaveKeyType _saveKeyType = SaveKeyType.globalId;

    [Setting]
    internal bool _saveDisabledObjects = false;

    [Setting]
    internal bool _debug = false;

    [Setting]
    internal SerializedDictionary<Component, string> _keyComponentBinding = new();

    private SaveService _saveService = null!;

    public SerializedDictionary<Component, string> KeyComponentBinding => _keyComponentBinding;

    protected override void OnEnable()
    {
        _saveService = Get<SaveService>()!;
        _saveService.onSaveCallback += SaveAll;
    }

    protected override void OnDisable() => _saveService.onSaveCallback -= SaveAll;

    /// <remarks>
    /// A component that was never created, such as one under a parent that has stayed inactive, has not read
    /// its record: what it would give is its authored state, so its stored record is kept instead.
    /// </remarks>
    public void SaveAll()
    {
        foreach (var (component, key) in _keyComponentBinding)
        {
            if (
                component != null
                && component.IsCreated
                && component is ISaveable
                && (_saveDisabledObjects || component.SceneObject.ActiveSelf)
            )
                TrySave(component, key);
        }
    }

    /// <summary>Drops the bindings of components that are gone.</summary>
    public void ClearNull()
    {
        foreach (var component in _keyComponentBinding.Keys.Where(component => !component.Exists()).ToList())
            _keyComponentBinding.Remove(component);
    }

    private void TrySave(Component component, string key)
    {
        try
        {
            if (((ISaveable)component).Save() is not { } record)
                return;

            if (_debug)
            {
                Log.Info("save:" + component.Transform.GetHierarchyPath());
                Log.Info("save value:" + record);
            }
            _saveService.SetSaveData(key, record);
        }
        catch (Exception error)
        {
            Log.Error("Сохранение объекта не удалось:" + error, component);
            Notices.Raise(SaveService.PartNotSaved);
        }
    }
}
