using Client.Environment;
using Client.NPC;
using Client.PlayerTasks.Trolley;
using Client.Rewards;
using Client.Vehicle;

namespace Cobbleholm.Playtest;

/// <summary>
/// The stations, vehicles and figures that a scene holds, for the monkey to walk up to; and what the hero stood beside,
/// and the states that he was in, while it played.
/// </summary>
internal sealed class Sights
{
    /// <summary>Near enough to count as beside it.</summary>
    private const float Beside = 2.5f;

    /// <summary>Every so many frames he looks about him.</summary>
    private const int LookEvery = 10;

    private static readonly (string Kind, Type Type)[] Kinds =
    [
        ("factory", typeof(ResourcesFactory)),
        ("craft table", typeof(CraftTable)),
        ("workbench", typeof(WorkBench)),
        ("altar", typeof(Altar)),
        ("stall", typeof(ShopBase)),
        ("warehouse", typeof(AssistantCargo)),
        ("hiring post", typeof(AssistantHire)),
        ("pen", typeof(Paddock)),
        ("garden", typeof(KitchenGarden)),
        ("duck house", typeof(DuckHouse)),
        ("egg crate", typeof(ChestCollector)),
        ("goose stand", typeof(AnimalStackCargo)),
        ("fence", typeof(ConnectableItemsPack)),
        ("portal", typeof(Portal)),
        ("way out", typeof(LevelTransitionTrigger)),
        ("ladder", typeof(Ladder)),
        ("fishing place", typeof(FishingPlaceTrigger)),
        ("seller's fishing place", typeof(NpcFishingPlace)),
        ("cart", typeof(CartResources)),
        ("pier buyer's place", typeof(PierBuyerPlace)),
        ("boat's mooring", typeof(BoatPlace)),
        ("door", typeof(Door)),
        ("pile", typeof(ResourcesCargo)),
        ("gold chest", typeof(RewardGoldChest)),
        ("rails", typeof(GameplayRailway)),
        ("boat", typeof(Boat)),
        ("trolley", typeof(Trolley)),
        ("villager", typeof(Villager)),
        ("seller", typeof(Seller)),
        ("assistant", typeof(Assistant)),
        ("customer", typeof(Npc)),
        ("enemy", typeof(Enemy)),
        ("animal", typeof(Animal)),
        ("shark", typeof(Shark)),
    ];

    private readonly HashSet<string> _besides = [];
    private readonly HashSet<Player.State> _states = [];
    private readonly HashSet<string> _here = [];
    private int _frames;

    /// <summary>The most sellers, customers and hired assistants in play at once.</summary>
    private (int Sellers, int Customers, int Assistants) _crowd;

    /// <summary>The kind of each class met so far, or null for one of none.</summary>
    private static readonly Dictionary<Type, string?> KindOfClass = [];

    /// <summary>Each kind that the scene holds, and where its members stand now.</summary>
    public static Dictionary<string, List<Vector3>> InScene()
    {
        var found = new Dictionary<string, List<Vector3>>();
        foreach (var (type, members) in Census.ByClasses())
        {
            if (!KindOfClass.TryGetValue(type, out var kind))
                KindOfClass[type] = kind = Array.Find(Kinds, known => known.Type.IsAssignableFrom(type)).Kind;
            if (kind == null)
                continue;
            if (!found.TryGetValue(kind, out var places))
                found[kind] = places = [];
            foreach (var member in members)
                if (member is { IsDestroyed: false, SceneObject.IsRunning: true })
                    places.Add(member.Transform.Position);
        }
        return found;
    }

    /// <summary>After a frame: the state that he is in, and now and then what stands beside him.</summary>
    public void Look()
    {
        if (Scenes.FindFirst<Player>() is not { } hero)
            return;
        _states.Add(hero.GetState());
        if (_frames++ % LookEvery != 0)
            return;

        _crowd = (
            Math.Max(_crowd.Sellers, Census.All<Seller>().Count),
            Math.Max(_crowd.Customers, Census.All<Npc>().Count),
            Math.Max(_crowd.Assistants, Census.All<Assistant>().Count(assistant => assistant.IsHired))
        );
        var at = hero.Transform.Position;
        foreach (var (kind, places) in InScene())
        {
            _here.Add(kind);
            if (places.Exists(place => Vector3.Distance(place, at) < Beside))
                _besides.Add(kind);
        }
    }

    /// <summary>
    /// One line: what he stood beside, of the kinds that the scene held, what he missed, his states, and the most
    /// sellers, customers and assistants at work at once.
    /// </summary>
    public string Tell(string scene)
    {
        var missed = _here.Except(_besides).Order();
        return $"coverage {scene}: beside {_besides.Count} of {_here.Count} kinds here ({string.Join(", ", _besides.Order())})"
            + $"; missed {string.Join(", ", missed)}"
            + $"; states {string.Join(", ", _states.Order().Select(state => state.ToString()))}"
            + $"; at once {_crowd.Sellers} sellers, {_crowd.Customers} customers, {_crowd.Assistants} assistants";
    }
}
