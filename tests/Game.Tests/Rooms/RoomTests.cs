/*
 * Compares the references between the game's subject folders, as FolderReference finds them in
 * compiled source, with the list that RoomRules reads from rooms.txt. The first test may rewrite
 * that list before checking it, and its later steps work on whichever rules are then in hand. The
 * second runs the same finder over a few classes compiled from strings, which pins down what
 * counts as a reference without leaning on the game's own tree.
 */
namespace Cobbleholm.Game.Tests;

/// <summary>
/// Each subject folder of the game names only the folders that it is allowed to, as listed in
/// <c>src/Game/rooms.txt</c>. After a merge, <c>ROOMS_RESEED=1 dotnet test tests/Game.Tests --filter Rooms</c>
/// rewrites the list from the tree; then each line marked "(new)" wants its reason, or its reference taken out.
/// </summary>
public sealed class RoomTests
{
    [Fact]
    public void EverySubjectFolderNamesOnlyTheFoldersItIsAllowedTo()
    {
        var found = FolderReference.In(GameSources.Compilation, GameSources.Game);
        var rules = RoomRules.Read(RoomRules.DefaultPath);
        // Reseeding replaces the rules in hand as well as the file, so the checks below run on the
        // new list. Missing and stale references are then gone, but a reference just added still
        // fails the test, because its reason starts with "(new)".
        if (Environment.GetEnvironmentVariable("ROOMS_RESEED") == "1")
        {
            rules = rules.For(found);
            rules.Write(RoomRules.DefaultPath);
        }

        // ToDictionary throws on a repeated key, so a pair listed twice in rooms.txt stops the
        // test before any fault is gathered.
        var allowed = rules.Rules.ToDictionary(rule => (rule.From, rule.To));
        var seen = found.Select(reference => (reference.From, reference.To)).ToHashSet();
        Faults.None([
            .. from reference in found
            where !allowed.ContainsKey((reference.From, reference.To))
            select $"{reference.From} now names {reference.To} ({string.Join(", ", reference.Names)}):"
                + " take it out, or allow it in rooms.txt with its reason",
            .. from rule in rules.Rules
            where !seen.Contains((rule.From, rule.To))
            select $"{rule.From} no longer names {rule.To}: strike it from rooms.txt",
            .. from rule in rules.Rules
            where
                rule.Reason.Trim() == ""
                || rule.Reason.StartsWith(RoomRules.Unreviewed, StringComparison.Ordinal)
            select $"{rule.From} -> {rule.To} wants its reason in rooms.txt",
        ]);
    }

    [Fact]
    public void AFolderReferencesWhatItsCodeNamesAndNothingElse()
    {
        var root = Path.Combine(Path.GetTempPath(), "rooms");
        var compilation = GameSources.Compile([
            (
                Path.Combine(root, "stores", "Shelf.cs"),
                "namespace Client; public sealed class Shelf { public static int Count; }"
            ),
            (
                Path.Combine(root, "stores", "ShelfExtensions.cs"),
                "namespace Client; public static class ShelfExtensions { public static void Dust(this Shelf shelf) { } }"
            ),
            (
                Path.Combine(root, "player", "Keeper.cs"),
                "namespace Client; public sealed class Keeper { int Tidy(Shelf shelf) { shelf.Dust(); return Shelf.Count; } }"
            ),
            (
                Path.Combine(root, "player", "Walker.cs"),
                "namespace Client; public sealed class Walker { void Walk() { var keeper = new Keeper(); } }"
            ),
            (
                Path.Combine(root, "world", "Tree.cs"),
                "namespace Client; public sealed class Tree { int Count; int Grow(Keeper keeper) => Count; }"
            ),
        ]);

        // Keeper calls shelf.Dust() without writing ShelfExtensions, yet that class is expected
        // among the names. Walker's use of Keeper stays inside player and gives nothing, and
        // Tree's own Count does not tie world to stores. Names are compared as joined text, so
        // separate lists with equal contents match.
        Assert.Equal(
            [
                new FolderReference("player", "stores", ["Shelf", "ShelfExtensions"]),
                new FolderReference("world", "player", ["Keeper"]),
            ],
            FolderReference.In(compilation, root),
            (one, other) =>
                (one.From, one.To, string.Join(',', one.Names))
                == (other.From, other.To, string.Join(',', other.Names))
        );
    }
}
