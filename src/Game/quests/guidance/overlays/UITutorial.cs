namespace Client;

/// <summary>
/// Every hint of the tutorial in one screen: a hand that swipes, taps with ripples, draws a figure of eight for
/// walking or runs along a path of world points, and a pulsing hint text. A tap can send them all away.
/// </summary>
public sealed class UITutorial : UIScreen
{
    private const float HideSeconds = 0.35f;

    [Setting]
    public bool hideOnClick;

    [Setting]
    public UiGroup clickGroup = null!;

    [Setting]
    public UiRect cursorClick = null!;

    [Setting]
    public UiGroup clickWaves = null!;

    /// <summary>Its parent carries the group that fades the swipe in.</summary>
    [Setting]
    public UiRect cursorSwipe = null!;

    [Setting]
    public UiLabel? tutorTextSwipe;

    /// <summary>The streak left behind by a one-way swipe.</summary>
    [Setting]
    public UiImage? swipeLine;

    [Setting]
    public UiGroup infinityGroup = null!;

    [Setting]
    public UiRect infinityCursor = null!;

    [Setting]
    public UiGroup tutorialGroup = null!;

    [Setting]
    public UiLabel tutorialText = null!;

    [Setting]
    public UiGroup pathCursorCanvas = null!;

    [Setting]
    public UiRect pathCursor = null!;

    private TweenSequence? swipeSeque;
    private TweenSequence? sequence;
    private Tween? tutorialTextTween;
    private Tween? _infinity;
    private Tween? _path;

    public bool isAnyTutorialRunning { get; private set; }

    protected override void OnFrame()
    {
        if (hideOnClick && Input.Touch.Began)
            HideAll();
    }

    public void HideAll()
    {
        if (!isAnyTutorialRunning)
            return;

        canvas.KillTweens();
        canvas.TweenAlpha(0f, HideSeconds).InRealTime().OnComplete(FinishHiding);
        TutorHints.StopSwipe(cursorSwipe, swipeSeque);
        sequence?.Kill();
        tutorialTextTween?.Kill();
        _path?.Kill();
        isAnyTutorialRunning = false;
    }

    public void SwipeAnimation(bool transparent)
    {
        Begin();
        TutorHints.ReplaceSwipe(ref swipeSeque, cursorSwipe, transparent);
    }

    public void SwipeOneDirection(bool right, string? text)
    {
        Begin();
        TutorHints.ReplaceSwipe(ref swipeSeque, cursorSwipe, swipeLine, right, tutorTextSwipe, text);
    }

    public void ClickAnimatation()
    {
        Begin();
        sequence?.Kill();
        clickGroup.SceneObject.SetActive(true);
        clickGroup.TweenAlpha(1f, 0.3f).From(0f);
        sequence = TutorHints.Click(cursorClick, clickWaves);
    }

    public void ShowTutorialText(string? text)
    {
        Begin();
        tutorialTextTween?.Kill();
        tutorialGroup.SceneObject.SetActive(true);
        if (!string.IsNullOrEmpty(text))
            tutorialText.Text = text;
        tutorialTextTween = TutorHints.PulseText(tutorialText);
    }

    public void InfinityCursor()
    {
        Begin();
        _infinity?.Kill();
        infinityGroup.SceneObject.SetActive(true);
        infinityGroup.TweenAlpha(1f, 0.35f).From(0f);
        _infinity = TutorHints.Infinity(infinityCursor);
    }

    /// <param name="onUpdate">Runs at every frame of the motion.</param>
    /// <param name="onStep">Runs at the end of each lap.</param>
    public void ShowFingerPath(IReadOnlyList<Vector3> worldPositions, Action? onUpdate, Action? onStep)
    {
        if (worldPositions.Count == 0)
            return;

        Begin();
        _path?.Kill();
        pathCursorCanvas.SceneObject.SetActive(true);
        _path = TutorHints
            .FingerPath(pathCursor, TutorHints.ToCanvas(pathCursor, worldPositions))
            ?.OnUpdate(onUpdate)
            .OnLoop(onStep);
    }

    private void Begin()
    {
        isAnyTutorialRunning = true;
        SceneObject.SetActive(true);
        canvas.KillTweens();
        canvas.Alpha = 1f;
    }

    private void FinishHiding()
    {
        TutorHints.RestInfinity(infinityCursor);
        _infinity = null;
        clickGroup.SceneObject.SetActive(false);
        tutorialGroup.SceneObject.SetActive(false);
        infinityGroup.SceneObject.SetActive(false);
        cursorSwipe.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }
}
