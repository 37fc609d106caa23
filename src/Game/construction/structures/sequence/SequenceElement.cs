namespace Client;

/// <summary>One link of a build sequence; completing it begins the next.</summary>
public abstract class SequenceElement
{
    private SequenceElement? _nextElement;

    public bool isCompleted { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>Restores it as completed, without beginning the next.</summary>
    public virtual void MarkAsCompleted() => isCompleted = IsStarted = true;

    /// <summary>Hides what it offers until its turn comes.</summary>
    public virtual void Init() { }

    public void OnBeginCraftState()
    {
        Begin();
        IsStarted = true;
    }

    public void SetPauseState(bool state)
    {
        IsPaused = state;
        if (!IsPaused && IsStarted)
            Resume();
    }

    public void Complete()
    {
        if (isCompleted)
            return;

        isCompleted = true;
        _nextElement?.OnBeginCraftState();
    }

    public void Run() => OnBeginCraftState();

    public void SetNextElement(SequenceElement? element) => _nextElement = element;

    public virtual bool Holds(ConstructionZone? zone) => false;

    protected static void Withhold(ConstructionZone zone)
    {
        if (zone.isInit)
            Log.Error("ConstructionZone уже инициализирован.", zone.SceneObject);
        else
            zone.SetGameObjectActive(false);
    }

    protected abstract void Begin();

    protected abstract void Resume();

    /// <summary>Switches a zone on, unless paused, and calls back once it is filled, which it may be already.</summary>
    protected void Offer(ConstructionZone zone, Action whenFilled)
    {
        if (!IsPaused)
            zone.SetGameObjectActive(true);

        if (zone.IsStateFilled)
            whenFilled();
        else
            zone.onFilled += whenFilled;
    }
}
