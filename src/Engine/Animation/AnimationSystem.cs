namespace Cobbleholm.Engine;

/// <summary>Advances every enabled animator and clip player.</summary>
internal sealed class AnimationSystem : EngineSystem<AnimationSystem>
{
    private readonly List<Animated> _animated = [];

    public void Add(Animated animated)
    {
        if (!animated.IsListed)
            _animated.Add(animated);
        animated.IsListed = true;
    }

    protected internal override void Animate()
    {
        // An event may switch others on or off: newcomers are reached in this pass, leavers dropped after it.
        for (var i = 0; i < _animated.Count; i++)
        {
            var animated = _animated[i];
            if (IsRunning(animated))
                animated.Advance((animated.UsesRealTime ? Time.UnscaledDelta : Time.Delta) * animated.Speed);
        }

        _animated.RemoveAll(static animated => !(animated.IsListed = IsRunning(animated)));
    }

    private static bool IsRunning(Animated animated) => animated != null && animated.IsActiveAndEnabled;
}
