/*
 * Compares the version stored by the last save with the running one as the component is created,
 * and clears the save service when they differ, unless the old version is listed as an exception.
 */
namespace Core;

/// <summary>Deletes the save document after an update, before the save service has read it.</summary>
[CreationOrder(-1010)]
public sealed class ProgressResetter : Component
{
    public bool resetCurrentWorldProgress;

    /// <summary>Versions whose progress is kept.</summary>
    public List<string> ExceptVersions = [];

    protected override void OnCreate()
    {
        if (!resetCurrentWorldProgress)
            return;

        Log.Info("!!!! Сбрасывание прогресса всего уровня при накате на новую версию включено");
        ResetWorldProgress();
    }

    public void ResetWorldProgress()
    {
        // Reads "null" before the first save, which differs from the running version, so the saves
        // are cleared then too unless "null" is listed.
        var previous = AppVersion.app_version;
        if (previous == Host.Current.Game.Version)
            return;

        if (ExceptVersions.Contains(previous))
        {
            Log.Info("Не сбрасываем прогресс уровня потому что прошлая версия в списке исключений");
            return;
        }

        Log.Warning(
            $"game updated from previous version: {previous} to {Host.Current.Game.Version}, reset world and upgrades progress"
        );
        Scenes.FindFirst<SaveService>()!.ClearSaves();
    }
}
