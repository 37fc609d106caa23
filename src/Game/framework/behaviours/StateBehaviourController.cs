/*
 * Drives a list of behaviours for an owner, which calls Awake once, sets currentState to choose
 * who runs, and calls Update each frame. Disabled behaviours get the call too, but their Run does
 * nothing.
 */
namespace Tarsel;

/// <summary>Switches a set of behaviours by a state number.</summary>
public sealed class StateBehaviourController
{
    [Setting]
    internal Behaviour[] _behaviours = [];

    /// <summary>One per behaviour: bit s enables it in state s.</summary>
    [Setting]
    internal int[] _masks = [];

    /// <summary>
    /// No state has been chosen yet.
    /// </summary>
    private int _currentState = -1;

    public int currentState
    {
        get => _currentState;
        set
        {
            // A mask of 5 has bits 0 and 2, so its behaviour runs in states 0 and 2. _masks needs
            // an entry for each behaviour.
            int flag = FlagsHelper.GetFlag(value);
            for (int i = 0; i < _behaviours.Length; i++)
                _behaviours[i].enabled = FlagsHelper.IsSet(_masks[i], flag);
            // Stored last, so Enter and Exit still read the previous state.
            _currentState = value;
        }
    }

    public void Awake(IInjector injector)
    {
        foreach (var behaviour in _behaviours)
            behaviour.Awake(injector);
    }

    public void Update()
    {
        foreach (var behaviour in _behaviours)
            behaviour.Run();
    }

    public T? GetBehaviour<T>()
        where T : class
    {
        // The first match in array order wins, enabled or not.
        foreach (var behaviour in _behaviours)
            if (behaviour is T found)
                return found;

        return null;
    }
}
