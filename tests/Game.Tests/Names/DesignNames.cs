using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// The list, in a project's <c>DesignNames.cs</c>, of the members whose names the design fixes and the naming
/// rules would reject: one suppression of the naming rule a member, by the member's documentation id.
/// </summary>
internal sealed partial record DesignNames(
    string Project,
    IReadOnlyList<string> Head,
    IReadOnlyList<string> Ids
)
{
    public static string PathOf(string project) =>
        Path.Combine(GameSources.Root, "src", project, "DesignNames.cs");

    public static DesignNames Read(string project)
    {
        var lines = File.ReadAllLines(PathOf(project));
        var head = lines.TakeWhile(line => !line.StartsWith("[assembly:", StringComparison.Ordinal)).ToList();
        return new DesignNames(
            project,
            head,
            [
                .. lines
                    .Skip(head.Count)
                    .Select(line => Listed().Match(line))
                    .Where(m => m.Success)
                    .Select(m => m.Groups[1].Value),
            ]
        );
    }

    /// <summary>The project's own sources, compiled, so that each id can be looked up.</summary>
    public Compilation Compile() =>
        Project == "Game"
            ? GameSources.Compilation
            : GameSources.Compile(
                GameSources.Below(Path.GetDirectoryName(PathOf(Project))!),
                onPublisher: false
            );

    /// <summary>The members that a build log reports under the naming rule, in this project's files.</summary>
    public IEnumerable<string> ReportedIn(IEnumerable<string> log, Compilation compilation)
    {
        var folder = Path.GetDirectoryName(PathOf(Project))! + Path.DirectorySeparatorChar;
        foreach (var line in log)
        {
            var match = Reported().Match(line);
            if (
                !match.Success
                || !Path.GetFullPath(match.Groups["path"].Value).StartsWith(folder, StringComparison.Ordinal)
            )
                continue;
            var tree = compilation.SyntaxTrees.Single(tree =>
                tree.FilePath == Path.GetFullPath(match.Groups["path"].Value)
            );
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

    public void Write(IEnumerable<string> ids)
    {
        var lines = new List<string>(Head);
        lines.AddRange(
            ids.Distinct()
                .Order(StringComparer.Ordinal)
                .Select(id =>
                    $"[assembly: SuppressMessage(\"Style\", \"IDE1006\", Scope = \"member\", Target = \"~{id}\")]"
                )
        );
        File.WriteAllLines(PathOf(Project), lines);
    }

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
