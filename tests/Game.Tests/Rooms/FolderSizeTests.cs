namespace Cobbleholm.Game.Tests;

/// <summary>
/// No folder of the game's rules grows past twenty files: one that does wants sub-folders by subject, so that a
/// newcomer finds a type by what it is about.
/// </summary>
public sealed class FolderSizeTests
{
    private const int MostFiles = 20;

    [Fact]
    public void NoFolderOfTheGameHoldsMoreThanTwentyFiles() =>
        Faults.None(
            from folder in Directory
                .EnumerateDirectories(GameSources.Game, "*", SearchOption.AllDirectories)
                .Prepend(GameSources.Game)
            let count = Directory.EnumerateFiles(folder).Count()
            where count > MostFiles
            orderby folder
            select $"{Path.GetRelativePath(GameSources.Game, folder)} holds {count} files:"
                + $" split it by subject into sub-folders of at most {MostFiles}"
        );
}
