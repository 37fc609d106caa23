namespace Tarsel;

/// <summary>A plain sub-behaviour that a component owns, switches and runs itself.</summary>
public class Behaviour
{
    private bool _enabled;

    /// <summary>A change enters or exits the behaviour; meanwhile this still reads the old value.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled)
                return;

            if (value)
                Enter();
            else
                Exit();
            _enabled = value;
        }
    }

    /// <summary>Called once by the owner, to let the behaviour find what it needs.</summary>
    public virtual void Awake(IInjector injector) { }

    /// <summary>Called by the owner every frame.</summary>
    public void Run()
    {
        if (_enabled)
            Update();
    }

    protected virtual void Enter() { }

    protected virtual void Exit() { }

    protected virtual void Update() { }
}
