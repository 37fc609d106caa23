namespace Client;

/// <summary>
/// A popup that offers a reward: it pops in, tells as it begins to close, and closes quickly; once closed the ticket
/// count is shown afresh, since claiming may have spent one.
/// </summary>
public abstract class RewardPopup : UIScreen
{
    [Setting]
    internal Transform _scaledTransform = null!;

    /// <summary>Raised as it begins to close.</summary>
    public Signal onBeginHide = new();

    protected override float HideFadeSeconds => 0.15f;

    public override void Hide()
    {
        if (SceneObject.ActiveSelf)
            onBeginHide.Invoke();
        base.Hide();
    }

    public override void OnHideCallback() =>
        UIManager.GetModule<UIMoneys>()?.UpdateMoneyText(counter: false, MoneyType.HardCurrency);

    protected void PopIn() => _scaledTransform.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack);
}
