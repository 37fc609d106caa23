/*
 * Waits for its BuffView to raise onBuffDestoy, then shrinks the crystal, swaps the idle effect
 * and label for fx, and destroys the object.
 */
namespace Client.Environment;

/// <summary>Plays the going of a single-use or temporary buff pick-up, then removes it.</summary>
public sealed class StarViewEffect : Component
{
    [Setting]
    public BuffView buffView = null!;

    [Setting]
    public Animator? animator;

    [Setting]
    public SceneObject? idleFx;

    [Setting]
    public SceneObject? label;

    [Setting]
    public SceneObject? fx;

    [Setting]
    public Collider? trigger;

    [Setting]
    public Transform crystal = null!;

    protected override void OnStart() => buffView.onBuffDestoy += Vanish;

    protected override void OnDestroy() => buffView.onBuffDestoy -= Vanish;

    private void Vanish()
    {
        // A running animator could overwrite the scale that the tween sets.
        if (animator != null)
            animator.Enabled = false;
        crystal.TweenScale(0f, 0.5f);
        idleFx?.SetActive(false);
        label?.SetActive(false);
        if (trigger != null)
            trigger.Enabled = false;
        fx?.SetActive(true);
        // One second leaves the half-second shrink time to finish.
        CallAfter(1f, SceneObject.Destroy);
    }
}
