namespace Client.Ui.Buttons;

/// <summary>A reward's button, which shows what it will cost: a ticket if the player has one, else an advertisement.</summary>
public sealed class UiRewardAdButton : Component
{
    /// <summary>For what the scene wires; raised after <see cref="onClick"/>.</summary>
    public Signal onClick2 = new();

    [Setting]
    internal UiButton _rewardAdButton = null!;

    [Setting]
    internal UiButton _ticketAdButton = null!;

    public event Action? onClick;

    protected override void OnCreate()
    {
        _rewardAdButton.Clicked.AddListener(OnClick);
        _ticketAdButton.Clicked.AddListener(OnClick);
    }

    protected override void OnEnable()
    {
        bool hasTicket = User.GetData().GetMoneys(false, MoneyType.HardCurrency) > 0;
        _rewardAdButton.SceneObject.SetActive(!hasTicket);
        _ticketAdButton.SceneObject.SetActive(hasTicket);
    }

    public void OnClick()
    {
        AudioHandler.PlayClip("click_reward");
        onClick?.Invoke();
        onClick2.Invoke();
    }
}
