using System.Text.RegularExpressions;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// The file of references allowed between the game's subject folders: a comment at its head, then one
/// <c>from -> to: reason</c> a line. Written anew, it keeps its head and the reasons already given, and
/// marks each reference that it adds as <see cref="Unreviewed"/>.
/// </summary>
internal sealed partial record RoomRules(IReadOnlyList<string> Head, IReadOnlyList<RoomRules.Rule> Rules)
{
    /// <summary>The start of the reason of a reference that nobody has yet looked at.</summary>
    public const string Unreviewed = "(new)";

    public static string DefaultPath => Path.Combine(GameSources.Game, "rooms.txt");

    /// <summary>One allowed reference.</summary>
    public sealed record Rule(string From, string To, string Reason);

    public static RoomRules Read(string path)
    {
        var lines = File.ReadAllLines(path);
        var head = lines.TakeWhile(line => line.StartsWith('#') || line.Trim() == "").ToList();
        var rules = new List<Rule>();
        foreach (var (line, number) in lines.Select((line, index) => (line, index + 1)).Skip(head.Count))
        {
            if (line.Trim() == "")
                continue;
            var match = RuleLine().Match(line);
            if (!match.Success)
                throw new FormatException($"{path}:{number}: '{line}' is not 'from -> to: reason'");
            rules.Add(
                new Rule(match.Groups["from"].Value, match.Groups["to"].Value, match.Groups["reason"].Value)
            );
        }
        while (head.Count > 0 && head[^1].Trim() == "")
            head.RemoveAt(head.Count - 1);
        return new RoomRules(head, rules);
    }

    /// <summary>The rules for exactly what is found: reasons kept, new references marked, gone ones dropped.</summary>
    public RoomRules For(IEnumerable<FolderReference> found)
    {
        var reasons = Rules.ToDictionary(rule => (rule.From, rule.To), rule => rule.Reason);
        return this with
        {
            Rules =
            [
                .. found.Select(reference => new Rule(
                    reference.From,
                    reference.To,
                    reasons.GetValueOrDefault(
                        (reference.From, reference.To),
                        $"{Unreviewed} names {string.Join(", ", reference.Names)}"
                    )
                )),
            ],
        };
    }

    /// <summary>Writes the head, then the rules by folder, a blank line between the game's areas.</summary>
    public void Write(string path)
    {
        var lines = new List<string>(Head) { "" };
        string? area = null;
        foreach (
            var rule in Rules
                .OrderBy(rule => rule.From, StringComparer.Ordinal)
                .ThenBy(rule => rule.To, StringComparer.Ordinal)
        )
        {
            var ruleArea = rule.From.Split('/')[0];
            if (area != null && ruleArea != area)
                lines.Add("");
            area = ruleArea;
            lines.Add($"{rule.From} -> {rule.To}: {rule.Reason}");
        }
        File.WriteAllLines(path, lines);
    }

    [GeneratedRegex(@"^(?<from>\S+) -> (?<to>\S+): (?<reason>.*)$")]
    private static partial Regex RuleLine();
}
