/*
 * Covers the button that offers resources still needed for the current quest. The first tests call
 * its Logic.Show directly with a list of needs and read back what would be given. The later ones
 * play the Meadow scene, where the button appears by itself after its first wait, and follow a tap
 * through the popup to the inventory.
 */
using Client.Ui;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ResourceOfferButtonTests
{
    /// <summary>
    /// With a multiplier of 1 the need itself is offered, held between the bounds: 25 stays 25, 3
    /// is raised to 10 and 500 is cut to 100.
    /// </summary>
    [Theory]
    [InlineData(25, 25)]
    [InlineData(3, 10)]
    [InlineData(500, 100)]
    public void TheDefaultRuleOffersTheNeedWithinTenToAHundred(int needed, int offered)
    {
        using var yard = new Yard();
        var button = Button(scene: yard);
        (button.rewardMultiplier, button.minResourceCount, button.maxResourceCount) = (1f, 10, 100);
        button.SetResourcesSettings([]);

        button.Logic.Show(new InventoryCollection { { Items.Stone, needed } }, []);
        Assert.Equal(offered, button.Logic.RequiredResources.Get(Items.Stone));
    }

    [Fact]
    public void AResourceSwitchedOffIsNotOfferedAndWithNothingLeftNothingShows()
    {
        using var yard = new Yard();
        var button = Button(yard);
        var settings = new List<UiResourceOfferButton.ResourceCustomSettings>
        {
            new(Items.Coin, false, 0, 0, 0f),
            new(Items.Wood, true, 1, 4, 2f),
        };
        // Coins are switched off in the settings and drop out, and the need of ten wood is held to
        // that row's limit of 4.
        button.Logic.Show(new InventoryCollection { { Items.Coin, 5 }, { Items.Wood, 10 } }, settings);
        Assert.Equal("Wood:4", Describe(button.Logic.RequiredResources));
        // Switched off by hand, so that IsActive at the end speaks for the second call and not for
        // the first offer.
        button.Logic.enabled = false;

        button.Logic.Show(new InventoryCollection { { Items.Coin, 5 } }, settings);
        Assert.False(button.IsActive);
    }

    [Fact]
    public void TheFirstTasksWoodIsOfferedAfterTheFirstWaitAndATapPaysItOut()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        game.Until(() => DiNodeExternal.Get<UiResourceOfferButton>() is { IsActive: true }, within: 80);
        var button = DiNodeExternal.Get<UiResourceOfferButton>()!;
        Assert.True(Time.Now > button.startWaitDuration, "the first wait");
        int offered = button.Logic.RequiredResources.Get(Items.Wood);
        Assert.Equal(6, offered);

        button.OnClick();
        game.Seconds(0.5f);
        game.Click("Popups/Resources Offer/Window/Take/Watch");
        game.Seconds(4f);
        Assert.Equal(offered, DiNodeExternal.Get<Player>()!.inventory.GetAmount(Items.Wood));
        // The reload starts when the offer is used and counts down. About 4.5 seconds have run
        // since the tap, and 6 leave some room.
        Assert.InRange(button.ReloadTime, button.reloadDuration - 6f, button.reloadDuration);
        Assert.False(button.IsActive);
    }

    [Fact]
    public void AskingEveryFrameWhetherTheQuestHasChangedAllocatesNothing()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        game.Until(() => DiNodeExternal.Get<UiResourceOfferButton>() is { IsActive: true }, within: 80);
        var button = DiNodeExternal.Get<UiResourceOfferButton>()!;
        // Called once before measuring, so that one-time work on the first call is not counted
        // against the sixty that follow.
        button.CanUseNextQuest();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            button.CanUseNextQuest();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static UiResourceOfferButton Button(Yard scene) =>
        Scenes.Active.FindAll<UiResourceOfferButton>(includeInactive: true).Single();

    /// <summary>
    /// Lists every resource with its count, so an unwanted extra one would change the text as
    /// surely as a wrong amount.
    /// </summary>
    private static string Describe(InventoryCollection collection) =>
        string.Join(",", collection.Select(slot => $"{slot.element.name}:{slot.count}"));
}
