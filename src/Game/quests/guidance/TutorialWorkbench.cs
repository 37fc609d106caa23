/*
 * Loads the flag at start and writes its current value into the save handler whenever that raises
 * onSave.
 */
namespace Client;

/// <summary>Remembers whether the workbench tutorial is done.</summary>
public sealed class TutorialWorkbench : Component
{
    [Setting]
    internal SaveHandler<SaveData> _saveHandler = new();

    public bool IsDone { get; set; }

    protected override void OnStart()
    {
        // With nothing loaded, the tutorial counts as not done.
        IsDone = _saveHandler.LoadData(out var record) && record.isDone;
        _saveHandler.onSave += () => _saveHandler.SaveData = new() { isDone = IsDone };
    }

    protected override void OnDestroy() => _saveHandler.Dispose();

    public struct SaveData
    {
        public bool isDone;
    }
}
