namespace Cobbleholm.Engine;

/// <summary>State that lasts for one run and takes part in the frame. The phases are listed in the order they run.</summary>
public abstract class EngineSystem
{
    protected internal virtual void ReadInput() { }

    protected internal virtual void HandleInput() { }

    /// <summary>Once a frame, whether or not a step follows.</summary>
    protected internal virtual void BeforePhysics() { }

    /// <summary>Once per fixed step, after the components' <c>OnPhysicsStep</c>.</summary>
    protected internal virtual void StepPhysics() { }

    /// <summary>Once a frame; <see cref="Time.PhysicsFraction"/> says how far the next step is.</summary>
    protected internal virtual void AfterPhysics() { }

    protected internal virtual void Navigate() { }

    protected internal virtual void Animate() { }

    protected internal virtual void AdvanceTweens() { }

    protected internal virtual void Layout() { }

    /// <summary>Everything has moved: bring what is drawn and heard up to date.</summary>
    protected internal virtual void Present() { }

    /// <summary>The old scenes are destroyed and the next is not built yet.</summary>
    protected internal virtual void ScenesCleared() { }

    /// <summary>The application was paused and its components have been told.</summary>
    protected internal virtual void Paused() { }

    /// <summary>The run ends; every object is already destroyed.</summary>
    protected internal virtual void Shutdown() { }
}

/// <summary>A system of which each run has one, made on first use.</summary>
public abstract class EngineSystem<TSelf> : EngineSystem
    where TSelf : EngineSystem<TSelf>, new()
{
    private static TSelf? _current;

    public static TSelf Current => _current ?? Make();

    private static TSelf Make()
    {
        var host = Host.Current;
        _current = new TSelf();
        host.Add(_current, forget: static () => _current = null);
        return _current;
    }
}
