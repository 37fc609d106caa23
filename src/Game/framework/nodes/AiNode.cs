/*
 * Gives derived nodes overridable hooks, which AiController and AiSequence drive through the
 * internal methods: initialise, enable, update each tick, disable. Complete only sets a flag,
 * which AiSequence reads after the tick.
 */
namespace Client.AiUtility;

/// <summary>One step of a scripted behaviour.</summary>
public class AiNode
{
    public bool isComplete { get; private set; }

    /// <summary>Seconds since the node was last enabled.</summary>
    public float runTime { get; private set; }

    protected AiData aiData { get; private set; } = null!;

    protected virtual void Init() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void Update(float deltaTime) { }

    protected void Complete() => isComplete = true;

    internal void InitInternal(AiData data)
    {
        aiData = data;
        Init();
    }

    internal void EnableInternal()
    {
        // Only the time starts again here; isComplete stays set once a node has completed.
        runTime = 0f;
        OnEnable();
    }

    internal void UpdateInternal(float deltaTime)
    {
        runTime += deltaTime;
        Update(deltaTime);
    }

    internal void DisableInternal() => OnDisable();
}
