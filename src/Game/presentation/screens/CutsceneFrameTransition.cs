/*
 * Snaps two bars to their resting places when shown, and slides them apart over a second before
 * switching their canvas off when hidden. Both directions rest on the positions read at creation.
 */
namespace Client;

/// <summary>The cinema bars of a cutscene.</summary>
[CreationOrder(-100)]
public sealed class CutsceneFrameTransition : Component
{
    public const string RegistryKey = "ui_cutscene_frame";

    private const float SlideDistance = 200f;
    private const float SlideSeconds = 1f;

    [Setting]
    internal UiGroup _framesCanvas = null!;

    [Setting]
    internal Frame _upFrame = new();

    [Setting]
    internal Frame _downFrame = new();

    protected override void OnCreate()
    {
        DiNodeExternal.Add(this, RegistryKey);
        // Must be read before any slide moves the bars, since PutBack returns them to these
        // values.
        _upFrame.startPosition = _upFrame.frame.AnchoredPosition;
        _downFrame.startPosition = _downFrame.frame.AnchoredPosition;
    }

    public void ShowFrames()
    {
        _upFrame.PutBack();
        _downFrame.PutBack();
        _framesCanvas.SceneObject.SetActive(true);
    }

    public void HideFrames()
    {
        _upFrame.Slide(SlideDistance);
        // The negative distance sends this bar down: from a Y of 40 it ends at -160. Both slides
        // last equally long, so one completion callback serves for the pair.
        _downFrame.Slide(-SlideDistance).OnComplete(() => _framesCanvas.SceneObject.SetActive(false));
    }

    /// <summary>One bar and where it stands while shown.</summary>
    public sealed class Frame
    {
        [Setting]
        public UiRect frame = null!;
        public Vector2 startPosition;

        internal void PutBack()
        {
            // A slide still running would carry the bar off again and hide it.
            frame.KillTweens();
            frame.AnchoredPosition = startPosition;
        }

        /// <summary>
        /// Relative to where the bar stands now, not to startPosition.
        /// </summary>
        internal Tween Slide(float distance) =>
            frame.TweenAnchoredY(frame.AnchoredPosition.Y + distance, SlideSeconds);
    }
}
