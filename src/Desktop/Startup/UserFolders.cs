namespace Cobbleholm.Desktop;

/// <summary>Where each system expects a program to keep its user's files.</summary>
internal static class UserFolders
{
    /// <summary>Under XDG_DATA_HOME, Application Support or AppData. The folder need not exist yet.</summary>
    public static string Data(string application) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            application
        );
}
