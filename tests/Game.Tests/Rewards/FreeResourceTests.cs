/*
 * Builds an upgrade panel with a price of 12 wood and 4 stone, walks the hero up to it and checks
 * when its free-resource button is offered and what a press gives.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class FreeResourceTests
{
    /// <summary>With one resource lacking, its whole price is offered; with two, nothing.</summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void AnUpgradePanelOffersTheOneResourceThatIsLacking(int stone, bool isOffered)
    {
        UpgradePanel panel = null!;
        using var yard = new Yard(island =>
        {
            Corvane.gameConfig.enableUpgradePanelReward = 1;
            panel = UpgradeBubble.Build(island.Transform, new Vector3(0f, 2f, 15f), reach: 6f);
        });
        // He has no wood, so 4 stone leaves only wood lacking and brings the offer, while 0 leaves
        // both lacking and brings none.
        yard.Backpack.Add(Items.Stone, stone);
        panel.requiredResourcesFunc = () =>
            new InventoryCollection { { Items.Wood, 12 }, { Items.Stone, 4 } };
        panel.contentInfoFunc = () => new UpgradePanel.ContentInfo { descriptionLabel = "Speed" };
        panel.Init();
        panel.ContentUpdate();
        panel.Show();
        // Three units from the panel at z 15, within its reach of 6.
        yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, 12f);
        yard.Game.Seconds(1f);

        var offer = panel._freeResourceBehaviour!;
        var button = panel.GetInChildren<Client.Ui.Buttons.UiRewardAdButton>(includeInactive: true)!;
        Assert.Equal((isOffered, isOffered), (offer.IsEnabled, button.SceneObject.ActiveSelf));
        if (!isOffered)
            return;

        Assert.Equal("12", button._rewardAdButton.Caption().Text);
        button.OnClick();
        yard.Game.Seconds(0.5f);
        // The reward covers the wood, so nothing is lacking any more and the offer withdraws
        // itself.
        Assert.Equal(
            (12, false, false),
            (yard.Backpack.GetAmount(Items.Wood), offer.IsEnabled, button.SceneObject.ActiveSelf)
        );
    }
}
