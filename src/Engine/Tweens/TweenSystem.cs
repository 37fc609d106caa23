namespace Cobbleholm.Engine;

/// <summary>Advances the run's tweens in the order they were made, so that the later of two wins.</summary>
internal sealed class TweenSystem : EngineSystem<TweenSystem>
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween)
    {
        _tweens.Add(tween);
        tween.IsListed = true;
    }

    public bool Has(EngineObject target)
    {
        foreach (var tween in _tweens)
        {
            if (Belongs(tween, target))
                return true;
        }

        return false;
    }

    public void End(EngineObject target, bool complete)
    {
        // Tweens that a notice starts are added past this count, and are left alone.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (!Belongs(_tweens[i], target))
                continue;
            if (complete)
                _tweens[i].Complete();
            else
                _tweens[i].Kill();
        }
    }

    public void KillAll()
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (!_tweens[i].IsStep)
                _tweens[i].Kill();
        }
    }

    protected internal override void AdvanceTweens()
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsStep)
                tween.Advance(tween.UsesRealTime ? Time.UnscaledDelta : Time.Delta);
        }

        // Each tween that leaves is told, so that one that its owner runs again comes back.
        _tweens.RemoveAll(static tween => !(tween.IsListed = tween.IsAlive && !tween.IsStep));
    }

    protected internal override void ScenesCleared()
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target is null)
                tween.Discard();
        }
    }

    private static bool Belongs(Tween tween, EngineObject target) =>
        tween.IsAlive && !tween.IsStep && tween.Target is not null && ReferenceEquals(tween.Target, target);
}
