namespace Client.RemoteConfigs;

/// <summary>Where authors export tables to.</summary>
public static class ExportedTables
{
    private const string Folder = "ExportedTables";

    /// <summary>The folder, relative to the working folder; it is created if need be.</summary>
    public static string GetFolderPath()
    {
        Directory.CreateDirectory(Folder);
        return Folder;
    }
}
