using System.Diagnostics.CodeAnalysis;

namespace Cobbleholm.Engine;

/// <summary>Numbers and texts kept between runs. A key holds one value of one type.</summary>
public static class Preferences
{
    private static Dictionary<string, object> Values => PreferenceStore.Current.Values;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") =>
        Values.GetValueOrDefault(key) switch
        {
            string text => text,
            StoredText stored => stored.ToString(),
            _ => fallback,
        };

    public static void SetInt(string key, int value) => PreferenceStore.Current.Set(key, value);

    public static void SetFloat(string key, float value) => PreferenceStore.Current.Set(key, value);

    public static void SetString(string key, string? value) => PreferenceStore.Current.Set(key, value ?? "");

    /// <summary>
    /// Stores a record as its JSON text, read back with <see cref="GetString"/>. Made for a large record saved often:
    /// its text is rewritten in place, and only a change of it is written to disk.
    /// </summary>
    /// <exception cref="NotSupportedException">The record would be stored empty, as <see cref="RecordJson.Write(object?)"/> says.</exception>
    public static void SetRecord(string key, object? record) =>
        PreferenceStore.Current.SetText(key, RecordJson.WriteUtf8(record));

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// For a text that turned out to be damaged: the key's text in the backup, as it was when the run began. Asking
    /// tells the store that the file holds damage, so that its next flush keeps the backup and sets the file aside.
    /// </summary>
    public static bool TryGetBackupString(string key, [MaybeNullWhen(false)] out string text)
    {
        text = PreferenceStore.Current.TryGetBackupValue(key, out var value) ? value as string : null;
        return text != null;
    }

    /// <summary>Keeps a damaged text under "key_unreadable_N", sparing what was kept before; gives that key.</summary>
    public static string KeepAside(string key, string text) => PreferenceStore.Current.KeepAside(key, text);

    public static void Delete(string key) => PreferenceStore.Current.Delete(key);

    public static void DeleteAll() => PreferenceStore.Current.DeleteAll();

    /// <summary>
    /// Runs <paramref name="writes"/> with every change and flush of the preferences left undone, so that code that
    /// stores them, as a save does, can be gone through once beforehand without changing anything.
    /// </summary>
    public static void Rehearse(Action writes) => PreferenceStore.Current.Rehearse(writes);

    /// <summary>True inside <see cref="Rehearse"/>, where what is stored is dropped.</summary>
    public static bool IsRehearsing => PreferenceStore.Current.IsRehearsing;

    /// <summary>Writes what changed to the storage folder. The end of the run does so too.</summary>
    public static void Flush() => PreferenceStore.Current.Flush();

    private static T Get<T>(string key, T fallback) =>
        Values.GetValueOrDefault(key) is T value ? value : fallback;
}
