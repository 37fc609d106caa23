/*
 * Compares the results of ConstructionZone's calculations with numbers worked out by hand. Main
 * and Craft pick voxel types from the crafter's slots, Collection turns them into inventories, and
 * Apply passes these on with the crafter. Each check ends with PrintResult, which logs the counts
 * and sets them back to zero, so the checks can run alone or in another order.
 */
using System.Runtime.CompilerServices;

namespace Client.EditorTests;

/// <summary>
/// Checks of the construction zones' resource arithmetic, run by hand in a scene. They take the crafter table's
/// first three slots: two main resources with two blocks each, and a third main resource.
/// </summary>
public sealed class ConstructionZoneTests : Component
{
    [Setting]
    internal CrafterVoxelsCollection _crafter = null!;

    public void RunAll()
    {
        PercentTest();
        GetPhysicalResourcesToBuild_Test();
        ApplyRomoteRequiredResources_Test();
    }

    /// <summary>
    /// PrintResult takes the check's name from the stack frame that called it; if this method were
    /// inlined, the log would name its caller instead.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void PercentTest()
    {
        var (a, b, c) = (Main(0), Main(1), Main(2));
        // Each main resource has 30 and 70 blocks, 100 together, so its ranges are expected to
        // hold 0.3 and 0.7 of it.
        var physical = Collection((Craft(0, 0), 30), (Craft(0, 1), 70), (Craft(1, 0), 30), (Craft(1, 1), 70));
        // Rows are the main resources a, b and c; columns are the four slots of the physical
        // collection. A range made of another resource's blocks counts 0, and c has no blocks, so
        // its row is all zeros.
        float[][] expected =
        [
            [0.3f, 0.7f, 0f, 0f],
            [0f, 0f, 0.3f, 0.7f],
            [0f, 0f, 0f, 0f],
        ];
        foreach (var (main, shares) in new[] { a, b, c }.Zip(expected))
        {
            for (int range = 0; range < shares.Length; range++)
                TestFramework.ShouldBe(
                    ConstructionZone.GetPercentOfRangeWithMainElement(main, range, _crafter, physical),
                    shares[range]
                );
        }
        TestFramework.PrintResult();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void GetPhysicalResourcesToBuild_Test()
    {
        foreach (var zone in Scenes.FindAll<ConstructionZone>(includeInactive: true))
        {
            // Slot j must hold the voxel type of range j, so this checks the order as well as the
            // contents.
            var physical = zone.GetPhysicalResourcesToBuild();
            for (int j = 0; j < zone.VoxelRanges.Length; j++)
                TestFramework.ShouldBe(
                    physical.GetSlot(j).element.uniqueKey,
                    zone.VoxelRanges[j].voxelType.saveKey
                );
        }
        TestFramework.PrintResult();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void ApplyRomoteRequiredResources_Test()
    {
        var (a, b, c) = (Main(0), Main(1), Main(2));

        // The null-conditional reads below make a missing count array a failed assertion instead
        // of an exception.
        var one = Apply(Collection((a, 1)), Collection((a, 1)));
        TestFramework.ShouldBe(one.overrideType, ConstructionZone.OverrideType.OnlyCount);
        TestFramework.ShouldBe(one.overrideRequiredResourcesCount?.Length, 1);
        TestFramework.ShouldBe(one.overrideRequiredResourcesCount?[0], 1);

        // Both collections name the same resources, so only the counts are expected to change, in
        // the order a, b.
        var two = Apply(Collection((a, 100), (b, 50)), Collection((a, 1), (b, 1)));
        TestFramework.ShouldBe(two.overrideType, ConstructionZone.OverrideType.OnlyCount);
        TestFramework.ShouldBe(string.Join(",", two.overrideRequiredResourcesCount ?? []), "100,50");

        // The remote side also asks for c, which the physical side lacks. New counts alone cannot
        // express that, so a whole collection is expected.
        var all = Apply(Collection((a, 50), (b, 75), (c, 100)), Collection((a, 1), (b, 1)));
        TestFramework.ShouldBe(all.overrideType, ConstructionZone.OverrideType.All);
        TestFramework.ShouldBe(all.overrideRequiredResources?.Get(a), 50);
        TestFramework.ShouldBe(all.overrideRequiredResources?.Get(b), 75);
        TestFramework.ShouldBe(all.overrideRequiredResources?.Get(c), 100);

        // One main resource is spread over its two blocks in their physical ratio of 6 to 4: 1000
        // * 6 / 10 = 600 and 1000 * 4 / 10 = 400.
        var split = Apply(Collection((a, 1000)), Collection((Craft(0, 0), 6), (Craft(0, 1), 4)));
        TestFramework.ShouldBe(split.overrideType, ConstructionZone.OverrideType.OnlyCount);
        TestFramework.ShouldBe(string.Join(",", split.overrideRequiredResourcesCount ?? []), "600,400");
        TestFramework.PrintResult();
    }

    private ConstructionZone.ApplyRemoteRequiredResourcesResult Apply(
        InventoryCollection remote,
        InventoryCollection physical
    ) => ConstructionZone.ApplyRemoteRequiredResources(remote, _crafter, physical);

    private VoxelType Main(int slot) => _crafter.GetSlot(slot).item.mainItem;

    private VoxelType Craft(int slot, int index) => _crafter.GetSlot(slot).item.craftItems[index];

    private static InventoryCollection Collection(params (IInventoryElement Element, int Count)[] slots)
    {
        var collection = new InventoryCollection();
        foreach (var (element, count) in slots)
            collection.Add(element, count);
        return collection;
    }
}
