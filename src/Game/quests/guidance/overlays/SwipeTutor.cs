namespace Client;

/// <summary>A hand that swipes to and fro, or one way with a streak behind it.</summary>
public sealed class SwipeTutor : UIScreen
{
    /// <summary>Its parent carries the group that fades the swipe in.</summary>
    [Setting]
    public UiRect cursorSwipe = null!;

    [Setting]
    public UiLabel? tutorTextSwipe;

    [Setting]
    public UiImage? swipeLine;

    private TweenSequence? swipeSeque;

    public void SwipeAnimation(bool transparent)
    {
        Show();
        TutorHints.ReplaceSwipe(ref swipeSeque, cursorSwipe, transparent);
    }

    public void SwipeOneDirection(bool right, string? text)
    {
        Show();
        TutorHints.ReplaceSwipe(ref swipeSeque, cursorSwipe, swipeLine, right, tutorTextSwipe, text);
    }

    public override void Hide() =>
        TutorHints.FadeOut(this, () => TutorHints.StopSwipe(cursorSwipe, swipeSeque));
}
