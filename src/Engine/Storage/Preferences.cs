namespace Cobbleholm.Engine;

/// <summary>Numbers and texts kept between runs. A key holds one value of one type.</summary>
public static class Preferences
{
    private static Dictionary<string, object> Values => PreferenceStore.Current.Values;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => PreferenceStore.Current.Set(key, value);

    public static void SetFloat(string key, float value) => PreferenceStore.Current.Set(key, value);

    public static void SetString(string key, string? value) => PreferenceStore.Current.Set(key, value ?? "");

    public static bool Has(string key) => Values.ContainsKey(key);

    public static void Delete(string key) => PreferenceStore.Current.Delete(key);

    public static void DeleteAll() => PreferenceStore.Current.DeleteAll();

    /// <summary>Writes what changed to the storage folder. The end of the run does so too.</summary>
    public static void Flush() => PreferenceStore.Current.Flush();

    private static T Get<T>(string key, T fallback) =>
        Values.GetValueOrDefault(key) is T value ? value : fallback;
}
