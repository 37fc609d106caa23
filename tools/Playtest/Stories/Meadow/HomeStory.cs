using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>He fits out the cabin, sleeps in it, and rides the buff until it runs out.</summary>
internal static class HomeStory
{
    public static Story Tell() =>
        new Story()
            .Step("Build the cabin", game => game.Build(game.Building(Cabin.Name)))
            .Step("Buy the door", BuyDoor)
            .Step("Buy the bed", game => game.Buy(game.Item("Bed")))
            .Step("Sleep", Sleep)
            .Restart()
            .Step("Ride until the buff runs out", Ride)
            .Step("Lay out the front garden", Decorate);

    private static void BuyDoor(Playthrough game)
    {
        game.Expect(game.Item("Bed").IsActiveAndEnabled == game.Item("Door").IsPlaced);
        game.Buy(game.Item("Door"));
    }

    private static void Sleep(Playthrough game)
    {
        game.Sleep(game.Item("Bed").Get<Bed>()!);
        game.Wait(1);
        game.Expect(game.Hero.BuffCollection.HasBuff(Buffs.Speed));
    }

    private static void Ride(Playthrough game)
    {
        // Clear of the villager, who waits to talk once the cabin stands: walking into him would start it.
        game.WalkTo(LandingSites.Villager.Position + Vector3.Left * 4f + Vector3.Forward * 2f);
        game.Picture("on the bike");
        game.Expect(game.Hero.MovementModule.SpeedFactorMultiply > 0f);
        game.Until(() => !game.Hero.BuffCollection.HasBuff(Buffs.Speed), within: 60);
        game.Expect(game.Hero.MovementModule.SpeedFactorMultiply == 0f);
    }

    private static void Decorate(Playthrough game)
    {
        var garden = game.Item("Lamp").SceneObject.GetInParents<ItemsZone>()!;
        foreach (var decoration in garden.items)
            game.Buy(decoration);
        game.Expect(garden.isCraftComplete);
    }
}
