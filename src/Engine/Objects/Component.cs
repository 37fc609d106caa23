using System.Diagnostics.CodeAnalysis;

namespace Cobbleholm.Engine;

/// <summary>A piece of behaviour or data on a scene object.</summary>
public abstract partial class Component : EngineObject
{
    protected Component()
    {
        var known = ComponentClass.MakingOne(GetType());
        Set(Flags.HearsTriggers, known.HearsTriggers);
        Set(Flags.HearsCollisions, known.HearsCollisions);
    }

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of its object.</summary>
    public override string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>A disabled component is still created, but neither starts nor gets per-frame callbacks.</summary>
    public bool Enabled
    {
        get => _isSwitchedOn;
        set
        {
            _isSwitchedOn = value;
            if (IsCreated)
                MatchActivity();
        }
    }

    public bool IsActiveAndEnabled => _isSwitchedOn && !IsDestroyed && SceneObject is { IsRunning: true };

    [System.Flags]
    private enum Flags : byte
    {
        TornDown = 1,
        Created = 2,
        On = 4,
        Started = 8,
        Stale = 16,
        Routines = 32,
        HearsTriggers = 64,
        HearsCollisions = 128,
    }

    /// <summary>Whether <see cref="OnCreate"/> has begun.</summary>
    public bool IsCreated
    {
        get => Has(Flags.Created);
        private set => Set(Flags.Created, value);
    }

    /// <remarks>Looked up rather than kept: a clone has dozens of components, and few of them are ever asked.</remarks>
    internal ComponentClass Class => ComponentClass.Of(GetType());

    /// <summary>Its class's <see cref="ComponentClass.HearsTriggers"/>, kept where a bit is free: every step tells the components of each object that a trigger meets.</summary>
    internal bool HearsTriggers => Has(Flags.HearsTriggers);

    /// <summary>Its class's <see cref="ComponentClass.HearsCollisions"/>.</summary>
    internal bool HearsCollisions => Has(Flags.HearsCollisions);

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    internal bool IsOn
    {
        get => Has(Flags.On);
        private set => Set(Flags.On, value);
    }

    internal bool IsStarted
    {
        get => Has(Flags.Started);
        set => Set(Flags.Started, value);
    }

    /// <summary>Whether a transform's world placement is out of date, kept here where a bit is free.</summary>
    private protected bool IsStale
    {
        get => Has(Flags.Stale);
        set => Set(Flags.Stale, value);
    }

    /// <summary>Whether it has started a routine since its routines were last stopped.</summary>
    private bool HasRoutines
    {
        get => Has(Flags.Routines);
        set => Set(Flags.Routines, value);
    }

    private bool IsTornDown
    {
        get => Has(Flags.TornDown);
        set => Set(Flags.TornDown, value);
    }

    /// <summary>Counts enablings, so that a list can tell its entry from one made before the last disabling.</summary>
    /// <remarks>It wraps at 256, far more than a component is switched on and off between two visits of a list.</remarks>
    internal byte Epoch => _epoch;

    public bool HasTag(string tag) => SceneObject.HasTag(tag);

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? found)
        where T : class => SceneObject.TryGet(out found);

    public T[] GetAll<T>()
        where T : class => SceneObject.GetAll<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>()
        where T : class => SceneObject.GetInParents<T>();

    public T[] GetAllInParents<T>()
        where T : class => SceneObject.GetAllInParents<T>();

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void DestroyComponent() => Lifecycle.Current.DestroyLater(this);

    /// <summary>Removes this component alone, inside this call.</summary>
    public void DestroyComponentNow()
    {
        if (this is Transform)
            throw new InvalidOperationException(
                $"The transform of {Name} can only be destroyed with its object."
            );
        if (!TearDown())
            return;

        SceneObject.Remove(this);
        MarkDestroyed();
    }

    /// <summary>Runs once, when its object is first active in a running scene.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, after all pending creations and before its first per-frame callback.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>Runs after routines, animation and tweens have moved everything.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only on a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Its object, or one above it, was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Its object gained, lost or reordered a direct child.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Runs whichever of creation, enabling and disabling its flags now call for.</summary>
    internal void MatchActivity()
    {
        if (IsTornDown)
            return;

        if (!IsCreated && SceneObject.IsRunning)
        {
            IsCreated = true;
            Raise(Callback.Create);
        }

        SetOn(!IsTornDown && IsActiveAndEnabled);
    }

    /// <summary>Runs the last callbacks; false if they have run already.</summary>
    internal bool TearDown()
    {
        if (IsTornDown)
            return false;

        IsTornDown = true;
        SetOn(false);
        if (IsCreated)
            Raise(Callback.Destroy);
        StopAllRoutines();
        return true;
    }

    internal void Raise(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create:
                    OnCreate();
                    break;
                case Callback.Enable:
                    OnEnable();
                    break;
                case Callback.Start:
                    OnStart();
                    break;
                case Callback.Frame:
                    OnFrame();
                    break;
                case Callback.PhysicsStep:
                    OnPhysicsStep();
                    break;
                case Callback.LateFrame:
                    OnLateFrame();
                    break;
                case Callback.Disable:
                    OnDisable();
                    break;
                case Callback.Destroy:
                    OnDestroy();
                    break;
                case Callback.ParentChanged:
                    OnParentChanged();
                    break;
                case Callback.ChildrenChanged:
                    OnChildrenChanged();
                    break;
                case Callback.Pause:
                    OnApplicationPause(true);
                    break;
                case Callback.Resume:
                    OnApplicationPause(false);
                    break;
                case Callback.Quit:
                    OnApplicationQuit();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private bool Has(Flags flag) => ((Flags)_stateFlags & flag) != 0;

    private void Set(Flags flag, bool value) =>
        _stateFlags = (byte)(value ? (Flags)_stateFlags | flag : (Flags)_stateFlags & ~flag);

    private void SetOn(bool on)
    {
        if (IsOn == on)
            return;

        IsOn = on;
        _epoch++;
        if (on)
            Lifecycle.Current.Enlist(this);
        Raise(on ? Callback.Enable : Callback.Disable);
    }
}
