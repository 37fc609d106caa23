namespace Client.NPC;

/// <summary>An animal's brain: a small state machine that its animal ticks every frame.</summary>
public abstract class AiBehaviour
{
    /// <summary>Once, when the animal is created.</summary>
    public abstract void Init(Animal animal);

    /// <summary>Whenever the animal is enabled: picks the first state.</summary>
    public abstract void Entry();

    public abstract void Update();

    /// <summary>Makes the animal run away from something.</summary>
    public abstract void SetFlee(Transform origin);

    /// <summary>Leaves every state, so that the brain does nothing until its next entry.</summary>
    public abstract void SetNoneState();
}
