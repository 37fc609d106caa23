using Microsoft.CodeAnalysis;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// Every name listed as one that the design fixes still stands in the code. After a merge, with a log of
/// <c>dotnet build -c Release -p:TreatWarningsAsErrors=false</c>, <c>NAMES_RESEED=LOG dotnet test tests/Game.Tests
/// -c Release --filter DesignNameTests</c> lists what the log reports and strikes what is gone; then rename
/// whatever it added that is the project's own name rather than the design's.
/// </summary>
public sealed class DesignNameTests
{
    [Fact]
    public void EveryListedNameStillStandsInTheCode()
    {
        var names = DesignNames.Read();
        var compilation = GameSources.Compilation;
        if (Environment.GetEnvironmentVariable("NAMES_RESEED") is { Length: > 0 } log)
        {
            names.Write(
                names.Ids.Concat(DesignNames.ReportedIn(File.ReadAllLines(log), compilation)).Where(Stands)
            );
            names = DesignNames.Read();
        }

        Assert.NotEmpty(names.Ids);
        Faults.None(
            from id in names.Ids
            where !Stands(id)
            select $"{id} is listed in src/Game/DesignNames.cs but no longer declared"
        );

        bool Stands(string id) => DocumentationCommentId.GetSymbolsForDeclarationId(id, compilation).Any();
    }
}
