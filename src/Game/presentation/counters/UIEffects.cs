/*
 * Plays short interface effects on tweens and routines. The FlyObject overloads turn rectangles
 * into points and end in the one that flies a single icon, which it borrows from a pool kept per
 * sprite. An icon's active flag is also its pool state: TakeIcon switches it on, and the end of
 * the flight switches it off and so frees it. The counter and the pick highlight are independent
 * routines that advance step by step and leave the icons alone.
 */
namespace Client;

/// <summary>Icons that fly across the screen, numbers that count, and the random-pick highlight.</summary>
/// <remarks>Points are anchored positions beside the icon template. A rotation of 0 spins each icon at random.</remarks>
public sealed class UIEffects : UIScreen
{
    private const float IconSize = 35f;
    private const float ScatterRadius = 50f;
    private const float FirstPickDelay = 0.1f;

    [Setting]
    internal UiImage spriteHolder = null!;

    /// <summary>
    /// The icon pool, with one entry per sprite; icons requested without a sprite share the null
    /// entry. A list grows only when all its icons are in flight.
    /// </summary>
    private readonly List<CatchedSprite> catchedSprites = [];

    public void FlyObject(
        UiRect startRect,
        UiRect endRect,
        float duration,
        Sprite? sprite,
        int count,
        float manualRotation = 0f
    )
    {
        FlyObject(startRect, PointOf(endRect), duration, sprite, count, manualRotation);
        PunchOnArrival(endRect, 0.2f, duration);
    }

    /// <summary>Starts the icons <paramref name="delay"/> apart. The target is punched as the first arrives.</summary>
    public void FlyObjectWithDelay(
        UiRect startRect,
        UiRect endRect,
        float duration,
        float delay,
        Sprite? sprite,
        int count,
        float manualRotation = 0f
    )
    {
        // Both points are fixed now, so icons that start later still use them if the rectangles
        // move. Five icons 0.1 apart start at 0 to 0.4 s, and the last lands 0.4 s after the
        // first.
        var (start, end) = (PointOf(startRect), PointOf(endRect));
        for (var i = 0; i < count; i++)
            CallAfter(i * delay, () => FlyObject(start, end, duration, sprite, manualRotation));
        PunchOnArrival(endRect, 0.2f, duration);
    }

    public void FlyObject(
        Vector2 startPos,
        UiRect endRect,
        float duration,
        Sprite? sprite,
        int count,
        float manualRotation = 0f,
        bool disableAnimation = false
    )
    {
        for (var i = 0; i < count; i++)
            FlyObject(startPos, PointOf(endRect), duration, sprite, manualRotation);
        // The punch is stronger here than in the overloads that start from a rectangle, 0.6
        // against 0.2.
        if (!disableAnimation)
            PunchOnArrival(endRect, 0.6f, duration);
    }

    public void FlyObject(
        UiRect startRect,
        Vector2 endPos,
        float duration,
        Sprite? sprite,
        int count,
        float manualRotation = 0f
    )
    {
        for (var i = 0; i < count; i++)
            FlyObject(PointOf(startRect), endPos, duration, sprite, manualRotation);
    }

    /// <summary>Flies one icon.</summary>
    public void FlyObject(
        Vector2 startPos,
        Vector2 endPoint,
        float duration,
        Sprite? sprite,
        float manualRotation = 0f
    )
    {
        var icon = TakeIcon(sprite);
        var rect = icon.Rect;
        // The scattered start is stored as well as applied, because the first leg is measured from
        // it. That leg covers 30% of the way in half the time while slowing, and the second covers
        // the other 70% while speeding up: over 100 units in 1 s, the icon is at 30 after 0.5 s.
        var start = rect.AnchoredPosition = startPos + Rand.InsideUnitCircle * ScatterRadius;
        Tween
            .Sequence()
            .Then(
                rect.TweenAnchoredPosition(Vector2.Lerp(start, endPoint, 0.3f), duration / 2f)
                    .WithEase(Ease.OutSine)
            )
            .Then(rect.TweenAnchoredPosition(endPoint, duration / 2f).WithEase(Ease.InSine))
            .WithTarget(rect)
            .OnComplete(() => icon.SceneObject.SetActive(false));

        // Exactly 0 asks for a random spin of up to two full turns either way, so a flight without
        // any spin cannot be requested through this argument.
        var degrees = manualRotation == 0f ? Rand.Range(-720f, 720f) : manualRotation;
        icon.TweenAlpha(1f, 0.15f).From(0f);
        rect.TweenSpin(new Vector3(0f, 0f, degrees), duration);
        rect.PunchScale(new Vector3(1.1f), duration, vibrato: 1);
    }

