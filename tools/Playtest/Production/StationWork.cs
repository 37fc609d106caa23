/*
 * Gets a tool or an altar's piece as a player does: fetches the price, walks up to the station and
 * taps its buttons. Both methods read the price from the station and leave the fetching to Obtain,
 * so that he carries it before he taps. Fixed waits between the steps give the game time to show
 * what the next picture or tap needs.
 */
namespace Cobbleholm.Playtest;

/// <summary>Orders tools at the workbench and forges equipment at altars.</summary>
public static class StationWork
{
    private static readonly Vector3 Front = Vector3.Back * 1.8f;

    extension(Playthrough game)
    {
        /// <summary>Gets the price, orders the tool and waits for it. It must be the next grade of its line.</summary>
        public void Order(EquipmentItem tool)
        {
            // Single throws unless the active scene has exactly one workbench, inactive ones
            // counted.
            var bench = Scenes.Active.FindAll<WorkBench>(includeInactive: true).Single();
            var tiers = bench.CraftConfig;
            game.Expect(
                tiers.TryFindTierCraftElementsInfoIndex(tool, out int tier),
                $"the workbench to make {tool.name}"
            );

            // The price is looked up by the line's index alone, not by the tool, so it fits only
            // the grade that the line offers now.
            var price = new InventoryCollection();
            foreach (var (item, count) in tiers.GetCraftElementInfo(tier).requiredItems)
                price.Add((IInventoryElement)item, count);
            game.Obtain(price);

            game.WalkTo(bench._placeableItem.Transform.Position + Front);
            game.Wait(1f);
            game.Picture("at the workbench");
            game.Tap("Open Workbench");
            game.Wait(0.5f);
            game.Picture("the workbench");
            var slot = Scenes.FindFirst<WorkbenchPopup>()!.Slots[tier];
            game.Expect(slot.CraftItem == tool, $"{tool.name} to be on offer, not {slot.CraftItem.Name}");
            game.Tap(slot._craftButton.Rect);
            game.Wait(1f);
            game.Picture($"{tool.name} ordered");

            // Ends at exactly one held, so he must come without this tool.
            game.Until(() => game.Held(tool) == 1, within: 10, $"{tool.name} to be finished");
            game.Picture($"{tool.name} finished");
            game.Tap("Close");
            game.Wait(0.5f);
        }

        /// <summary>Gets the price of an altar's next tier, buys it and closes the popup.</summary>
        public void Forge(Altar altar)
        {
            var panel = altar._altarPanel;
            // Fetched before the walk, as gathering leads him away from the altar.
            game.Obtain(altar.GetRequiredResources());
            game.WalkTo(altar.Transform.Position + Front);
            game.Until(() => !panel.isChangeItemAnimationPlayed, within: 5);
            game.Wait(1f);
            game.Picture("at the altar");
            game.Tap(panel._buyButtonInteractableController.button.Rect);
            game.ClosePopup("forged");
            game.Wait(0.25f);
            game.Picture("the new piece flies to him");
        }
    }
}
