using Client.InternalPackages.ConditionValidator;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// The authoring aids, run on the scene that the game opens (a new game's Meadow, or the scene of the game in
/// <c>--saves</c>): each prints what it finds, one line a finding.
/// </summary>
internal static class Authoring
{
    public const string QuestTexts = "quest-texts";
    public const string CountActions = "count-actions";
    public const string ZoneRanges = "zone-ranges";
    public const string CentreFillZones = "centre-fill-zones";

    public static IReadOnlyList<string> Aids { get; } =
    [QuestTexts, CountActions, ZoneRanges, CentreFillZones];

    public static Story Story(string aid) =>
        new Story().Step(
            aid,
            game =>
            {
                game.Wait(0.5f);
                foreach (var line in Run(aid))
                    Console.WriteLine(line);
            }
        );

    /// <summary>Runs the aid on the active scene, and takes away what it added.</summary>
    public static List<string> Run(string aid)
    {
        if (aid == ZoneRanges)
            return ReadZones();
        if (aid == CentreFillZones)
            return CentreZones();
        var root = Scenes.Active.FindAll<ValidatorsSequence>(includeInactive: true).Single().SceneObject;
        return aid switch
        {
            QuestTexts => TextsBelow(root),
            CountActions => CountBelow(root),
            _ => throw new ArgumentOutOfRangeException(nameof(aid), aid, "no such aid"),
        };
    }

    /// <summary>Each zone's cells, laid as authoring blocks and read back by a build module.</summary>
    private static List<string> ReadZones() =>
        [
            .. Scenes
                .FindAll<ConstructionZone>(includeInactive: true)
                .Select(zone =>
                    $"{zone.SceneObject.Path}: "
                    + string.Join(
                        ", ",
                        AuthoringAids
                            .ReadBack(zone)
                            .Select(range =>
                                $"{range.Key.name} {range.Value.Count} from {Cell(range.Value[0].cell)} to {Cell(range.Value[^1].cell)}"
                            )
                    )
                ),
        ];

    private static string Cell(Vector3Int16 cell) => $"({cell.x}, {cell.y}, {cell.z})";

    /// <summary>Each biome's fill zone, moved to the middle of its lands' cells.</summary>
    private static List<string> CentreZones() =>
        [
            .. Scenes
                .FindAll<Biome>(includeInactive: true)
                .Where(biome => biome.fillZone != null && biome.lands != null)
                .Select(biome =>
                {
                    var (before, after) = AuthoringAids.CentreFillZone(biome);
                    return $"{biome.SceneObject.Path}: fill zone from {before} to {after}";
                }),
        ];

    /// <summary>The editor gathers below its own object: it stands at the root for the run.</summary>
    private static List<string> TextsBelow(SceneObject root)
    {
        var editor = root.Add(new QuestEditor());
        editor.Find();
        var lines = editor
            .Quests.Select(entry =>
                $"{entry.gameActionOnValidation.SceneObject.Path} #{entry.index}: {entry.label}"
            )
            .ToList();
        editor.DestroyComponentNow();
        return lines;
    }

    private static List<string> CountBelow(SceneObject root)
    {
        var lines = new List<string>();
        void Note(LogEntry entry) => lines.Add(entry.Message);
        var counter = root.Add(new FindLocalizationQuests { _parentQuests = root.Transform });
        Host.Current.Logged += Note;
        try
        {
            counter.Find();
        }
        finally
        {
            Host.Current.Logged -= Note;
            counter.DestroyComponentNow();
        }
        return lines;
    }
}
