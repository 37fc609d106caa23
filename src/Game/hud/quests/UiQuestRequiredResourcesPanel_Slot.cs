/*
 * Shows one resource of the panel's current stage and animates its changes. The panel calls Reset
 * when it forms a stage, then OnContentUpdate on each refresh, which draws only if a number
 * differs from the last call. While something remains, the label carries the count and pulses; at
 * zero it gives way to the complete marker, and only Reset brings it back. SetRequiredCount
 * followed by SetRemainedCount writes a delivered/required text into the same label instead.
 */
using System.Globalization;

namespace Client.Ui;

/// <summary>One resource of the building's stage: how many are still needed, green once he carries that many, a tick when none are.</summary>
public sealed class UiQuestRequiredResourcesPanel_Slot : Component
{
    /// <summary>
    /// Lies outside the range of real counts, so the first update after Reset is drawn whatever its
    /// numbers.
    /// </summary>
    private const int Unknown = -1;
    private const float BounceSeconds = 0.075f;
    private static readonly Color Enough = Color.FromBytes(54, 255, 102);

    [Setting]
    internal UiLabel _counterLabel = null!;

    [Setting]
    internal Color _counterLabel_StartColor = Color.White;

    [Setting]
    internal SceneObject _counterCompleteMarker = null!;

    [Setting]
    internal UiImage _resourceIcon = null!;

    private int _requiredResources = Unknown;
    private int _remainedResources = Unknown;
    private Tween? _tween;
    /// <summary>
    /// These two belong to OnContentUpdate alone; SetRemainedCount compares against
    /// _remainedResources.
    /// </summary>
    private int _cacheRemainedCount = Unknown;
    private int _cacheInventoryCount = Unknown;

    protected override void OnCreate() => Reset();

    /// <summary>
    /// The remembered counts survive disabling, so a slot enabled again with the same numbers
    /// neither redraws nor pulses.
    /// </summary>
    protected override void OnDisable()
    {
        _tween = null;
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }

    public void OnContentUpdate(int remaining, int inventory)
    {
        // The panel refreshes all its slots when any resource changes; without this check, slots
        // whose numbers stayed the same would pulse too.
        if (remaining == _cacheRemainedCount && inventory == _cacheInventoryCount)
            return;
        (_cacheRemainedCount, _cacheInventoryCount) = (remaining, inventory);

        if (remaining > 0)
        {
            _counterLabel.Text = remaining.ToString(CultureInfo.InvariantCulture);
            _counterLabel.Color = inventory >= remaining ? Enough : _counterLabel_StartColor;
            Bounce();
        }
        else if (!_counterCompleteMarker.ActiveSelf)
        {
            _counterCompleteMarker.SetActive(true);
            _counterCompleteMarker.Transform.LocalScale = Vector3.Zero;
            // The steps run in turn: the label shrinks for 0.1 s, then the marker, waiting at zero
            // scale, grows for 0.15 s.
            Tween
                .Sequence()
                .Then(_counterLabel.Transform.TweenScale(0f, 0.1f).WithEase(Ease.InSine))
                .Then(_counterCompleteMarker.Transform.TweenScale(1f, 0.15f).WithEase(Ease.OutBack));
        }
    }

    public void SetType(IInventoryElement element) => _resourceIcon.Sprite = element.icon;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void Reset()
    {
        _requiredResources = _remainedResources = Unknown;
        _cacheRemainedCount = _cacheInventoryCount = Unknown;
        _tween?.Kill();
        _tween = null;
        // Stops a label-to-marker switch under way before restoring both ends, so it cannot go on
        // into the next stage.
        _counterLabel.Transform.KillTweens();
        _counterLabel.Transform.LocalScale = Vector3.One;
        _counterCompleteMarker.Transform.KillTweens();
        _counterCompleteMarker.SetActive(false);
    }

    public void SetRequiredCount(int count) => _requiredResources = count;

    /// <summary>Shows what has been delivered of the whole, such as "12/40".</summary>
    public void SetRemainedCount(int remaining)
    {
        // Compares only the remaining count, so a new total on its own does not refresh the text.
        if (remaining == _remainedResources)
            return;

        _remainedResources = remaining;
        _counterLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            _requiredResources - remaining,
            _requiredResources
        );
        Bounce();
    }

    private void Bounce()
    {
        // Two changes within the 0.15 s of a pulse give one pulse, though the text follows both.
        if (_tween is { IsAlive: true })
            return;

        // Clearing the reference on completion and on kill alike leaves the next Bounce free to
        // start.
        _tween = Tween
            .Sequence()
            .Then(Transform.TweenScale(1.1f, BounceSeconds).WithEase(Ease.OutBounce))
            .Then(Transform.TweenScale(1f, BounceSeconds).WithEase(Ease.InBounce))
            .WithTarget(Transform)
            .OnComplete(() => _tween = null)
            .OnKill(() => _tween = null);
    }
}
