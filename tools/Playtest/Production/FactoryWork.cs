using Client.Ui.Buttons;

namespace Cobbleholm.Playtest;

/// <summary>Feeds factories and belts, carries their products away, upgrades them and speeds them up.</summary>
public static class FactoryWork
{
    private const int MostTrips = 12;

    /// <summary>In front of a machine: near enough for its offer and its upgrade bubble, and clear of its piles.</summary>
    private static readonly Vector3 Front = Vector3.Back * 2f;

    extension(Playthrough game)
    {
        public ResourcesFactory Factory(string name) => game.Named<ResourcesFactory>(name, "factory");

        /// <summary>Gathers that many of a pile's element, and stands at it until he has none left or it is full.</summary>
        public void Feed(ResourcesCargo pile, int count)
        {
            var element = pile.cargoResourceType!;
            game.Gather(element, count);
            game.StandAt(
                pile.Transform.Position,
                () => game.Held(element) == 0 || !pile.HasEmptySlot(),
                within: 15,
                what: $"the pile to take his {element.name}"
            );
        }

        /// <summary>Stands in a pile until he holds that many of its element, waiting for more to be made.</summary>
        public void Collect(ResourcesCargo pile, int count)
        {
            var element = pile.cargoResourceType!;
            game.StandAt(
                pile.Transform.Position,
                () => game.Held(element) >= count,
                within: 10 + 2 * count,
                what: $"{count} {element.name} from the pile"
            );
        }

        /// <summary>Gathers, feeds and collects until he holds that many of a factory's product.</summary>
        public void Produce(ResourcesFactory factory, int count)
        {
            var (input, output) = (factory.ResourcesCargoInput, factory.ResourcesCargoOutput);
            int Lacking() => count - game.Held(factory.resourceToCraft);
            int Coming() => output.count + input.count / factory._inputCount * factory._outputCount;

            for (int trips = 0; Lacking() > 0; trips++)
            {
                game.Expect(trips < MostTrips, $"{factory.Name} to make {count}; {Lacking()} are lacking");
                int batches = Maths.CeilToInt((float)(Lacking() - Coming()) / factory._outputCount);
                if (batches > 0 && input.HasEmptySlot())
                    game.Feed(input, Math.Min(batches * factory._inputCount, input.GetFreeSlotsCount()));
                game.Collect(output, count - Math.Max(Lacking() - Coming(), 0));
            }
        }

        /// <summary>Buys the next level of a factory or belt, getting what he lacks of its price first, and closes the popup.</summary>
        public void Upgrade(IFactoryUpgrade producer)
        {
            var machine = (Component)producer;
            var handler = machine.GetInChildren<BuildUpgradeHandler>()!;
            var (levels, panel) = (handler.upgrade, handler._altarPanel);
            int bought = levels.CurrentLevel;
            game.Obtain(levels.UpgradeLevels[bought].craftRecipe.requiredResources);

            game.WalkTo(machine.Transform.Position + Front);
            game.Until(() => !panel.isChangeItemAnimationPlayed, within: 5);
            game.Wait(1f);
            game.Dismiss();
            game.Picture($"{machine.Name} upgrade");
            game.Tap(panel._buyButtonInteractableController.button.Rect);
            game.Expect(levels.CurrentLevel == bought + 1);
            game.ClosePopup($"{machine.Name} upgraded");
        }

        /// <summary>Waits for the level-up popup, takes its picture and taps it away.</summary>
        public void ClosePopup(string caption)
        {
            var popup = DiNodeExternal.Get<AltarWeaponUpgradePopup>()!;
            game.Until(() => popup.SceneObject.ActiveSelf, within: 10, "the level-up popup");
            game.Wait(0.6f);
            game.Picture(caption);
            game.TapAt(new Vector2(Screen.Width, Screen.Height) / 2f);
            game.Until(() => !popup.SceneObject.ActiveSelf, within: 3, "the popup to close");
        }

        /// <summary>Takes a factory's speed offer, with a ticket if he has one.</summary>
        public void SpeedUp(ResourcesFactory factory)
        {
            var offer = factory.Get<FactoryBase>()!.FactoryBuffModule!;
            game.WalkTo(factory.Transform.Position + Front);
            game.Until(() => offer.GetInChildren<UiRewardAdButton>() != null, within: 3, "the speed offer");
            game.Picture($"{factory.Name} offer");
            game.Tap(offer.GetInChildren<UiButton>()!.Rect);
            game.Until(() => offer.IsBuffActive, within: 3);
        }

        /// <summary>Comes to hold all of a price: products first, as feeding a pile takes all he has of its input.</summary>
        public void Obtain(InventoryCollection price)
        {
            var factories = Scenes.Active.FindAll<ResourcesFactory>();
            foreach (var (element, count) in price)
                if (factories.Find(factory => factory.resourceToCraft == element) is { } maker)
                    game.Produce(maker, count);
            foreach (var (element, count) in price)
                game.Gather(element, count);
        }
    }
}
