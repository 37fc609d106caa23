/*
 * Draws one resource's counter, either as the number still needed (OnContentUpdate) or as
 * delivered over required (SetRequiredCount, then SetRemainedCount). Both ways write the same
 * label, but each remembers its last input in fields of its own and skips a repeat. Reset forgets
 * those inputs and brings the label back in place of the complete marker, so it belongs before the
 * slot is given another resource. A changed number also plays a short pulse through Bounce.
 */
using System.Globalization;

namespace Client.Ui;

/// <summary>One resource of the required-resources panel: what the stage still needs, green once he carries that.</summary>
public sealed class UiQuestRequiredResourcesPanel_Slot : Component
{
    /// <summary>
    /// Real counts start at 0, so -1 differs from each of them: even a first update of (0, 0) gets
    /// past the repeat check and is drawn.
    /// </summary>
    private const int Unknown = -1;
    private const float BounceSeconds = 0.075f;

    private static readonly Color Enough = Color.FromBytes(54, 255, 102);

    [Setting]
    internal UiLabel _counterLabel = null!;

    [Setting]
    internal Color _counterLabel_StartColor = Color.White;

    /// <summary>Shown once nothing of the resource remains.</summary>
    [Setting]
    internal SceneObject _counterCompleteMarker = null!;

    [Setting]
    internal UiImage _resourceIcon = null!;

    /// <summary>
    /// Only SetRemainedCount reads this, both as the total and to work out the delivered part.
    /// </summary>
    private int _requiredResources = Unknown;
    private int _remainedResources = Unknown;
    private int _cacheRemainedCount = Unknown;
    private int _cacheInventoryCount = Unknown;
    private Tween? _tween;

    protected override void OnCreate() => Reset();

    protected override void OnDisable()
    {
        // Dropping the reference lets Bounce start afresh after re-enabling. The scale is put back
        // because a pulse cut short could leave the slot anywhere between 1 and 1.1.
        _tween = null;
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }

    public void OnContentUpdate(int remained, int inventory)
    {
        // A change in either number counts, since the stock alone can turn the label green.
        if (remained == _cacheRemainedCount && inventory == _cacheInventoryCount)
            return;

        (_cacheRemainedCount, _cacheInventoryCount) = (remained, inventory);
        if (remained > 0)
        {
            _counterLabel.Text = remained.ToString(CultureInfo.InvariantCulture);
            // Holding exactly the remaining amount is enough: 5 needed and 5 carried gives green,
            // 4 carried gives the start colour.
            _counterLabel.Color = inventory >= remained ? Enough : _counterLabel_StartColor;
            Bounce();
        }
        else if (!_counterCompleteMarker.ActiveSelf)
        {
            // The marker is switched on at zero scale, so it stays unseen until the label has
            // shrunk away. Its active flag also keeps later updates at zero from replaying the
            // change.
            _counterCompleteMarker.SetActive(true);
            _counterCompleteMarker.Transform.LocalScale = Vector3.Zero;
            _counterLabel
                .Transform.TweenScale(0f, 0.1f)
                .WithEase(Ease.InSine)
                .OnComplete(() =>
                    _counterCompleteMarker.Transform.TweenScale(1f, 0.15f).WithEase(Ease.OutBack)
                );
        }
    }

    public void SetType(IInventoryElement element) => _resourceIcon.Sprite = element.icon;

    public void SetActive(bool state) => SceneObject.SetActive(state);

    public void Reset()
    {
        (_requiredResources, _remainedResources) = (Unknown, Unknown);
        (_cacheRemainedCount, _cacheInventoryCount) = (Unknown, Unknown);
        _tween?.Kill();
        _tween = null;
        _counterLabel.Transform.KillTweens();
        _counterLabel.Transform.LocalScale = Vector3.One;
        _counterCompleteMarker.Transform.KillTweens();
        _counterCompleteMarker.SetActive(false);
    }

    /// <summary>
    /// Redraws nothing by itself, so call it before SetRemainedCount.
    /// </summary>
    public void SetRequiredCount(int count) => _requiredResources = count;

    /// <summary>Shows what has been delivered of what is required.</summary>
    public void SetRemainedCount(int remained)
    {
        if (remained == _remainedResources)
            return;

        _remainedResources = remained;
        // With 40 required and 28 remaining this reads "12/40".
        _counterLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            _requiredResources - remained,
            _requiredResources
        );
        Bounce();
    }

    private void Bounce()
    {
        // A running pulse is left to finish, so quick changes update the text without restarting
        // the motion.
        if (_tween is { IsAlive: true })
            return;

        _tween = Tween
            .Sequence()
            .Then(Transform.TweenScale(1.1f, BounceSeconds).WithEase(Ease.OutBounce))
            .Then(Transform.TweenScale(1f, BounceSeconds).WithEase(Ease.InBounce))
            .WithTarget(this)
            .OnComplete(() => _tween = null);
    }
}
