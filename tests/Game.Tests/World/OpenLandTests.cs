/*
 * Checks that opened lands are completely built, both in the running world and in their stored
 * records, and stay so over a restart. One test opens the lands the plain way; the other plants a
 * partly filled record for a zone of an already open biome and expects loading to make it whole.
 * Both judge the result through AssertWhole.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class OpenLandTests
{
    private static readonly Land[] Opened = [Lands.Quarry, Lands.Pasture];

    [Fact]
    public void AnOpenedLandIsWholeAndOwesNothingBeforeAndAfterARestart()
    {
        using var meadow = new Meadow();
        meadow.Open(Opened);
        meadow.Game.Seconds(1);
        foreach (var land in Opened)
            AssertWhole(meadow[land]);

        meadow.Restart();
        meadow.Game.Seconds(1);
        foreach (var land in Opened)
        {
            Assert.True(meadow.CanWalkOn(land));
            AssertWhole(meadow[land]);
        }
    }

    [Fact]
    public void ALandStoredHalfBuiltComesBackWholeOnceItsBiomeIsOpen()
    {
        using var meadow = new Meadow();
        meadow.Open(Opened);
        var zone = meadow[Lands.Pasture].structures[0].ConstructionZones[0];
        var ground = zone.GetVoxelRange(0);
        var cells = new bool[ground.Count];
        // Integer arithmetic leaves the first three quarters of the cells filled: of 100 cells, 0
        // to 74 are true and 75 to 99 stay false.
        cells.AsSpan(0, ground.Count * 3 / 4).Fill(true);

        // As a save taken while the ground was still rising, and never again once its blocks were retired.
        var key = Scenes.Active.FindAll<SaveKeysContainer>().Single().KeyComponentBinding[
            (Component)zone.Saveable!
        ];
        // The record goes in after the land is open and before the restart, so the load meets an
        // open biome whose ground claims to be unfinished.
        DiNodeExternal
            .Get<SaveService>()!
            .SetSaveData(
                key,
                new ConstructionZone.SaveStruct
                {
                    ranges = [new() { name = ground.voxelType.saveKey, filledArray = cells }],
                }
            );
        meadow.Restart();

        Assert.True(meadow.CanWalkOn(Lands.Pasture));
        AssertWhole(meadow[Lands.Pasture]);
    }

    /// <summary>
    /// Compares several views of the same fact, since a structure could report itself done while a
    /// zone still lacks voxels or asks for resources. The stored record is checked as well, because
    /// the next start builds from it and not from the live zone.
    /// </summary>
    private static void AssertWhole(Biome biome)
    {
        Assert.True(biome.BiomeOpened);
        foreach (var structure in biome.structures)
        {
            Assert.True(structure.IsDone, structure.Name);
            Assert.Equal(1f, structure.Progress);
            Assert.Null(structure.GetLastNotFilledZone());
            foreach (var zone in structure.ConstructionZones)
            {
                Assert.True(zone.IsFilled && zone.IsStateFilled, zone.Name);
                Assert.Equal(zone.GetTotalVoxelsCount(), zone.GetTotalFIlledCount());
                Assert.Equal(0, zone.remainedResources.GetTotalCount());

                // And so is its record, which nothing replaces while the blocks are retired.
                Assert.True(zone.Saveable!.LoadData(out ConstructionZone.SaveStruct? record), zone.Name);
                Assert.True(record!.isFilled, zone.Name);
            }
        }
    }
}
