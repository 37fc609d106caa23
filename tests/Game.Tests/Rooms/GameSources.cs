using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Cobbleholm.Game.Tests;

/// <summary>The game's own sources, compiled as its project compiles them, to read what names what.</summary>
internal static partial class GameSources
{
    private static readonly Lazy<CSharpCompilation> Compiled = new(Compile);

    /// <summary>The folder that holds the solution.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The folder of the game's rules, whose sub-folders are its subjects.</summary>
    public static string Game => Path.Combine(Root, "src", "Game");

    public static CSharpCompilation Compilation => Compiled.Value;

    /// <summary>Compiles sources given by path and text against what the game itself references.</summary>
    public static CSharpCompilation Compile(IEnumerable<(string Path, string Text)> sources)
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest);
        var usings = string.Concat(GlobalUsings().Select(line => line + "\n"));
        var trees = sources
            .Select(source => CSharpSyntaxTree.ParseText(source.Text, options, source.Path))
            .Append(CSharpSyntaxTree.ParseText(usings, options, "GlobalUsings.cs"));
        return CSharpCompilation.Create(
            "Cobbleholm.Game.Sources",
            trees,
            References(),
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
    }

    private static CSharpCompilation Compile()
    {
        var compilation = Compile(
            Directory
                .EnumerateFiles(Game, "*.cs", SearchOption.AllDirectories)
                .Select(path => (path, File.ReadAllText(path)))
        );
        // A name that does not resolve would drop its reference unseen.
        var errors = compilation
            .GetDiagnostics()
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
            .Take(5)
            .ToList();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
        return compilation;
    }

    /// <summary>The SDK's implicit usings, then those that the build's property files add.</summary>
    private static IEnumerable<string> GlobalUsings()
    {
        string[] implicitUsings =
        [
            "System",
            "System.Collections.Generic",
            "System.IO",
            "System.Linq",
            "System.Net.Http",
            "System.Threading",
            "System.Threading.Tasks",
        ];
        foreach (var name in implicitUsings)
            yield return $"global using global::{name};";
        foreach (
            var file in new[]
            {
                Path.Combine(Root, "Directory.Build.props"),
                Path.Combine(Game, "Usings.props"),
            }
        )
        foreach (Match match in UsingItem().Matches(File.ReadAllText(file)))
            yield return match.Groups["alias"].Success
                ? $"global using {match.Groups["alias"].Value} = global::{match.Groups["name"].Value};"
                : $"global using global::{match.Groups["name"].Value};";
    }

    /// <summary>The runtime's assemblies and the game's own libraries beneath it, as the tests load them.</summary>
    private static IEnumerable<MetadataReference> References()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var below = new[] { typeof(Component).Assembly.Location, typeof(CorvaneStandIn).Assembly.Location };
        return platform
            .Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
            .Where(path => !Path.GetFileName(path).StartsWith("Cobbleholm.", StringComparison.Ordinal))
            .Concat(below)
            .DistinctBy(Path.GetFileName)
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Cobbleholm.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("No solution above the tests");
        return folder.FullName;
    }

    [GeneratedRegex("""<Using Include="(?<name>[^"]+)"(?: Alias="(?<alias>[^"]+)")?""")]
    private static partial Regex UsingItem();
}
