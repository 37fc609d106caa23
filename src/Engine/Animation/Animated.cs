namespace Cobbleholm.Engine;

/// <summary>A component that poses the objects under it in the animation phase of each frame.</summary>
public abstract class Animated : Component
{
    [Setting]
    private protected Rig _rig = new();

    /// <summary>Multiplies the passing of time.</summary>
    [Setting]
    public float Speed { get; set; } = 1f;

    /// <summary>Whether it goes on while the time scale is 0.</summary>
    [Setting]
    public bool UsesRealTime { get; set; }

    internal bool IsListed { get; set; }

    internal abstract void Advance(float seconds);

    protected override void OnEnable() => AnimationSystem.Current.Add(this);
}
