namespace Client;

/// <summary>The hand's motions that the tutorial overlays share: each starts a loop that runs until it is killed.</summary>
internal static class TutorHints
{
    /// <summary>Where the figure-of-eight cursor rests between hints.</summary>
    public static readonly Vector2 InfinityRest = new(52.2f, -56.5f);

    /// <summary>The figure of eight, in multiples of the cursor's own distance unit, from where it starts.</summary>
    private static readonly Vector2[] Eight =
    [
        new(0.35f, 0.35f),
        new(0f, 0.6f),
        new(-0.9f, 0f),
        new(-1.25f, 0.35f),
        new(-0.9f, 0.6f),
        new(0f, 0f),
    ];

    public const float HideSeconds = 0.35f;

    private const int SamplesPerSegment = 10;
    private const float EightSpeed = 2f;
    private const float PathSpeed = 150f;

    /// <summary>The canvas units that one unit of the figure of eight spans.</summary>
    private const float EightScale = 100f;

    /// <summary>Stops the swipe that runs, if one does, and starts one to and fro in its place.</summary>
    public static void ReplaceSwipe(ref TweenSequence? running, UiRect cursor, bool transparent)
    {
        running?.Kill();
        running = Swipe(cursor, transparent);
    }

    /// <summary>Stops the swipe that runs, if one does, and starts one stroke to the right or the left in its place.</summary>
    public static void ReplaceSwipe(
        ref TweenSequence? running,
        UiRect cursor,
        UiImage? streak,
        bool right,
        UiLabel? caption,
        string? text
    )
    {
        running?.Kill();
        running = SwipeOneDirection(cursor, streak, right, caption, text);
    }

    /// <summary>Stops a swipe and every motion of its cursor.</summary>
    public static void StopSwipe(UiRect cursor, TweenSequence? running)
    {
        cursor.KillTweens();
        running?.Kill();
    }

    private static TweenSequence Swipe(UiRect cursor, bool transparent)
    {
        cursor.SceneObject.SetActive(true);
        FadeInParent(cursor, 0.5f);
        var image = cursor.Get<UiImage>()!;
        if (!transparent)
            return Tween
                .Sequence()
                .Then(cursor.TweenAnchoredX(-280f, 1f).Relative().WithEase(Ease.InOutSine))
                .Forever(LoopMode.BackAndForth);

        return Tween
            .Sequence()
            .At(0f, cursor.TweenAnchoredX(-200f, 1f).WithEase(Ease.OutSine))
            .At(0f, Roll(cursor, -55f, 0.35f, Ease.OutSine))
            .At(1f, Roll(cursor, 10f, 0.3f, Ease.OutBack))
            .At(1f, image.TweenAlpha(0f, 0.3f))
            .CallAt(1.3f, () => SetX(cursor, 0f))
            .At(1.7f, image.TweenAlpha(1f, 0.3f))
            .At(2.2f, cursor.TweenAnchoredX(200f, 1f).WithEase(Ease.OutSine))
            .At(2.2f, Roll(cursor, 55f, 0.35f, Ease.OutSine))
            .At(3.2f, Roll(cursor, 10f, 0.3f, Ease.OutBack))
            .At(3.2f, image.TweenAlpha(0f, 0.3f))
            .CallAt(3.5f, () => SetX(cursor, 0f))
            .At(3.9f, image.TweenAlpha(1f, 0.3f))
            .Forever();
    }

    /// <summary>
    /// One stroke to the right or the left, drawn by the streak that stands for a trail; the swipe fades in, and a
    /// caption, when there is one, takes the text given.
    /// </summary>
    private static TweenSequence SwipeOneDirection(
        UiRect cursor,
        UiImage? streak,
        bool right,
        UiLabel? caption = null,
        string? text = null
    )
    {
        FadeInParent(cursor, 0.5f);
        if (!string.IsNullOrEmpty(text) && caption != null)
            caption.Text = text;
        float startX = right ? -150f : 150f;
        float distance = right ? 300f : -300f;
        cursor.SceneObject.SetActive(true);
        var image = cursor.Get<UiImage>()!;
        cursor.AnchoredPosition = new Vector2(startX, 18f);
        cursor.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        image.Color = Color.White;
        if (streak != null)
        {
            streak.Rect.AnchoredPosition = streak.Rect.AnchoredPosition with { X = startX };
            streak.SceneObject.SetActive(false);
        }

        var sequence = Tween
            .Sequence()
            .CallAt(0f, () => streak?.SceneObject.SetActive(true))
            .At(0f, cursor.TweenAnchoredX(distance, 1f).Relative().WithEase(Ease.OutSine))
            .At(0f, Roll(cursor, right ? 55f : -55f, 0.35f, Ease.OutSine))
            .At(1f, Roll(cursor, 10f, 0.3f, Ease.OutBack))
            .At(1f, image.TweenAlpha(0f, 0.3f));
        if (streak != null)
            sequence
                .At(0f, streak.Rect.TweenAnchoredX(distance, 1f).Relative().WithEase(Ease.OutSine))
                .At(1.1f, streak.TweenAlpha(0f, 0.3f).From(1f));
        return sequence
            .CallAt(
                1.4f,
                () =>
                {
                    streak?.SceneObject.SetActive(false);
                    SetX(cursor, cursor.AnchoredPosition.X - distance);
                    if (streak != null)
                        SetX(streak.Rect, streak.Rect.AnchoredPosition.X - distance);
                }
            )
            .At(2f, image.TweenAlpha(1f, 0.3f))
            .ThenWait(0.3f)
            .Forever();
    }

