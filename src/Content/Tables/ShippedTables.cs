namespace Cobbleholm.Content;

/// <summary>The balancing tables in the folders beside this file, each named after its field of <see cref="CorvaneGameConfig"/>.</summary>
public static class ShippedTables
{
    private const string Prefix = "Tables/";

    public static IEnumerable<string> Names =>
        typeof(ShippedTables)
            .Assembly.GetManifestResourceNames()
            .Where(resource => resource.StartsWith(Prefix, StringComparison.Ordinal))
            .Select(resource => resource[Prefix.Length..]);

    /// <summary>A table as shipped, for its loader to fall back on.</summary>
    public static TextAsset Local(string name) =>
        Assets.Once(Prefix + name, () => new TextAsset { Text = Read(name) });

    internal static void Fill(CorvaneGameConfig config)
    {
        foreach (var name in Names)
        {
            var field =
                typeof(CorvaneGameConfig).GetField(name)
                ?? throw new InvalidOperationException(
                    $"The table {name}.json names no field of the configuration."
                );
            field.SetValue(config, Read(name));
        }
    }

    private static string Read(string name)
    {
        using var reader = new StreamReader(
            typeof(ShippedTables).Assembly.GetManifestResourceStream(Prefix + name)
                ?? throw new InvalidOperationException($"There is no table {name}.json.")
        );
        return reader.ReadToEnd();
    }
}
