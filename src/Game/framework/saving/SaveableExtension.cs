using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>How a saveable component reaches its record in the save document.</summary>
public static class SaveableExtension
{
    private static SaveService? _serviceInstance;
    private static SaveKeysContainer? _keysContainer;

    /// <summary>False when the component has no key, or its key no record.</summary>
    public static bool LoadData<T>(this ISaveable saveInterface, [MaybeNullWhen(false)] out T data)
    {
        data = default;
        return KeyOf(saveInterface) is { } key && _serviceInstance!.GetSaveData(key, out data);
    }

    /// <summary>Whether the document holds a record for the component, readable or not.</summary>
    public static bool HasRecord(this ISaveable saveInterface) =>
        KeyOf(saveInterface) is { } key && _serviceInstance!.HasSaveData(key);

    /// <summary>Puts the current record into the document now; it is stored by the next save.</summary>
    public static void ForceSave(this ISaveable saveInterface)
    {
        if (KeyOf(saveInterface) is { } key && saveInterface.Save() is { } record)
            _serviceInstance!.SetSaveData(key, record);
    }

    /// <summary>
    /// Tells of the entries of the component's record that were left out as it was read, if any, and puts its record
    /// as it now stands in the document: one that is not saved again would be told of at every start.
    /// </summary>
    /// <param name="leftOut">What is wrong with each, in words, such as <see cref="InventoryRoot.FindSaved"/> gives.</param>
    /// <param name="saveNow">False for a component that has yet to take the rest of its record, and saves once it has.</param>
    public static void ReportLeftOut(
        this ISaveable saveInterface,
        IReadOnlyList<string> leftOut,
        bool saveNow = true
    )
    {
        if (leftOut.Count == 0 || KeyOf(saveInterface) is not { } key)
            return;
        _serviceInstance!.ReportLeftOutOfRecord(key, leftOut);
        if (saveNow)
            saveInterface.ForceSave();
    }

    /// <summary>The component's key in the save document, or null when it has none.</summary>
    public static string? SaveKey(this ISaveable saveInterface) => KeyOf(saveInterface);

    /// <summary>
    /// Gives a component made during play a key, as those of the scene are given theirs as it is built: it must be
    /// given before the component is created, which reads its record then.
    /// </summary>
    /// <param name="owner">A component of the scene, whose key the new one's starts with.</param>
    /// <param name="path">Where the new one would stand under the owner's object, which names its record.</param>
    /// <returns>False when the owner has no key, and the new one then none either.</returns>
    public static bool BindKeyUnder(this ISaveable saveInterface, ISaveable owner, string path)
    {
        if (KeyOf(owner) is not { } ownerKey || saveInterface is not Component component)
            return false;
        var ownerPath = ownerKey[..ownerKey.LastIndexOf(':')];
        _keysContainer!.KeyComponentBinding[component] = $"{ownerPath}/{path}:{component.GetType().Name}";
        return true;
    }

    public static void CacheServices()
    {
        if (_serviceInstance == null)
            _serviceInstance = DiNodeExternal.Get<SaveService>();
        if (_keysContainer == null)
            _keysContainer = DiNodeExternal.Get<SaveKeysContainer>();
    }

    private static string? KeyOf(ISaveable saveable)
    {
        CacheServices();
        if (_serviceInstance == null || _keysContainer == null)
        {
            Log.Warning("No save service/keys container founded");
            return null;
        }

        return
            saveable is Component component
            && _keysContainer.KeyComponentBinding.TryGetValue(component, out var key)
            ? key
            : null;
    }
}
