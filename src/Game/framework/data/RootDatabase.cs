/*
 * Loads the root database on first use, keeps it in a static field and forwards typed lookups and
 * overrides to it.
 */
namespace Core;

/// <summary>Static access to the game's root <see cref="Database"/>.</summary>
public static class RootDatabase
{
    public const string AssetPath = "Core Configurations/Database";

    private static Database? _rootDatabaseInstance;

    public static Database GetRoot()
    {
        if (_rootDatabaseInstance == null)
            _rootDatabaseInstance = Assets.Load<Database>(AssetPath);
        return _rootDatabaseInstance!;
    }

    /// <summary>
    /// Replaces the cached database; after null, the next GetRoot loads from AssetPath again.
    /// </summary>
    public static void SetRootDatabase(Database? database) => _rootDatabaseInstance = database;

    public static T? Get<T>()
        where T : DataAsset => GetRoot().Get<T>();

    public static T? Get<T>(string name)
        where T : DataAsset => GetRoot().Get<T>(name);

    public static void SetRuntime<T>(T data)
        where T : DataAsset => GetRoot().SetRuntime(data);
}
