/*
 * Writes one key and value at the phase chosen in the settings, start or completion; both hooks go
 * through the same phase check.
 */
using Client.Conditions;

namespace Client;

/// <summary>Stores a preference, and tells the conditions that wait for one.</summary>
public sealed class Set_SaveKey : GameAction
{
    [Setting]
    internal string _key = "";

    [Setting]
    internal string _value = "";

    [Setting]
    internal GameActionExecuteAt _executeAt = GameActionExecuteAt.Start;

    public override void OnStartAction(SceneObject owner) => StoreAt(GameActionExecuteAt.Start);

    public override void FireAction() => StoreAt(GameActionExecuteAt.Complete);

    private void StoreAt(GameActionExecuteAt phase)
    {
        if (phase != _executeAt)
            return;

        Preferences.SetString(_key, _value);
        // Raised after the write, so a listener that reads the preference finds the new value.
        OnFindSavedKey.FireSaveKeyEvent(_key, _value);
    }
}
