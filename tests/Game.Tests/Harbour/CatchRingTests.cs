/*
 * Checks that the progress ring over the fishing seller does not cover his face, on a wide and a
 * tall screen and with the hero in two places. The fish stall is completed and placed first, then
 * the game runs until the ring shows, and Faces compares it with the seller.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class CatchRingTests
{
    [Theory]
    [InlineData(1280, 720, -2.5f, -1f)]
    [InlineData(540, 960, -2.5f, -1f)]
    [InlineData(1280, 720, 2.5f, 6f)]
    [InlineData(540, 960, 2.5f, 6f)]
    public void TheRingOfTheSellerFishingFloatsOffHisFace(int width, int height, float east, float north)
    {
        using var game = TestGame.InScene(HarbourScene.Name);
        Screen.Resize(width, height);
        game.Frames();
        var stall = Scenes
            .Active.FindAll<ShopBase>(includeInactive: true)
            .Single(shop => shop.Name == HarbourTrade.FishStall);
        stall._placeableItem.craftable.SetComplete();
        stall._placeableItem.PlaceItem();
        var place = Scenes.Active.FindAll<NpcFishingPlace>().Single();
        var ring = (UiRect)
            place.SceneObject.GetInChildren<ProgressBarObserver>(includeInactive: true)!._parent.Transform;
        var hero = DiNodeExternal.Get<Player>()!;
        hero.MovementModule.SetPosition(place.Transform.Position + new Vector3(east, 0f, north));

        // Waits up to 120 seconds for a catch to begin; the half second after it lets the ring
        // settle, and the next check makes sure it is still showing.
        game.Until(() => ring.SceneObject.ActiveInHierarchy, within: 120);
        game.Seconds(0.5f);
        Assert.True(ring.SceneObject.ActiveInHierarchy);
        // The harbour may hold other sellers, so the one nearest the fishing place is taken.
        var seller = Scenes
            .Active.FindAll<Seller>()
            .MinBy(seller => Vector3.Distance(seller.Transform.Position, place.Transform.Position))!;
        Faces.AssertClear(ring, seller);
    }
}