    public static TweenSequence Click(UiRect cursor, UiGroup waves)
    {
        var ripples = Tween
            .Sequence()
            .At(0f, waves.TweenAlpha(1f, 0.3f).From(0f).WithEase(Ease.OutCubic))
            .At(0.3f, waves.TweenAlpha(0f, 0.3f).WithEase(Ease.OutCubic))
            .At(0f, waves.Transform.TweenScale(1.8f, 0.6f).From(Vector3.One).WithEase(Ease.OutCubic))
            .At(0f, cursor.TweenScale(1.3f, 0.6f).WithEase(Ease.InOutSine));
        return Tween
            .Sequence()
            .Then(cursor.TweenScale(1f, 0.6f).From(Vector3.One * 1.3f).WithEase(Ease.InOutSine))
            .Then(ripples)
            .ThenWait(0.6f)
            .InRealTime()
            .Forever();
    }

    public static Tween PulseText(UiLabel text) =>
        text
            .Transform.TweenScale(1.1f, 0.6f)
            .From(Vector3.One)
            .WithEase(Ease.InOutSine)
            .InRealTime()
            .Forever(LoopMode.BackAndForth);

    public static Tween Infinity(UiRect cursor)
    {
        RestInfinity(cursor);
        var start = new Vector3(cursor.AnchoredPosition, 0f);
        var eight = new Vector3[Eight.Length];
        for (var i = 0; i < eight.Length; i++)
            eight[i] = start + new Vector3(Eight[i] * EightScale, 0f);
        var points = Curve(eight, closedFrom: start);
        return Follow(cursor, points, EightSpeed * EightScale);
    }

    /// <summary>Follows canvas points round and round; null when there are none, and a single one is only stood on.</summary>
    public static Tween? FingerPath(UiRect cursor, IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
            return null;
        cursor.AnchoredPosition = points[0];
        if (points.Count == 1)
            return null;
        var onward = new Vector3[points.Count - 1];
        for (var i = 0; i < onward.Length; i++)
            onward[i] = new Vector3(points[i + 1], 0f);
        var curve = Curve(onward, closedFrom: null, points[0]);
        return Follow(cursor, curve, PathSpeed);
    }

    /// <summary>Where world points appear on the cursor's canvas, as its anchored positions from the middle.</summary>
    public static List<Vector2> ToCanvas(UiRect cursor, IReadOnlyList<Vector3> worldPositions)
    {
        var points = new List<Vector2>(worldPositions.Count);
        if (cursor.Canvas is not { } canvas || Camera.Main is not { } camera)
            return points;
        foreach (var position in worldPositions)
            points.Add(Utilities.WorldToCanvasPoint(canvas, position, camera));
        return points;
    }

    /// <summary>Stops a cursor's motions and puts it back where the figure of eight starts.</summary>
    public static void RestInfinity(UiRect cursor)
    {
        cursor.KillTweens();
        cursor.AnchoredPosition = InfinityRest;
    }

    /// <summary>Fades a hint's screen out, then switches it off and lets the hint clear up.</summary>
    public static void FadeOut(UIScreen screen, Action clearUp)
    {
        if (!screen.SceneObject.ActiveSelf)
            return;
        screen.canvas.KillTweens();
        screen.canvas.Interactable = false;
        screen
            .canvas.TweenAlpha(0f, HideSeconds)
            .InRealTime()
            .OnComplete(() =>
            {
                clearUp();
                screen.SceneObject.SetActive(false);
            });
    }

    private static Tween Follow(UiRect cursor, List<Vector3> points, float unitsPerSecond) =>
        Tween
            .Path(
                () => new Vector3(cursor.AnchoredPosition, 0f),
                point => cursor.AnchoredPosition = new Vector2(point.X, point.Y),
                points,
                unitsPerSecond
            )
            .BySpeed()
            .WithEase(Ease.Linear)
            .WithTarget(cursor)
            .Forever();

    /// <summary>A Catmull-Rom curve through the points, sampled ten times a segment, from the first point given.</summary>
    /// <remarks>
    /// Its points come in an array made by a loop: a query of the framework's over vectors had its code compiled at
    /// its first call, in the frame that showed the first hint.
    /// </remarks>
    private static List<Vector3> Curve(Vector3[] through, Vector3? closedFrom, Vector2? openFrom = null)
    {
        var points = new List<Vector3>();
        if (closedFrom is { } loopStart)
            points.Add(loopStart);
        else if (openFrom is { } first)
            points.Add(new Vector3(first, 0f));
        points.AddRange(through);

        var samples = new List<Vector3>();
        bool closed = closedFrom != null;
        for (int i = 1; i < points.Count; i++)
        {
            var before = points[i - 2 < 0 ? (closed ? points.Count - 2 : 0) : i - 2];
            var after = points[i + 1 < points.Count ? i + 1 : (closed ? 1 : i)];
            for (int step = 1; step <= SamplesPerSegment; step++)
                samples.Add(
                    CatmullRom.Point(before, points[i - 1], points[i], after, step / (float)SamplesPerSegment)
                );
        }
        return samples;
    }

    public static void FadeInParent(UiRect cursor, float seconds)
    {
        if (cursor.Parent is not { } parent)
            return;
        parent.SceneObject.SetActive(true);
        if (parent.TryGet(out UiGroup? group))
            group.TweenAlpha(1f, seconds).From(0f);
    }

    private static Tween Roll(UiRect cursor, float degrees, float seconds, Ease ease) =>
        cursor.TweenLocalEulerAngles(new Vector3(0f, 0f, degrees), seconds).WithEase(ease);

    private static void SetX(UiRect rect, float x) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
}
