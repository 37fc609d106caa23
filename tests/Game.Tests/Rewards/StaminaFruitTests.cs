/*
 * Checks that a stamina fruit refills the hero's endurance and grows back in place, and that the
 * settings table sets its value or switches it off. Each test builds its own yard, as the table is
 * set before the fruits are placed.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class StaminaFruitTests
{
    private static readonly Vector3 Spot = new(4f, Yard.Ground, 0f);

    [Fact]
    public void AFruitGivesBreathAndGrowsAgainWhereItLay()
    {
        using var yard = new Yard(island => StaminaFruits.Place(island, [new Site(Spot)]));
        var fruit = Scenes.FindFirst<PickUpBonus>()!;
        // Nearly spent, so that the gain shows.
        yard.Hero._endurance._value = 0.2f;

        yard.Hero.Transform.Position = Spot;
        yard.Game.Seconds(3f);
        Assert.True(fruit.isTaked);
        Assert.InRange(yard.Hero._endurance.GetFillAmount(), 0.8f, 1f);

        // He steps away first, or he would take the fruit again as it grows back.
        yard.Hero.Transform.Position = Vector3.Up * Yard.Ground;
        yard.Game.Seconds(fruit._delayRestore);
        Assert.Equal((false, Spot), (fruit.isTaked, fruit.Transform.Position));
        Assert.True(fruit.Graphic.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The status is matched by case, so "enable" switches the fruit off, and its value stays at
    /// 0.5 without a warning. "lots" is no number: the fruit stays on at 0.5 and a warning is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData("Enable", "0.3", 0.3f, true, false)]
    [InlineData("enable", "0.3", 0.5f, false, false)]
    [InlineData("Enable", "lots", 0.5f, true, true)]
    public void TheTableSetsWhatAFruitGivesOrSwitchesThemOff(
        string status,
        string value,
        float gives,
        bool isOn,
        bool isWarned
    )
    {
        using var yard = new Yard(island =>
        {
            Corvane.gameConfig.staminaBonusSettings =
                $$"""{ "Main": { "Status": { "Value": "{{status}}" }, "Value": { "Value": "{{value}}" } } }""";
            new SceneObject("World", island.Transform).Add(new World());
            StaminaFruits.Place(island.Transform.Find("World")!.SceneObject, [new Site(Spot)]);
        });
        // Includes inactive objects, since the switched-off case has to find its fruit too.
        var bonus = Scenes.FindFirst<StaminaBonus>(includeInactive: true)!;

        Assert.Equal((gives, isOn), (bonus.Value, bonus.SceneObject.ActiveSelf));
        Assert.Equal(isWarned, yard.Game.Logged.Any(entry => entry.Message.Contains("stamina bonus table")));
    }
}
