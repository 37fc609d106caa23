using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Cobbleholm.Content;

namespace Cobbleholm.Desktop;

/// <summary>One sitting of the game: claims the save folder, opens the window, and plays until told to stop.</summary>
/// <param name="size">The size asked for, or null for the one that the window had when it was last closed.</param>
internal sealed class Launcher(string saveFolder, string? configFile, bool isDeveloper, WindowSize? size)
{
    /// <summary>In the save folder, beside the progress: each folder is a player of its own.</summary>
    private const string PlacementFile = "window.json";

    private readonly HashSet<string> _errorsShown = [];

    public void Play()
    {
        StartTimeline.Reached("main");
        var game = GameContent.Define(ReadConfig(), isDeveloper);
        StartTimeline.Reached("content defined");
        using var claim = ClaimSaveFolder();
        StartupProfile.Begin(saveFolder);
        using var log = new LogFile(saveFolder);
        var host = new Host(
            new()
            {
                Game = game,
                Seed = Random.Shared.Next(),
                Clock = TimeProvider.System,
                StorageFolder = saveFolder,
                IsDeveloper = isDeveloper,
            }
        );
        host.Logged += log.Write;
        host.Logged += ShowError;
        Browser.Opening += OpenInBrowser;
        Clipboard.Copying += Raylib_cs.Raylib.SetClipboardText;
        var asked = size ?? WindowSize.Default;
        // Laid out for the size asked for; the first frame fits it to the window as it opened.
        Screen.Resize(asked.Width, asked.Height);
        using var window = GameWindow.OpenBeside(
            host,
            new()
            {
                Title = game.Name,
                Width = asked.Width,
                Height = asked.Height,
                SizeGiven = size is not null,
                PlacementFile = Path.Combine(saveFolder, PlacementFile),
            }
        );

        // The signals stay caught until the host has saved, so that an impatient second Ctrl+C costs nothing.
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var terminate = QuitOn(PosixSignal.SIGTERM, host);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, host);
        using (host)
        {
            LostDisplay.SaveOnLoss(host);
            window.FitScreen();
            window.Run(host);
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Host host) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                host.RequestQuit();
            }
        );

    private static void OpenInBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Error($"No browser could open {address}: {error.Message}");
        }
    }

    private ConfigOverrides? ReadConfig()
    {
        try
        {
            return configFile == null ? null : ConfigOverrides.Parse(File.ReadAllText(configFile));
        }
        catch (Exception error)
            when (error is FormatException or ArgumentException || FileErrors.IsRefusal(error))
        {
            throw new StartupException($"The configuration '{configFile}' cannot be used: {error.Message}");
        }
    }

    /// <summary>Refuses a folder that cannot be made, or in which a second game could not be kept out.</summary>
    private StorageLock ClaimSaveFolder()
    {
        if (string.IsNullOrWhiteSpace(saveFolder))
            throw new StartupException("--saves needs a folder.");
        if (FileInTheWay(saveFolder) is { } file)
            throw new StartupException($"--saves needs a folder, and {file} is a file.");

        try
        {
            return StorageLock.TryAcquire(saveFolder)
                ?? throw new StartupException(
                    $"Another game is already running on {saveFolder}; close it, or give this one --saves DIR."
                );
        }
        catch (Exception error) when (FileErrors.IsRefusal(error))
        {
            throw new StartupException(
                Directory.Exists(saveFolder)
                    ? $"No game can be kept in {saveFolder}, as a second one could not be kept out: {FileErrors.Describe(error, Path.Combine(saveFolder, StorageLock.Name))}."
                    : $"The save folder {saveFolder} cannot be made: {FileErrors.Describe(error, saveFolder)}."
            );
        }
    }

    /// <summary>The folder itself or the nearest of those above it that exists, if that is a file.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (var above = Path.GetFullPath(folder); above != null; above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above))
                return null;
            if (File.Exists(above))
                return above;
        }
        return null;
    }

    /// <summary>The first line, once: the log file has the rest.</summary>
    private void ShowError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && _errorsShown.Add(entry.Message))
            StandardError.WriteLine(entry.Message.Split('\n')[0]);
    }
}
