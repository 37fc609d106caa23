/*
 * Checks the authored buildings of the game's scenes against each other and against the config
 * tables that price them. Everywhere builds each scene and collects the components of one type,
 * inactive ones included; the tests then compare cells, block types and zone names with what the
 * crafter and the JSON tables know. In those tables a sheet is named after a building and a row
 * after one of its zones.
 */
using System.Text.Json;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Every building of every world can be paid for.</summary>
public sealed class BuildingCheck : IDisposable
{
    private readonly TestGame _game = new(() => GameContent.Define());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NoCellIsBuiltTwiceAndEveryBlockHasAResourceThatPaysForIt()
    {
        foreach (var structure in Everywhere<VoxelStructure>())
        {
            var ranges = structure
                .ConstructionZones.SelectMany(zone => zone.VoxelRanges.Select(range => (zone, range)))
                .ToList();
            // Cells are compared in world space, because two zones of a structure may use the same
            // local cell at different places.
            var cells = ranges.SelectMany(part =>
                part.range.positions.Select(cell =>
                    part.zone.Transform.TransformPoint(cell.ToVector3Float32())
                )
            );

            // The offenders are listed as text, so a failure names the structure and the position.
            Assert.Empty(
                cells
                    .CountBy(cell => cell)
                    .Where(cell => cell.Value > 1)
                    .Select(cell => $"{structure.Name} {cell.Key}")
                    .ToList()
            );
            Assert.All(
                ranges,
                part =>
                    Assert.True(
                        Blocks.Crafter.CanCraft(part.range.voxelType, out VoxelType? _),
                        part.range.voxelType.Name
                    )
            );
        }
    }

    [Fact]
    public void AZonePriceNamesAZoneOfItsBuildingAndEachOfItsVoxelTypesOnce()
    {
        // A lookup accepts repeated names and gives an empty group for unknown ones, so the
        // Assert.Single below catches both.
        var buildings = Everywhere<BuildingRemouteConfiguration>()
            .Where(building => building.useRemote)
            .ToLookup(building => building.Name);

        foreach (
            var sheet in JsonElement
                .Parse(Corvane.gameConfig.buildingPriceConstructionZonesJson)
                .EnumerateObject()
        )
        foreach (var row in sheet.Value.EnumerateObject())
        {
            // Enumerating the JSON keeps repeated keys, which a dictionary would merge before
            // Assert.Distinct could see them.
            var keys = row.Value.EnumerateObject().Select(cell => cell.Name).ToList();
            Assert.Contains(row.Name, Assert.Single(buildings[sheet.Name]).zones.Select(zone => zone.Name));
            Assert.Distinct(keys);
            Assert.All(
                keys,
                key =>
                    Assert.True(
                        Items.Root.FindElement(key, out var element) && element is VoxelType,
                        $"{sheet.Name}/{row.Name}: {key}"
                    )
            );
        }
    }

    [Fact]
    public void AnExperienceRowNamesAZoneOfItsBuilding()
    {
        // Building and zone are joined into one text, so a zone name that exists only in another
        // building does not pass.
        var zones = Everywhere<ExperienceBuildModule>()
            .SelectMany(module =>
                module.ZoneDatas.Select(data => $"{module.Name}/{data.constructionZone.Name}")
            )
            .ToList();

        foreach (
            var sheet in JsonElement.Parse(Corvane.gameConfig.buildingZoneExperienceJson).EnumerateObject()
        )
        foreach (var row in sheet.Value.EnumerateObject())
            Assert.Contains($"{sheet.Name}/{row.Name}", zones);
    }

    /// <summary>
    /// The query is lazy and builds the scenes anew each time it is enumerated, so a result that is
    /// needed more than once should be stored, as the callers do with ToLookup and ToList.
    /// </summary>
    private static IEnumerable<T> Everywhere<T>()
        where T : class =>
        Enumerable
            .Range(0, Scenes.Count)
            .SelectMany(index => Scenes.BuildOnly(index).FindAll<T>(includeInactive: true));
}
