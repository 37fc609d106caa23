using System.Text.Json;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Builds all that is authored, and names each entry that is faulty.</summary>
public sealed class ContentCheck : IDisposable
{
    private readonly TestGame _game = new(() => GameContent.Define());

    public static TheoryData<string> Worlds =>
        [.. GameContent.Define().Scenes.Skip(1).Select(scene => scene.Name)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryRequiredSettingIsSet() => AssertNone(WalkEverything().Found);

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
        foreach (var scene in BuildScenes())
        {
            var binding = scene.FindAll<SaveKeysContainer>().SingleOrDefault()?.KeyComponentBinding ?? [];
            var saveables = scene.FindAll<ISaveable>(includeInactive: true).Cast<Component>();
            AssertNone(
                saveables
                    .Where(saveable => !binding.ContainsKey(saveable))
                    .Select(saveable => saveable.SceneObject.Path)
            );
            keys.AddRange(binding.Values);
        }

        AssertNone(keys.CountBy(key => key).Where(key => key.Value > 1).Select(key => key.Key));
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

        AssertNone(
            _game.Logged.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.ToString())
        );
    }

    [Fact]
    public void EveryKeyThatTheCodeAsksForExists()
    {
        var content = WalkEverything().Seen;
        var audio = Assets.Load<AudioDatabase>(AudioDatabase.AssetPath)!;
        var effects = content
            .OfType<FxService>()
            .SelectMany(service => service.GetAllInChildren<Transform>(true));

        AssertNone([
            .. Missing<AudioHandler>("Play", audio.clips.Keys),
            .. Missing<AudioHandler>(nameof(AudioHandler.LoadMusic), audio.music.Keys),
            .. Missing<FxService>("Play", effects.Select(effect => effect.Name)),
            .. Missing<Animator>("CrossFade", States(content)),
            .. Missing<Animator>(nameof(Animator.Play), States(content)),
            .. Missing<DictionaryAsset<SceneObject>>(
                "get_Item",
                RootDatabase.Get<SceneObjectDictionarySO>()!.dictionary.Keys
            ),
            .. Missing<DictionaryAsset<Material>>(
                "get_Item",
                RootDatabase.Get<MaterialDictionarySO>()!.dictionary.Keys
            ),
            .. Missing<DictionaryAsset<ParticleEmitter>>(
                "get_Item",
                RootDatabase.Get<ParticleSystemDictionarySO>()!.dictionary.Keys
            ),
            .. Missing(typeof(Assets), nameof(Assets.Load), _game.Host.Game.Assets.Keys),
            .. Missing(typeof(Layers), nameof(Layers.Named), _game.Host.Game.LayerNames.Keys),
        ]);
    }

    [Fact]
    public void EveryTableRowNamesSomething()
    {
        var known = WalkEverything().Seen.SelectMany(NamesOf).ToHashSet();
        known.UnionWith(CodeTexts.All.Select(text => text.Text));
        known.UnionWith(_game.Host.Game.Scenes.Select(scene => scene.Name));
        known.UnionWith(
            typeof(User).Assembly.GetTypes().Where(type => type.IsEnum).SelectMany(Enum.GetNames)
        );

        AssertNone(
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

    private static IEnumerable<Scene> BuildScenes() =>
        Enumerable.Range(0, Scenes.Count).Select(Scenes.BuildOnly);

    private static IEnumerable<string> States(HashSet<object> content) =>
        content.OfType<Animator>().SelectMany(animator => animator.Graph.StateNames);

    /// <summary>A table may know a thing by its name or by a key among its settings.</summary>
    private static IEnumerable<string> NamesOf(object thing) =>
        thing is PlaceableItemsPricesSetter.PlaceableItemData entry ? [entry.UniqueName]
        : thing is EngineObject named
            ? SettingFields
                .Of(thing.GetType())
                .Select(field => field.GetValue(thing))
                .OfType<string>()
                .Append(named.Name)
        : [];

    private static IEnumerable<string> Missing<TService>(string method, IEnumerable<string> known) =>
        Missing(typeof(TService), method, known);

    private static IEnumerable<string> Missing(Type service, string method, IEnumerable<string> known)
    {
        var keys = known.ToHashSet();
        return CodeTexts
            .All.Where(text =>
                text.Receiver?.DeclaringType == service && text.Receiver.Name.StartsWith(method)
            )
            .Where(text => !keys.Contains(text.Text))
            .Select(text => $"{text.User.Name} asks {service.Name} for '{text.Text}'");
    }

    private static void AssertNone(IEnumerable<string> faults)
    {
        var report = string.Join('\n', faults.Distinct());
        Assert.True(report.Length == 0, report);
    }

    private UnsetSettings WalkEverything()
    {
        var walk = new UnsetSettings();
        foreach (var scene in BuildScenes())
        foreach (var root in scene.Roots)
            walk.Visit(root.SceneObject, scene.Name);
        foreach (var path in _game.Host.Game.Assets.Keys)
            walk.Visit(Assets.Load<object>(path), path);
        return walk;
    }
}
