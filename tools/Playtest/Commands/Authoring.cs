using Client.InternalPackages.ConditionValidator;

namespace Cobbleholm.Playtest;

/// <summary>
/// The authoring aids, run on the scene that the game opens (a new game's Meadow, or the scene of the game in
/// <c>--saves</c>): each prints what it finds, one line a finding.
/// </summary>
internal static class Authoring
{
    public const string QuestTexts = "quest-texts";
    public const string CountActions = "count-actions";

    public static IReadOnlyList<string> Aids { get; } = [QuestTexts, CountActions];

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

    /// <summary>Runs the aid on the active scene's quest line, and takes it away again.</summary>
    public static List<string> Run(string aid)
    {
        var root = Scenes.Active.FindAll<ValidatorsSequence>(includeInactive: true).Single().SceneObject;
        return aid switch
        {
            QuestTexts => TextsBelow(root),
            CountActions => CountBelow(root),
            _ => throw new ArgumentOutOfRangeException(nameof(aid), aid, "no such aid"),
        };
    }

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
