/*
 * Chains lazy sequences of counts, each paired with a function that makes its label, and stops at
 * the first value below zero. Only that pair's label is built, so a backpack slot at -2 yields a
 * text ending "is -2". When nothing is negative, the search falls back to a default pair whose
 * label is null, which fails the pattern and gives null. Components come from Census, the building
 * zones from World.actualWorld, and no state is kept between calls.
 */
namespace Cobbleholm.Playtest;

/// <summary>Finds a count below nothing: in the backpack, the wallet, a pile, a factory, or what a site or a price was paid.</summary>
/// <remarks>A count is named only once it is found below nothing: naming them all, after every frame, took longer than the frame.</remarks>
internal static class Counts
{
    /// <summary>What is negative and how much, or null while nothing is.</summary>
    public static string? FindNegative() =>
        Everything().FirstOrDefault(count => count.Value < 0) is ({ } what, var value)
            ? $"{what()} is {value}"
            : null;

    /// <summary>
    /// The order decides which fault is told when several counts are negative, and sources after it
    /// are not read.
    /// </summary>
    private static IEnumerable<(Func<string> What, int Value)> Everything() =>
        Wallet().Concat(Backpack()).Concat(Piles()).Concat(Factories()).Concat(Sites()).Concat(Prices());

    private static IEnumerable<(Func<string>, int)> Wallet()
    {
        // With no active wallet, as in a scene without one, this source adds nothing and the
        // search goes on.
        if (Census.One<UserData>() is not { } wallet)
            yield break;
        foreach (var type in Enum.GetValues<MoneyType>())
        {
            yield return (() => $"the wallet's {type}", wallet.GetMoneys(false, type));
            yield return (() => $"the sitting's {type}", wallet.GetMoneys(true, type));
        }
    }

    private static IEnumerable<(Func<string>, int)> Backpack()
    {
        if (Census.One<Player>() is not { inventory: { } inventory })
            yield break;
        for (var i = 0; i < inventory.GetSlotsCount(); i++)
        {
            var slot = inventory.GetSlot(i);
            // The label captures the slot, which is new on each pass, and not i, which the whole
            // loop shares. A slot without a named element is still checked, under an empty name.
            yield return (() => $"the backpack's {(slot.element as IInventoryElement)?.name}", slot.amount);
        }
    }

    /// <summary>
    /// Census walks the scenes only every 30 frames, so a new pile may go unchecked until the next
    /// walk.
    /// </summary>
    private static IEnumerable<(Func<string>, int)> Piles() =>
        Census
            .All<ResourcesCargo>()
            .Select(pile => ((Func<string>)(() => pile.SceneObject.Path), pile.count));

    /// <summary>
    /// The amounts are read from the record that Save returns, so Save runs on each factory the
    /// search reaches. One whose record is null or of another type is passed over.
    /// </summary>
    private static IEnumerable<(Func<string>, int)> Factories() =>
        from factory in Census.All<ResourcesFactory>()
        let record = factory.Save() as CrafterSaveData
        where record != null
        from count in new (Func<string>, int)[]
        {
            (() => $"{factory.SceneObject.Path}: the input under way", record.currentInputResourceCount),
            (() => $"{factory.SceneObject.Path}: the output under way", record.pendingOutputResourceCount),
        }
        select count;

    private static IEnumerable<(Func<string>, int)> Sites()
    {
        if (World.actualWorld is not { } world)
            yield break;
        foreach (var zone in world.zones)
        {
            // A zone's ranges are read only once it is initialised.
            if (!zone.isInit)
                continue;
            foreach (var range in zone.VoxelRanges)
            {
                // A local function, so that the path is put together only if one of the four
                // labels below is asked for.
                string Where() => $"{zone.SceneObject.Path}, {range.voxelType.name}";
                yield return (() => $"{Where()}: the blocks placed", range.filledAmount);
                yield return (
                    () => $"{Where()}: the blocks placed or on their way",
                    range.filledAndReserveAmount
                );
                yield return (
                    () => $"{Where()}: the units paid",
                    range.fillResourceProgress.currenResourceCount
                );
                yield return (
                    () => $"{Where()}: the units still to pay",
                    range.fillResourceProgress.remainedResourceCount
                );
            }
        }
    }

    /// <summary>
    /// What remains to pay is read only from craftables already created.
    /// </summary>
    private static IEnumerable<(Func<string>, int)> Prices() =>
        from craftable in Census.All<CraftableObject>()
        where craftable.IsCreated
        from item in craftable.remainedResources
        select (
            (Func<string>)(() => $"{craftable.SceneObject.Path}: {item.element.name} still to pay"),
            item.count
        );
}
