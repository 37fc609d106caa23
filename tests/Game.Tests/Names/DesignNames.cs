using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// The list, in the game's <c>DesignNames.cs</c>, of the members whose names the design fixes and the naming
/// rules would reject: one suppression of the naming rule a member, by the member's documentation id.
/// </summary>
internal sealed partial record DesignNames(IReadOnlyList<string> Head, IReadOnlyList<string> Ids)
{
    public static string FilePath => Path.Combine(GameSources.Game, "DesignNames.cs");

    public static DesignNames Read()
    {
        var lines = File.ReadAllLines(FilePath);
        var head = lines.TakeWhile(line => !line.StartsWith("[assembly:", StringComparison.Ordinal)).ToList();
        return new DesignNames(
            head,
            [
                .. lines
                    .Skip(head.Count)
                    .Select(line => Listed().Match(line))
                    .Where(match => match.Success)
                    .Select(match => match.Groups[1].Value),
            ]
        );
    }

    /// <summary>The members that a build log reports under the naming rule in the game's files.</summary>
    public static IEnumerable<string> ReportedIn(IEnumerable<string> log, Compilation compilation)
    {
        foreach (var line in log)
        {
            var match = Reported().Match(line);
            if (!match.Success)
                continue;
            var path = Path.GetFullPath(match.Groups["path"].Value);
            if (compilation.SyntaxTrees.SingleOrDefault(tree => tree.FilePath == path) is not { } tree)
                continue;
            var position =
                tree.GetText().Lines[int.Parse(match.Groups["line"].Value) - 1].Start
                + int.Parse(match.Groups["column"].Value)
                - 1;
            if (
                MemberAt(compilation.GetSemanticModel(tree), tree.GetRoot().FindToken(position).Parent) is
                { } id
            )
                yield return id;
        }
    }

    public void Write(IEnumerable<string> ids) =>
        File.WriteAllLines(
            FilePath,
            [
                .. Head,
                .. ids.Distinct()
                    .Order(StringComparer.Ordinal)
                    .Select(id =>
                        $"[assembly: SuppressMessage(\"Style\", \"IDE1006\", Scope = \"member\", Target = \"~{id}\")]"
                    ),
            ]
        );

    /// <summary>The id of the type or member declared around a node; a parameter or local stands for its member.</summary>
    private static string? MemberAt(SemanticModel model, SyntaxNode? node)
    {
        ISymbol? symbol = null;
        for (; node != null && symbol == null; node = node.Parent)
            symbol = model.GetDeclaredSymbol(node);
        while (
            symbol
                is ILocalSymbol
                    or IParameterSymbol
                    or ITypeParameterSymbol
                    or IMethodSymbol { MethodKind: MethodKind.LocalFunction }
        )
            symbol = symbol.ContainingSymbol;
        return symbol?.GetDocumentationCommentId();
    }

    [GeneratedRegex("""Target = "~([^"]+)"\)\]$""")]
    private static partial Regex Listed();

    [GeneratedRegex(@"^(?<path>.+\.cs)\((?<line>\d+),(?<column>\d+)\): (warning|error) IDE1006:")]
    private static partial Regex Reported();
}
