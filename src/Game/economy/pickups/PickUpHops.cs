namespace Client;

/// <summary>How a pick-up that is taken shrinks and hops aside before it flies: the same for items and bonuses.</summary>
internal static class PickUpHops
{
    private const float HopRadius = 3f;

    /// <summary>Shrinks the graphic and, when it hops, lands it once or twice beside its holder before <paramref name="then"/>.</summary>
    public static void Begin(
        Transform holder,
        Transform graphic,
        Vector3 startScale,
        float seconds,
        bool canJump,
        bool doubleJump,
        Action then
    )
    {
        // The idle bob would hold the graphic at its own height all through the flight.
        graphic.KillTweens();
        graphic.TweenScale(startScale * 0.75f, seconds).WithEase(Ease.Linear);
        if (!canJump)
        {
            then();
            return;
        }

        var aside = holder.Position + (Rand.InsideUnitCircle * HopRadius).OnGround();
        Hop(
            graphic,
            aside,
            height: 2f,
            seconds,
            doubleJump ? () => Hop(graphic, aside, height: 0.5f, seconds / 2f, then) : then
        );
    }

    private static void Hop(Transform graphic, Vector3 point, float height, float seconds, Action then) =>
        graphic.TweenJump(point, height, seconds).WithEase(Ease.Linear).OnComplete(then);
}
