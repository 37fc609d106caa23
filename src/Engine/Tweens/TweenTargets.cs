namespace Cobbleholm.Engine;

/// <summary>Reaches the tweens of one target. A transform and each component beside it are separate targets.</summary>
public static class TweenTargets
{
    public static void KillTweens(this EngineObject target) =>
        TweenSystem.Current.End(target, complete: false);

    public static void CompleteTweens(this EngineObject target) =>
        TweenSystem.Current.End(target, complete: true);

    public static bool IsTweening(this EngineObject target) => TweenSystem.Current.Has(target);
}
