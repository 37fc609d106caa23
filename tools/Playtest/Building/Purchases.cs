using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Buys placeable items as a player does, and sleeps in a bed.</summary>
public static class Purchases
{
    private const int MostTrips = 6;

    /// <summary>After this long without a payment, he has nothing more to give.</summary>
    private const float QuietSeconds = 0.5f;

    extension(Playthrough game)
    {
        public PlaceableItem Item(string name) => game.Named<PlaceableItem>(name, "placeable item");

        /// <summary>Gathers what he lacks of the price, and stands by the item until it is placed.</summary>
        public void Buy(PlaceableItem item)
        {
            game.Until(() => item.IsActiveAndEnabled, within: 10, $"{item.Name} to be on sale");
            game.PayOff(item.craftable, item.Name, () => item.IsPlaced);
            game.Wait(QuietSeconds);
        }

        /// <summary>Buys every pack that is left.</summary>
        public void Buy(ConnectableItemsPack packs)
        {
            foreach (var pack in packs.itemsPacks.Where(pack => !pack.IsComplete))
                game.PayOff(packs.Get<CraftableObject>()!, packs.Name, () => pack.IsComplete);
        }

        /// <summary>Stands by a craftable until nothing more goes into it.</summary>
        public void PayInto(CraftableObject craftable)
        {
            var recipe = craftable.recipe;
            game.WalkTo(
                craftable.GetResourceEnterPoint().Position,
                orUntil: () => recipe.IsRecipeComplete() || game.IsWithinReachOf(craftable)
            );

            float paid;
            do
            {
                paid = recipe.GetRecipeProgress();
                game.Wait(QuietSeconds);
            } while (recipe.GetRecipeProgress() > paid);
        }

        /// <summary>Walks up to the bed, presses its button, and waits until he is up again.</summary>
        public void Sleep(Bed bed)
        {
            var bedside = bed.GetNearSleepPoint(game.Hero.Transform).point.Position;
            game.StandAt(
                bedside,
                () => Gestures.CanTap(control => control.Name == Beds.ButtonName),
                within: 5,
                what: "the bed's button"
            );
            game.Wait(QuietSeconds);
            game.Picture("by the bed");
            game.Tap(Beds.ButtonName);
            game.Until(() => game.Hero.Rigidbody.IsKinematic, within: 5, "him to lie down");
            game.Wait(1);
            game.Picture("asleep");
            game.Until(() => game.Hero.GetState() != Player.State.Sleep, within: 5, "him to wake");
        }

        private void PayOff(CraftableObject craftable, string name, Func<bool> isBought)
        {
            for (int trips = 0; !isBought(); trips++)
            {
                game.Expect(
                    trips < MostTrips,
                    $"{name} to be bought; it lacks {craftable.remainedResources}"
                );
                foreach (var (resource, count) in craftable.remainedResources)
                    game.Gather(resource, count);
                game.PayInto(craftable);
            }
        }

        /// <summary>Well within: he slides a little as he stops, and the nearest craftable is the one that he pays.</summary>
        private bool IsWithinReachOf(CraftableObject craftable) =>
            Physics
                .FindInSphere(game.Hero.Transform.Position, 0.6f, LayerMask.Of(GameLayers.Interactable))
                .Any(trigger => trigger.SceneObject.GetInParents<CraftableObject>() == craftable);
    }
}
