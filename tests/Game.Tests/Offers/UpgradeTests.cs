/*
 * Checks the prices, currencies and values of upgrades on bare Upgrade objects, and then the shop
 * row that speeds up the sawmill. The shop tests start a Works, hand out coins, buy through the
 * row's buttons or PurchaseUpgrade, and compare level, coins, row texts and crafting rate. The
 * static properties look the shop up at each use, so they stay valid after a restart. A level's
 * value is a bonus on top of one: 0.25 makes the rate 1.25 times what it was.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class UpgradeTests
{
    private const string SawmillSpeed = "Sawmill speed";
    private static readonly string StoredKey = SawmillSpeed + UpgradeCollection.KeySuffix;

    private static UIUpgrades Shop => DiNodeExternal.Get<UIUpgrades>()!;
    private static Upgrade Upgrade => Shop.GetUpgrade(SawmillSpeed)!;
    private static UIUpgradeSlot Slot => Shop.GetUpgradeSlot(SawmillSpeed)!;
    private static int Row => Shop.upgrades.FindIndex(row => row.upgrade.Name == SawmillSpeed);
    private static string Description => Slot.description.Text;
    private static int Coins => User.GetData().GetMoneys(false, MoneyType.SoftCurrency);
    private static SceneObject Badge => Shop.upgradeNotification!;

    /// <summary>
    /// A grade's index in its table is its level, so a table starts with a free entry for level
    /// zero.
    /// </summary>
    private static Upgrade.Grade Grade(float value, float price = 0f, float tickets = 0f) =>
        new()
        {
            value = value,
            price = price,
            price_secondary = tickets,
        };

    [Theory]
    [InlineData(Upgrade.PriceIncreaseMode.MultiplyValue, 2, 225)]
    [InlineData(Upgrade.PriceIncreaseMode.AddValueLinear, 4, 102)]
    public void AFormulaPriceGrowsByItsMode(Upgrade.PriceIncreaseMode mode, int level, int price)
    {
        var upgrade = new Upgrade
        {
            autoPrice = true,
            basePrice = 100f,
            priceIncreaseMode = mode,
            increasePrice = mode == Upgrade.PriceIncreaseMode.MultiplyValue ? 1.5f : 50f,
            increaseValue = 0.5f,
            maxLevel = 10,
            currentLevel = level,
        };
        Assert.Equal(price, upgrade.GetCurrentUpgradePrice());
        Assert.Equal(MoneyType.SoftCurrency, upgrade.GetCurrentGradeCurrency());
    }

    [Fact]
    public void ATableGivesPricesCurrenciesAndValuesAndALevelPastItReadsItsNearestEntry()
    {
        var upgrade = new Upgrade
        {
            grades = [Grade(0f), Grade(0.5f, 100f), Grade(1f, 250f)],
            currentLevel = 1,
        };
        // The price is that of the next level: at level 1 it comes from entry 2. Three entries
        // make two levels, as entry 0 is not bought.
        Assert.Equal(
            (250, MoneyType.SoftCurrency, 2),
            (upgrade.GetCurrentUpgradePrice(), upgrade.GetCurrentGradeCurrency(), upgrade.GetLevelsCount())
        );
        // A secondary price takes precedence: the entry still holds 250 coins, yet 3 of the hard
        // currency are asked.
        upgrade.grades[2].price_secondary = 3f;
        Assert.Equal(
            (3, MoneyType.HardCurrency),
            (upgrade.GetCurrentUpgradePrice(), upgrade.GetCurrentGradeCurrency())
        );

        upgrade.SetLevel(2);
        Assert.True(upgrade.IsMaxLevelReached());
        Assert.Equal(0, upgrade.GetCurrentUpgradePrice());

        // A damaged stored level, or a shorter table in its place, reads the nearest entry and keeps the level.
        upgrade.SetLevel(7);
        // Level 7 reads the last of three entries and level -1 the first.
        Assert.Equal((1f, 0f), (upgrade.GetCurrentUpgradeValue(), upgrade.GetUpgradeValue(-1)));
        upgrade.OverrideGrades([Grade(0f), Grade(0.3f, 10f)]);
        Assert.Equal(
            (0.3f, 1, 7),
            (upgrade.GetCurrentUpgradeValue(), upgrade.GetLevelsCount(), upgrade.GetLevel())
        );
        // An empty replacement brings back the upgrade's own table, with its last value of 1 and
        // its two levels.
        upgrade.OverrideGrades([]);
        Assert.Equal((1f, 2), (upgrade.GetCurrentUpgradeValue(), upgrade.GetLevelsCount()));
    }

    [Fact]
    public void ALevelBoughtWithCoinsSpeedsTheSawmillAndIsStoredUnderItsName()
    {
        using var works = new Works();
        // Taken at level zero, as the base that the later rates are compared with.
        float rate = works.Sawmill.CraftPerSecond;
        User.GetData().AddMoneys(100, MoneyType.SoftCurrency);
        Shop.Show();
        works.Game.Seconds(1);
        Assert.Equal(
            ("Increase to 0.25", "20", "0/4"),
            (Description, Slot.upgradePrice.Text, Slot.levelText.Text)
        );
        Assert.True(Slot.NormalButton.Interactable);

        Slot.NormalButton.Clicked.Invoke();
        // The first level costs 20 of the 100 coins. No frame passes between the click and the
        // check, so the purchase has to take effect at once.
        Assert.Equal((1, 80), (Upgrade.GetLevel(), Coins));
        Assert.Equal(rate * 1.25f, works.Sawmill.CraftPerSecond, 4);
        Assert.Equal(
            ("Increase from 0.25 to 0.5", "40", "1/4"),
            (Description, Slot.upgradePrice.Text, Slot.levelText.Text)
        );

        works.Restart();
        Assert.Equal(1, Upgrade.GetLevel());
        Assert.Equal(rate * 1.25f, works.Sawmill.CraftPerSecond, 4);
    }

    [Fact]
    public void TheLastLevelIsBoughtFromAStoredOneAndTheRowThenOffersNothing()
    {
        using var works = new Works();
        // Sets the level without paying, and the restart then proves that it was stored and read
        // back.
        Upgrade.SetLevel(3);
        works.Restart();
        Assert.Equal((3, 3), (Preferences.GetInt(StoredKey), Upgrade.GetLevel()));
        User.GetData().AddMoneys(500, MoneyType.SoftCurrency);

        Shop.PurchaseUpgrade(Row);
        // Asks for a level past the last one. The coins fall from 500 to 390, so just one price of
        // 110 was taken.
        Shop.PurchaseUpgrade(Row);
        Assert.Equal((4, 390), (Upgrade.GetLevel(), Coins));
        Assert.Equal("4/4", Slot.levelText.Text);
        Assert.True(Slot.maxIcon.ActiveSelf);
        Assert.False(Slot.normalGroup.ActiveSelf || Slot.adGroup.ActiveSelf);

        User.GetData().SaveData();
        Assert.Equal(4, Preferences.GetInt(StoredKey));
    }

    [Fact]
    public void WithoutTheCoinsTheBuyButtonRestsTintedAndAnAdvertisementGivesTheLevel()
    {
        using var works = new Works();
        Shop.Show();
        works.Game.Seconds(1);
        Assert.False(Slot.NormalButton.Interactable);
        Assert.NotEqual(Color.White, Slot.upgradePrice.Color);
        // Goes round the resting button, to show that the purchase itself refuses when coins are
        // short.
        Shop.PurchaseUpgrade(Row);
        Assert.Equal(0, Upgrade.GetLevel());

        CorvaneStandIn.Current.Ads.RewardIsEarned = false;
        Slot.AdButton.Clicked.Invoke();
        Assert.Equal(0, Upgrade.GetLevel());

        CorvaneStandIn.Current.Ads.RewardIsEarned = true;
        Slot.AdButton.Clicked.Invoke();
        works.Game.Frames(2);
        // The index is back at -1 once the advertisement has paid, so no row is left waiting for
        // one. The buy button still rests, as the level brought no coins.
        Assert.Equal((1, -1), (Upgrade.GetLevel(), Shop.WatchADUpgradeIndex));
        Assert.False(Slot.NormalButton.Interactable);
    }

    [Fact]
    public void ARowTellsWhatAReplacementTableGivesAndThePurchaseGivesIt()
    {
        using var works = new Works();
        float rate = works.Sawmill.CraftPerSecond;
        // Replaced before the shop opens, so that the row is drawn from the new table. Its value
        // of 2 makes the rate 1 + 2 = 3 times the base.
        Upgrade.OverrideGrades([Grade(0f), Grade(2f, 5f)]);
        User.GetData().AddMoneys(5, MoneyType.SoftCurrency);
        Shop.Show();
        works.Game.Seconds(1);
        Assert.Equal(("Increase to 2", "5"), (Description, Slot.upgradePrice.Text));

        Shop.PurchaseUpgrade(Row);
        Assert.Equal(rate * 3f, works.Sawmill.CraftPerSecond, 4);
        Assert.Equal("1/1", Slot.levelText.Text);
    }

    [Fact]
    public void TheBadgePulsesWhileALevelCanBePaidAndHidesWhileTheShopIsOpen()
    {
        using var works = new Works();
        Assert.False(Badge.ActiveSelf);
        // Exactly the price of the first level, so the badge must count a price that can just be
        // met.
        User.GetData().AddMoneys(20, MoneyType.SoftCurrency);
        works.Game.Seconds(1.2f);
        Assert.True(Badge.ActiveSelf && Badge.Transform.IsTweening());

        Shop.Show();
        Assert.False(Badge.ActiveSelf);
        // Spends all 20 coins, so after this the badge has two reasons to stay hidden: the open
        // shop and the empty purse.
        Shop.PurchaseUpgrade(Row);
        works.Game.Seconds(0.5f);
        Assert.False(Badge.ActiveSelf);
    }
}
