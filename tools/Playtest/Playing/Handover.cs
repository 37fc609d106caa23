using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cobbleholm.Playtest;

/// <summary>What the bot carries over a restart. The game sees none of it but the calendar.</summary>
internal sealed class Handover
{
    public int NextStep { get; set; }

    public int PicturesTaken { get; set; }

    /// <summary>The game seconds that the steps played so far took, in every sitting.</summary>
    public double PlayedSeconds { get; set; }

    public DateTimeOffset Now { get; set; } = new HostOptions().StartTime;

    public Dictionary<string, int> Notes { get; init; } = [];

    /// <summary>The scene that the last sitting quit in, and the coins that it held then.</summary>
    public string? QuitIn { get; set; }

    public int CoinsAtQuit { get; set; }

    /// <summary>The goods and coins of each stall and what the warehouses held, as the last sitting quit.</summary>
    public Dictionary<string, int> GoodsAtQuit { get; set; } = [];

    /// <remarks>
    /// Read before the game starts, so by code made as the bot is built: the serializer's first use by reflection
    /// took 0.2 s of every restarted sitting's start, which the bench counts in the game's.
    /// </remarks>
    public static Handover Read(string folder) =>
        File.Exists(PathIn(folder))
            ? JsonSerializer.Deserialize(File.ReadAllText(PathIn(folder)), HandoverJson.Default.Handover)!
            : new();

    public void Write(string folder) =>
        File.WriteAllText(PathIn(folder), JsonSerializer.Serialize(this, HandoverJson.Default.Handover));

    private static string PathIn(string folder) => Path.Combine(folder, "handover.json");
}

[JsonSerializable(typeof(Handover))]
internal sealed partial class HandoverJson : JsonSerializerContext;
