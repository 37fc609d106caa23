using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Cobbleholm.Game.Tests;

/// <summary>One folder's code names types or members declared in another.</summary>
/// <param name="From">The naming folder, relative to the sources' root, with forward slashes.</param>
/// <param name="To">The folder that declares what is named.</param>
/// <param name="Names">The types named, or whose members are, in order.</param>
internal sealed record FolderReference(string From, string To, IReadOnlyList<string> Names)
{
    /// <summary>Every reference between the folders that hold a compilation's files beneath a root.</summary>
    public static IReadOnlyList<FolderReference> In(Compilation compilation, string root)
    {
        var found = new Dictionary<(string From, string To), SortedSet<string>>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            if (FolderOf(tree.FilePath, root) is not { } from)
                continue;
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                // `var` stands for a type without naming it.
                if (name is IdentifierNameSyntax { IsVar: true })
                    continue;
                var info = model.GetSymbolInfo(name);
                if (Named(info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not { } symbol)
                    continue;
                foreach (var location in symbol.Locations.Where(location => location.IsInSource))
                    if (FolderOf(location.SourceTree!.FilePath, root) is { } to && to != from)
                    {
                        if (!found.TryGetValue((from, to), out var names))
                            found[(from, to)] = names = new SortedSet<string>(StringComparer.Ordinal);
                        names.Add((symbol as INamedTypeSymbol ?? symbol.ContainingType).Name);
                    }
            }
        }
        return
        [
            .. found
                .Select(pair => new FolderReference(pair.Key.From, pair.Key.To, [.. pair.Value]))
                .OrderBy(reference => reference.From, StringComparer.Ordinal)
                .ThenBy(reference => reference.To, StringComparer.Ordinal),
        ];
    }

    /// <summary>The declared type or member that a name stands for; locals, parameters and namespaces are not.</summary>
    private static ISymbol? Named(ISymbol? symbol) =>
        symbol switch
        {
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol method => (method.ReducedFrom ?? method).OriginalDefinition,
            IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.OriginalDefinition,
            _ => null,
        };

    private static string? FolderOf(string path, string root)
    {
        if (!Path.IsPathRooted(path))
            return null;
        var relative = Path.GetRelativePath(root, Path.GetDirectoryName(path)!).Replace('\\', '/');
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative)
            ? null
            : relative;
    }
}
