using Client.Conditions;

namespace Cobbleholm.Content;

/// <summary>
/// Each world's pool of side missions, three on offer at a time, and the lifetime counters that they read. A
/// mission's record is kept under its name in a record that all worlds share, so every name is the game's only one.
/// </summary>
internal static class Missions
{
    /// <summary>In the batch of the hero, and created before him, so that the backpack's counter hears him wake.</summary>
    public static void AddCounters(GameScene scene) => scene.Service(new CounterService());

    /// <summary>Gathering, mining, spending and, last, the sawmill's first upgrade, each a little beyond the quest line's needs.</summary>
    public static void InMeadow(GameScene scene) =>
        AddPool(
            scene,
            Find("Meadow: find 40 wood", Items.Wood, 40, Reward.Of(Items.Coin, 15)),
            Mine("Meadow: mine 30 stone", Items.Stone, 30, Reward.Xp(15)),
            Spend("Meadow: spend 60 coins", Items.Coin, 60, Reward.Xp(20)),
            Mine("Meadow: mine 15 iron ore", Items.IronOre, 15, Reward.Of(Items.Coin, 25)),
            Find("Meadow: find 10 eggs", Items.Egg, 10, Reward.Xp(25)),
            Find("Meadow: find 6 pumpkins", Items.Pumpkin, 6, Reward.Of(Items.Coin, 30)),
            // Last: a slot draws the first open mission in this order, and the sawmill stands only well into the
            // Quarry, long after the first three are done; offered earlier, it would ask for a building not yet there.
            Upgrade(
                "Meadow: upgrade the sawmill",
                "Upgrade the sawmill",
                UpgradesOf(scene, Factories.SawmillName),
                2,
                Reward.Of(Items.Planks, 10)
            )
        );

    /// <summary>Fish, coral and the Harbour's cherry wood.</summary>
    public static void InTheHarbour(GameScene scene) =>
        AddPool(
            scene,
            Find("Harbour: catch 5 perch", Items.Perch, 5, Reward.Of(Items.Coin, 20)),
            Mine("Harbour: mine 20 coral", Items.Coral, 20, Reward.Xp(20)),
            Find("Harbour: find 30 wood", Items.Wood, 30, Reward.Of(Items.Coin, 15)),
            Find("Harbour: catch 5 mackerel", Items.Mackerel, 5, Reward.Xp(30))
        );

    /// <summary>Fights and the ore that the surface lacks.</summary>
    public static void InTheMine(GameScene scene) =>
        AddPool(
            scene,
            Kill("Mine: defeat 3 enemies", Enemies.Brute, 3, Reward.Xp(20)),
            Mine("Mine: mine 5 silver ore", Items.SilverOre, 5, Reward.Of(Items.Coin, 30)),
            Mine("Mine: mine 25 stone", Items.Stone, 25, Reward.Of(Items.Coin, 15)),
            Kill("Mine: defeat 10 enemies", Enemies.Brute, 10, Reward.Of(Items.Coin, 40))
        );

    /// <summary>The scene's pool, in the order that they are offered.</summary>
    private static void AddPool(GameScene scene, params Plan[] pool)
    {
        var group = scene.Core.Child("Missions");
        group.Add(new MissionGroup());
        scene.Register(group.Add(new MissionActiveList()));
        foreach (var (name, mission) in pool)
            group.Child(name).Add(mission);
        MissionMenu.AddTo(scene);
    }

    public static Plan Find(string name, IInventoryElement element, int count, Reward reward) =>
        Backpack(name, element, count, PlayerInventoryCounter.Type.Added, reward);

    public static Plan Spend(string name, IInventoryElement element, int count, Reward reward) =>
        Backpack(name, element, count, PlayerInventoryCounter.Type.Remove, reward);

    public static Plan Mine(string name, IInventoryElement element, int count, Reward reward) =>
        Mission(name, reward, new PlayerMineResource { _requiredResource = element, _count = count });

    public static Plan Kill(string name, Enemies.EnemyKind kind, int count, Reward reward) =>
        Mission(name, reward, new PlayerEnemyKill { _enemyPrefab = kind.Template, _count = count });

    /// <summary>Named and pictured as the building, which the condition's own words are not.</summary>
    public static Plan Upgrade(
        string name,
        string text,
        BuildUpgradeHandler? building,
        int level,
        Reward reward
    )
    {
        var plan = Mission(
            name,
            reward,
            new UpgradeBuilding { _buildUpgradeHandler = building, _requiredLevelNumber = level }
        );
        var mission = plan.Mission;
        (mission._overrideIcon, mission._useOverrideDescription, mission._overrideDescription) = (
            building?._icon,
            true,
            text
        );
        return plan;
    }

    /// <summary>The upgrade handler of a factory or a belt, found by the object's name.</summary>
    public static BuildUpgradeHandler? UpgradesOf(GameScene scene, string name) =>
        scene
            .Scene.FindAll<FactoryBase>(includeInactive: true)
            .FirstOrDefault(factory => factory.Name == name)
            ?.SceneObject.GetInChildren<BuildUpgradeHandler>(includeInactive: true);

    /// <summary>So many of an element into the backpack, or out of it.</summary>
    private static Plan Backpack(
        string name,
        IInventoryElement element,
        int count,
        PlayerInventoryCounter.Type type,
        Reward reward
    ) =>
        Mission(
            name,
            reward,
            new PlayerInventoryCounter
            {
                _requiredResource = element,
                _count = count,
                _type = type,
            }
        );

    private static Plan Mission(string name, Reward reward, Condition condition)
    {
        var mission = new Mission
        {
            _conditionArray = new ConditionArray(condition),
            _playerReward = new PlayerReward { _levelExperience = reward.Experience },
        };
        if (reward.Element is { } element)
            mission._playerReward._resources.Add((DataAsset)element, reward.Count);
        return new(name, mission);
    }

    /// <summary>A mission and the name of its object, which is its record's key.</summary>
    public readonly record struct Plan(string Name, Mission Mission);

    /// <summary>Experience, or else so many of an element.</summary>
    public readonly record struct Reward(int Experience = 0, IInventoryElement? Element = null, int Count = 0)
    {
        public static Reward Xp(int amount) => new(Experience: amount);

        public static Reward Of(IInventoryElement element, int count) => new(Element: element, Count: count);
    }
}
