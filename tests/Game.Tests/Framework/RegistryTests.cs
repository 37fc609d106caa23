/*
 * Checks the registries that hand out shared objects: the scene-wide registry, nodes on cloned
 * templates, databases with run-time overrides, asset collections and linker nodes, along with
 * events that take an argument. Each test builds a small registry in code, looks entries up by
 * type, name or index, and checks both the object returned and the errors reported. Identity
 * matters more than content here, hence the many Assert.Same calls.
 */
namespace Cobbleholm.Game.Tests;

public sealed class RegistryTests
{
    [Fact]
    public void SceneReferencesAreFoundByTheEarliestComponentAndGoWithTheScene()
    {
        var first = new DynamicEnum { Name = "first" };
        var second = new DynamicEnum { Name = "second" };
        EarlyReader reader = null!;
        DiNodeExternal registry = null!;
        using var game = new TestGame(_ =>
        {
            reader = new SceneObject("Reader").Add(new EarlyReader());
            // Three kinds of entry: an empty one that lookups must pass over, one found under its
            // asset's name, and one whose explicit id "" replaces the name.
            registry = new SceneObject("Registry").Add(
                new DiNodeExternal { _references = [new(), new(first), new(second, "")] }
            );
        });

        Assert.Same(first, reader.Found);
        // Given an id, a lookup may ask for a base type. The second asset answers to "" and not to
        // its name, and such misses report nothing.
        Assert.Same(first, DiNodeExternal.instance.Get<DataAsset>("first"));
        Assert.Same(second, new DiContainer().GetExternal<DynamicEnum>(""));
        Assert.Null(DiNodeExternal.Get<DynamicEnum>("second"));
        Assert.Null(new DiContainer().Get<DynamicEnum>());
        Assert.Empty(game.TakeErrors());

        // Once the registry's object is destroyed its entries are gone, and a lookup without an id
        // returns null and logs an error.
        registry.SceneObject.DestroyNow();
        Assert.Null(DiNodeExternal.Get<DynamicEnum>());
        Assert.Equal("Not found dependency DynamicEnum", Assert.Single(game.TakeErrors()).Message);
    }

    [Fact]
    public void AClonedNodeHoldsItsOwnParts()
    {
        using var game = new TestGame();
        // The reference points at the template's own Hand, so the clone must have it redirected to
        // the Hand beneath itself.
        var template = Template.Build(
            "Enemy",
            root => root.Add(new DiNode { _references = [new(root.Child("Hand").Transform)] })
        );

        var node = template.Clone();

        Assert.Same(node.Transform.Find("Hand"), node.GetInternalLink<Transform>("Hand"));
        Assert.Null(node.GetInternalLink<Database>());
        Assert.Equal("DiNode not found dependency Core.Database", Assert.Single(game.TakeErrors()).Message);
    }

    [Fact]
    public void ADatabaseOverrideNeedsTheSameTypeAndLastsUntilTheSceneIsLeft()
    {
        using var game = new TestGame();
        var authored = new DynamicEnum { Name = "Biomes" };
        var replacement = new DynamicEnum { Name = "Biomes" };
        var database = Assets.Once("Database", () => new Database { _data = [new(authored), new(authored)] });
        // Asking for the base type DataAsset finds nothing here, although both entries derive from
        // it, and it adds no error to the one counted below.
        Assert.Null(database.Get<DataAsset>());

        database.SetRuntime(replacement);
        // An event cannot stand in for a DynamicEnum: the assignment is refused with one error and
        // the earlier replacement stays.
        database[0] = new RuntimeEvent();
        Assert.Single(game.TakeErrors());
        Assert.Same(replacement, database.Get<DynamicEnum>("Biomes"));
        // Both entries hold the same authored asset, so the override shows at index 1 too.
        Assert.Same(replacement, database[1]);

        Scenes.Load(0);
        game.Frames(2);
        Assert.Same(authored, database["Biomes"]);
    }

    [Fact]
    public void CollectionsShareOneRunTimeCloneOfAnAsset()
    {
        using var game = new TestGame();
        var authored = new SpriteNames { Name = "Icons", dictionary = { ["axe"] = "small" } };
        var one = new DataAssetCollection<SpriteNames>
        {
            _array = [authored],
            _useInstantiateForRuntime = true,
        };
        var other = new DataAssetCollection<SpriteNames>
        {
            _array = [authored],
            _useInstantiateForRuntime = true,
        };

        // The change goes to the run-time clone. The second collection sees it because the clone
        // is shared, while the authored asset keeps "small".
        one[0]["axe"] += " and sharp";

        Assert.True(other.Find(asset => asset.Name == "Icons", out var found));
        Assert.Equal("small and sharp", found["axe"]);
        Assert.Equal("small", authored["axe"]);
    }

    [Fact]
    public void TheClearEventEmptiesALinkerNode()
    {
        using var game = new TestGame();
        var levelEnded = new RuntimeEvent();
        var node = Assets.Once("Links", () => new RuntimeLinkerNode { _clearEvent = levelEnded });
        node.AddLink("text");
        // The clearing event is itself stored as a link, so one object serves both the lookup by
        // type and the clearing.
        node.AddLink(levelEnded);
        Assert.Same(levelEnded, node.GetLink<DataAsset>());

        levelEnded.RaiseEvent();

        Assert.False(node.TryGetLink<object>(out _));
    }

    [Fact]
    public void AFailingHandlerOfAnEventWithArgumentIsLoggedAndEndsThatRaise()
    {
        using var game = new TestGame();
        var heard = new List<int>();
        var caught = new SuperEvent<int>();
        caught.Subscribe(heard.Add);
        caught.Subscribe(_ => throw new InvalidOperationException());
        caught.Subscribe(heard.Add);

        caught.Raise(7);

        // The first handler hears 7 and the second throws, so the third is never reached;
        // otherwise the list would be [7, 7]. The exception is logged and does not leave Raise.
        Assert.Equal([7], heard);
        Assert.Single(game.TakeErrors());
    }

    private sealed class SpriteNames : DictionaryAsset<string>;

    /// <summary>
    /// The low creation order makes this component run OnCreate ahead of others, which tests that
    /// references are ready even for it.
    /// </summary>
    [CreationOrder(-1010)]
    private sealed class EarlyReader : Component
    {
        public DataAsset? Found { get; private set; }

        protected override void OnCreate() => Found = DiNodeExternal.Get<DynamicEnum>();
    }
}