    /// <summary>Counts a label from one value to another in real time. Stop the routine to leave it as it is.</summary>
    public Routine TextCounter(
        UiLabel text,
        float from,
        float to,
        float time,
        string? additionalText = null,
        string? additionalTextAtStart = null,
        string textFormat = "F0"
    )
    {
        return StartRoutine(Count());

        IEnumerator<Wait> Count()
        {
            for (var progress = 0f; progress < 1f; )
            {
                // Unscaled time keeps the count going while the game's time is slowed or stopped.
                // A time of zero or less jumps to 1, so the final value is written in a single
                // pass.
                progress = time > 0f ? progress + Time.UnscaledDelta / time : 1f;
                text.Text =
                    additionalTextAtStart
                    + Maths.Lerp(from, to, progress).ToString(textFormat)
                    + additionalText;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Runs a highlight over the items, ever slower, and stops on the last one.</summary>
    public void PlayRandomItemsPickAnimation(
        IReadOnlyList<UISelectableItem> animatedItems,
        Action? onComplete,
        float pickAnimationMaxDelay,
        float addDurationPerItem,
        float pickAnimationMaxDuration,
        Ease curve
    )
    {
        // With no items the loop below would never reach a yield and would spin for as long as the
        // tween lives, so completion is reported at once.
        if (animatedItems.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }

        var delay = 0f;
        // The length grows with the number of items up to the cap: 6 items at 0.5 s each with a
        // cap of 2 give 2 s, not 3. A single item needs no run and gets 0.1 s.
        var seconds =
            animatedItems.Count == 1
                ? 0.1f
                : Maths.Clamp(addDurationPerItem * animatedItems.Count, 0f, pickAnimationMaxDuration);
        // The tween drives the pause between highlights through the captured delay, and its
        // lifetime decides how long Pick goes on.
        var slowing = Tween
            .Value(FirstPickDelay, pickAnimationMaxDelay, seconds, value => delay = value)
            .WithEase(curve)
            .WithTarget(this);
        StartRoutine(Pick());

        IEnumerator<Wait> Pick()
        {
            // The tween is checked only between full passes, so the run ends on the last item even
            // if time runs out midway, and may outlast the tween. A caller puts the chosen item
            // last.
            do
            {
                foreach (var item in animatedItems)
                {
                    item.HighlightSlot();
                    Haptics.Tap(HapticTap.Light);
                    yield return Wait.Seconds(delay);
                }
            } while (slowing.IsAlive);
            onComplete?.Invoke();
        }
    }

    private static void PunchOnArrival(UiRect target, float strength, float flightSeconds)
    {
        // Killing a punch midway leaves the scale wherever it was, so it is reset before the new
        // punch builds on it. The punch starts just ahead of the arrival: 0.975 s into a 1 s
        // flight.
        target.KillTweens();
        target.LocalScale = Vector3.One;
        target.PunchScale(new Vector3(strength), 1.5f).WithDelay(flightSeconds * 0.975f);
    }

    private Vector2 PointOf(UiRect rect) => Utilities.SwitchToRectTransform(rect, spriteHolder.Rect);

    /// <summary>Where a point of the world appears through a camera, as a start for <see cref="FlyObject(Vector2, UiRect, float, Sprite?, int, float, bool)"/>.</summary>
    public Vector2 PointOf(Vector3 worldPoint, Camera worldCamera)
    {
        var pixel = worldCamera.WorldToScreenPoint(worldPoint);
        // The local point is relative to the template, hence the template's own position is added.
        // If the screen point cannot be converted, the result is the template's position.
        var local = spriteHolder.Rect.ScreenToLocal(new Vector2(pixel.X, pixel.Y));
        return spriteHolder.Rect.AnchoredPosition + (local ?? Vector2.Zero);
    }

    private UiImage TakeIcon(Sprite? sprite)
    {
        var entry = catchedSprites.Find(candidate => candidate.sprite == sprite);
        if (entry is null)
            catchedSprites.Add(entry = new CatchedSprite(sprite, []));

        // An inactive icon is a free one; if there is none, the template is cloned under this
        // screen.
        var icon = entry.catchedObjects.Find(candidate => !candidate.SceneObject.ActiveSelf);
        if (icon is null)
            entry.catchedObjects.Add(icon = spriteHolder.Clone(Transform));

        // Tweens left from an earlier flight are killed before the reset, or they would go on
        // changing the reused icon. With no sprite given, the icon keeps the image it has.
        icon.Rect.KillTweens();
        icon.Rect.LocalScale = Vector3.One;
        icon.Rect.Size = new Vector2(IconSize);
        icon.Sprite = sprite ?? icon.Sprite;
        icon.SceneObject.SetActive(true);
        return icon;
    }

    private sealed record CatchedSprite(Sprite? sprite, List<UiImage> catchedObjects);
}
