/*
 * Records component callbacks as text so that tests can check their order. Diarists given the same
 * list share one sequence, which shows the order between objects too.
 */
namespace Cobbleholm.Engine.Tests;

/// <summary>Writes each of its callbacks into a shared diary as "name callback".</summary>
public class Diarist(List<string> diary) : Component
{
    /// <summary>
    /// Runs after "create" is noted, so whatever it sets off is written below that entry.
    /// </summary>
    public Action? WhenCreated { get; init; }

    public Action? WhenDestroyed { get; init; }

    protected override void OnCreate()
    {
        Note("create");
        WhenCreated?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy()
    {
        Note("destroy");
        WhenDestroyed?.Invoke();
    }

    protected override void OnApplicationQuit() => Note("quit");

    /// <summary>
    /// Name is read at each call, so a later rename shows in later entries.
    /// </summary>
    private void Note(string callback) => diary.Add($"{Name} {callback}");
}
