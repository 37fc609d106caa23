using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>A field that keeps one record under a key of its own. Its owner disposes it when destroyed.</summary>
public sealed class SaveHandler<T> : IDisposable
{
    public T? SaveData;

    [Setting]
    internal bool _needLoadSaves = true;

    [Setting]
    internal string _saveKey = "";

    private SaveService _saveComponents = null!;
    private bool _isSubscribed;

    public string Key => _saveKey;
    public bool IsLoaded { get; private set; }
    public IDiNode Node { get; } = new DiContainer();

    /// <summary>Raised before each save, for the owner to bring <see cref="SaveData"/> up to date.</summary>
    public event System.Action? onSave;

    /// <summary>Takes the stored record, if there is one. The handler saves only after this was called.</summary>
    public bool LoadData([MaybeNullWhen(false)] out T data)
    {
        if (!IsLoaded)
        {
            Subscribe();
            if (!_saveComponents.GetSaveData<T>(_saveKey, out var stored) || !_needLoadSaves)
            {
                data = default;
                return false;
            }

            SaveData = stored;
            IsLoaded = true;
        }

        data = SaveData!;
        return true;
    }

    public void SetSaveKey(string key) => _saveKey = key;

    /// <summary>Does nothing: keys come from the scene or from <see cref="SetSaveKey"/>.</summary>
    public void GenerateSaveKey(Component owner) { }

    public void Dispose()
    {
        if (_isSubscribed)
            _saveComponents.onSaveCallback -= Save;
        _isSubscribed = false;
    }

    private void Subscribe()
    {
        if (_isSubscribed)
            return;

        _saveComponents = Node.GetExternal<SaveService>()!;
        _saveComponents.onSaveCallback += Save;
        _isSubscribed = true;
    }

    private void Save()
    {
        onSave?.Invoke();

        // A null would be stored as a record that cannot be read back.
        if (SaveData is not null)
            _saveComponents.SetSaveData(_saveKey, SaveData);
    }
}
