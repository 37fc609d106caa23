namespace Cobbleholm.Content;

/// <summary>
/// The factories' speed upgrades, sold level by level in the upgrade shop. A level's value is the share that it adds
/// to the factory's rate; the levels are stored under the upgrades' names, so renaming one forgets its level.
/// </summary>
public static class FactoryUpgrades
{
    public static Upgrade Sawmill => Define(Factories.SawmillName, "The sawmill's extra speed");

    public static Upgrade Smelter => Define(Factories.SmelterName, "The smelter's extra speed");

    public static Upgrade[] All => [Sawmill, Smelter];

    /// <summary>Coins only: a quarter more speed a level, up to twice the speed.</summary>
    private static List<Upgrade.Grade> Grades() =>
        [
            new() { value = 0f },
            new() { value = 0.25f, price = 20f },
            new() { value = 0.5f, price = 40f },
            new() { value = 0.75f, price = 70f },
            new() { value = 1f, price = 110f },
        ];

    private static Upgrade Define(string factory, string description) =>
        Assets.Once(
            $"Upgrades/{factory}",
            () =>
                new Upgrade
                {
                    Name = $"{factory} speed",
                    description = description,
                    grades = Grades(),
                }
        );
}
