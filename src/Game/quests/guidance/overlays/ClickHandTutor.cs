namespace Client;

/// <summary>A hand that taps, with ripples, where it is put; it stays until its object is switched off.</summary>
public sealed class ClickHandTutor : UIScreen
{
    [Setting]
    public UiRect groupRect = null!;

    [Setting]
    public UiRect cursorClick = null!;

    [Setting]
    public UiGroup clickWaves = null!;

    /// <summary>Taps from the moment its object is switched on, where it stands.</summary>
    [Setting]
    internal bool _starupInAwake;

    private TweenSequence? sequence;

    protected override void OnEnable()
    {
        if (_starupInAwake)
            Loop();
    }

    protected override void OnDisable()
    {
        if (_starupInAwake)
            sequence?.Kill();
    }

    /// <param name="position">A point of the canvas, in the world's units of its rectangles.</param>
    public void ClickAnimatation(Vector3 position)
    {
        groupRect.Position = position;
        Loop();
    }

    /// <summary>
    /// Taps just off the lower right corner of a rectangle that shows on another canvas, with a gap in this
    /// one's units, so that the hand points at it without covering it. The loop runs on while it is followed.
    /// </summary>
    public void ClickAnimatationBeside(UiRect target, float gap)
    {
        if (target.ScreenArea is not { } area || groupRect.Parent is not UiRect parent)
            return;
        if (parent.ScreenToLocal(new Vector2(area.Max.X, area.Min.Y)) is not { } corner)
            return;
        var half = cursorClick.Size * cursorClick.LocalScale.X / 2f;
        groupRect.AnchoredPosition = corner + new Vector2(half.X + gap, -(half.Y + gap));
        if (sequence is not { IsAlive: true })
            Loop();
    }

    /// <summary>Does nothing: the hand goes with its object.</summary>
    public override void Hide() { }

    private void Loop()
    {
        sequence?.Kill();
        sequence = TutorHints.Click(cursorClick, clickWaves);
    }
}
