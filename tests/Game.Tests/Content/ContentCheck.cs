using System.Reflection;
using System.Text.Json;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Builds all that is authored, and names each entry that is faulty.</summary>
public sealed class ContentCheck : IDisposable
{
    /// <summary>Also with the developer's showcase, which is content too.</summary>
    private readonly TestGame _game = new(() => GameContent.Define(developer: true));

    public static TheoryData<string> Worlds =>
        [.. GameContent.Define(developer: true).Scenes.Skip(1).Select(scene => scene.Name)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryRequiredSettingIsSet() => Faults.None(UnsetSettings.InAllContent().Found);

    [Fact]
    public void AnUnsetSettingIsFoundInsideATemplateThatAnAssetHolds()
    {
        var walk = new UnsetSettings();
        var template = Template.Build(
            "Screen",
            root =>
            {
                root.Child("Bar").Add(new Loading());
            }
        );

        walk.Visit(new SceneObjectDictionarySO { ["screen"] = template }, "Templates");

        Assert.Equal(["Screen/Bar: Loading.loadingSlider is not set"], walk.Found);
    }

    [Fact]
    public void EverySaveableHasAKeyOfItsOwn()
    {
        var keys = new List<string>();
        foreach (var scene in Enumerable.Range(0, Scenes.Count).Select(Scenes.BuildOnly))
        {
            var binding = scene.FindAll<SaveKeysContainer>().SingleOrDefault()?.KeyComponentBinding ?? [];
            var saveables = scene.FindAll<ISaveable>(includeInactive: true).Cast<Component>();
            Faults.None(
                saveables
                    .Where(saveable => !binding.ContainsKey(saveable))
                    .Select(saveable => saveable.SceneObject.Path)
            );
            keys.AddRange(binding.Values);
        }

        Faults.None(keys.CountBy(key => key).Where(key => key.Value > 1).Select(key => key.Key));
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void AWorldStartsSavesAndStartsAgainWithoutAComplaint(string name)
    {
        for (var sitting = 0; sitting < 2; sitting++)
        {
            Scenes.Load(name);
            _game.Seconds(3);
            Assert.Equal(name, Scenes.Active.Name);
            _game.Restart();
        }

        Faults.None(
            _game.Logged.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.ToString())
        );
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void AWorldThatIsLeftTakesItsHandlersWithIt(string name)
    {
        for (var visit = 0; visit < 2; visit++)
        {
            Scenes.Load(name);
            _game.Seconds(3);
        }

        // What was never created hears of no destruction, and leaves at the next save instead.
        User.GetData().SaveData();

        Faults.None(
            from lasting in LastingEvents()
            from handler in lasting.Handlers?.GetInvocationList() ?? []
            where handler.Target is Component { IsDestroyed: true }
            select $"{handler.Target!.GetType().Name} still listens to {lasting.Name}"
        );
    }

    /// <summary>
    /// What a canvas in the world draws must give way under a region of the HUD, by the one rule of the bubbles,
    /// or it shows through the HUD's panels and buttons; the small labels of a building site follow the same rule
    /// by themselves. Named by the outermost part of a canvas that nothing above it makes give way.
    /// </summary>
    [Fact]
    public void EveryLabelInTheWorldGivesWayUnderTheHud()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var scene in Enumerable.Range(0, Scenes.Count).Select(Scenes.BuildOnly))
        {
            foreach (var canvas in scene.FindAll<UiCanvas>(includeInactive: true))
            {
                if (canvas.Space != UiSpace.World || GivesWay(canvas.Transform))
                    continue;
                // A chest's slot is copied into the row of its bubble, and never shows where it is kept.
                var template = canvas.Get<UIStorageItems>()?._slotTemplate.Transform;
                foreach (var drawn in canvas.GetAllInChildren<UiGraphic>(includeInactive: true))
                {
                    if (template is not null && drawn.Transform.IsUnder(template))
                        continue;
                    if (UngivingPart(drawn.Transform, canvas.Transform) is { } part)
                        found.Add($"{scene.Name}: {part.SceneObject.Path}");
                }
            }
        }

        Faults.None(found);
    }

    /// <summary>The outermost part between a drawn thing and its canvas when none of them gives way; none when one does.</summary>
    private static Transform? UngivingPart(Transform drawn, Transform canvas)
    {
        var outermost = drawn;
        for (var node = drawn; node is not null && node != canvas; node = node.Parent)
        {
            if (GivesWay(node))
                return null;
            outermost = node;
        }
        return outermost;
    }

    private static bool GivesWay(Transform node) =>
        node.Get<BubbleInView>() is not null || node.Get<Player_ConstructionZone_VoxelLabel>() is not null;

    [Fact]
    public void EveryTableRowNamesSomething()
    {
        var known = UnsetSettings.InAllContent().Seen.SelectMany(NamesOf).ToHashSet();
        known.UnionWith(CodeTexts.All);
        known.UnionWith(_game.Host.Game.Scenes.Select(scene => scene.Name));
        known.UnionWith(
            typeof(User).Assembly.GetTypes().Where(type => type.IsEnum).SelectMany(Enum.GetNames)
        );

        Faults.None(
            from table in ShippedTables.Names
            from sheet in JsonElement.Parse(ShippedTables.Local(table).Text).EnumerateObject()
            from row in sheet.Value.EnumerateObject()
            where
                !known.Contains(row.Name)
                && !known.Contains(BuildUpgradesRemote.NameIn(row.Name))
                && !int.TryParse(row.Name, out _)
            select $"{table}.json, sheet '{sheet.Name}': the row '{row.Name}' names nothing"
        );
    }

    [Fact]
    public void AConfigurationFileReplacesOnlyWhatItNames()
    {
        var overrides = ConfigOverrides.Parse("""{ "targetFPS": 30, "altarJson": {"Main":{}} }""");
        var shipped = Corvane.gameConfig;
        using var game = new TestGame(() => GameContent.Define(overrides));

        (shipped.targetFPS, shipped.altarJson) = (30, """{"Main":{}}""");
        Assert.Equivalent(shipped, Corvane.gameConfig);
    }

    /// <summary>The events that outlive a scene: the static ones, and those of the user layer.</summary>
    private static IEnumerable<(string Name, Delegate? Handlers)> LastingEvents()
    {
        const BindingFlags any = BindingFlags.Public | BindingFlags.NonPublic;
        var statics =
            from type in typeof(User).Assembly.GetTypes()
            where !type.ContainsGenericParameters && !type.FullName!.Contains('<')
            from field in type.GetFields(any | BindingFlags.Static)
            select (field, owner: (object?)null);
        var ofTheUser =
            from component in User.GetData().SceneObject.Components
            from field in component.GetType().GetFields(any | BindingFlags.Instance)
            select (field, owner: (object?)component);

        return from each in statics.Concat(ofTheUser)
            select (
                $"{each.field.DeclaringType!.Name}.{each.field.Name}",
                each.field.GetValue(each.owner) as Delegate
            );
    }

    /// <summary>A table may know a thing by its name or by a key among its settings.</summary>
    private static IEnumerable<string> NamesOf(object thing) =>
        thing switch
        {
            PlaceableItemsPricesSetter.PlaceableItemData entry => [entry.UniqueName],
            EngineObject named => UnsetSettings.ValuesOf<string>(thing).Append(named.Name),
            _ => [],
        };
}
