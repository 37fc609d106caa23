namespace Client;

/// <summary>Offers a buff for a ticket or an advertisement.</summary>
public sealed class UIBuffRewardPopup : BuffRewardScreen
{
    protected override void Enqueue(UIPopupsParent popups) => popups.Show<UIBuffRewardPopup>(_ => Open());
}
