/*
 * Draws one resource and remembers the last count, so that an unchanged one costs no redraw. Zero
 * is final: once shown, it makes later updates return at once, until the counter panel calls
 * OnReset for a new group.
 */
using System.Globalization;

namespace Client.Ui.QuestPanel;

/// <summary>One resource of the quest panel: how many remain, and a tick once none do.</summary>
public sealed class UiQuestPanel_CounterPanel_Slot : Component
{
    private const int NothingShown = -1;
    private const float BounceSeconds = 0.075f;

    [Setting]
    internal UiLabel _label = null!;

    [Setting]
    internal UiImage _resourceIcon = null!;

    [Setting]
    internal UiImage _counterCompleteMarker = null!;

    private int _cacheRemainedCount = NothingShown;
    private Tween? _tween;

    public void UpdateContent(int remaining, IInventoryElement element)
    {
        if (_cacheRemainedCount == 0)
            return;

        // Done before the count is compared, so that a hidden slot comes back even when its number
        // is the same.
        SceneObject.SetActive(true);
        _resourceIcon.Sprite = element.icon;
        if (remaining == _cacheRemainedCount)
            return;

        // The first count after a reset appears without a bounce: -1 to 5 is still, 5 to 4
        // bounces. A bounce under way is not started again.
        if (_cacheRemainedCount != NothingShown && _tween is not { IsAlive: true })
            Bounce();
        _cacheRemainedCount = remaining;
        _label.Text = remaining.ToString(CultureInfo.InvariantCulture);
        if (remaining != 0)
            return;

        _counterCompleteMarker.SceneObject.SetActive(true);
        _counterCompleteMarker.Transform.TweenScale(1f, 0.3f).From(Vector3.Zero).WithEase(Ease.OutBack);
    }

    public void OnReset()
    {
        _cacheRemainedCount = NothingShown;
        _tween?.Kill();
        // A bounce killed halfway would leave the slot larger than it should be.
        Transform.LocalScale = Vector3.One;
        _counterCompleteMarker.SceneObject.SetActive(false);
    }

    private void Bounce() =>
        _tween = Tween
            .Sequence()
            .Then(Transform.TweenScale(1.1f, BounceSeconds).WithEase(Ease.OutBounce))
            .Then(Transform.TweenScale(1f, BounceSeconds).WithEase(Ease.InBounce))
            .WithTarget(this);
}
