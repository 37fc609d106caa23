namespace Client;

/// <summary>Offers a buff for a ticket or an advertisement; the twin of <see cref="UIBuffRewardPopup"/>, for the pick-ups that stand in the world.</summary>
public sealed class UIBuffRewardPopupDynamic : BuffRewardScreen
{
    protected override void Enqueue(UIPopupsParent popups) =>
        popups.Show<UIBuffRewardPopupDynamic>(_ => Open());
}
