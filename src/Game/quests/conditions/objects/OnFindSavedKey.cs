/*
 * Checks the stored preference once at the start and again whenever a key is announced through the
 * static OnSaveKey event, until the value matches.
 */
namespace Client.Conditions;

/// <summary>Waits for a stored preference to hold a value.</summary>
public sealed class OnFindSavedKey : Condition
{
    [Setting]
    internal string _key = "";

    [Setting]
    internal string _value = "";

    private SceneObject? _owner;

    public static event Action<string, string>? OnSaveKey;

    public static void FireSaveKeyEvent(string key, string value) => OnSaveKey?.Invoke(key, value);

    public override void InitCondition(SceneObject owner)
    {
        _owner = owner;
        OnSaveKey += Check;
        Check(_key, _value);
    }

    private void Check(string announcedKey, string announcedValue)
    {
        // The announced pair is not compared: the preference itself decides. Once the owner is
        // gone, the check falls through to unsubscribe without completing.
        if (_owner != null && Preferences.GetString(_key) != _value)
            return;

        OnSaveKey -= Check;
        if (_owner != null)
            CompleteCondition();
    }
}
