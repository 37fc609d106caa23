using Client.Conditions;

namespace Cobbleholm.Content;

/// <summary>
/// Stores a key the first time the hero does something that no record of the world keeps, such as swimming, and
/// tells the steps that wait for it.
/// </summary>
public sealed class Milestone : Component
{
    public const string Reached = "yes";

    public required string Key { get; init; }

    public required Func<Player, bool> IsReached { get; init; }

    private Player? _hero;
    private bool _isStored;

    protected override void OnStart()
    {
        _hero = DiNodeExternal.Get<Player>();
        _isStored = Preferences.GetString(Key) == Reached;
    }

    protected override void OnFrame()
    {
        if (_isStored || _hero == null || !IsReached(_hero))
            return;

        _isStored = true;
        Preferences.SetString(Key, Reached);
        OnFindSavedKey.FireSaveKeyEvent(Key, Reached);
    }

    /// <summary>A step done once the milestone is reached, before the step or while it is open.</summary>
    public static OnFindSavedKey Condition(string key) => new() { _key = key, _value = Reached };
}
