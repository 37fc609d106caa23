using System.Reflection;
using System.Text;
using Cobbleholm.Content;
using Cobbleholm.Desktop;
using Cobbleholm.Playtest;
using Xunit.Abstractions;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// Every component class that the game declares is put into play: made by one of its scenes as it loads and
/// starts, by a step of a story, or by a test. A story's step and a test say which classes they make
/// (<see cref="Story.Making"/>, <see cref="RunsAttribute"/>), and fail when they make none of one, so what this
/// counts is what some run really makes, and a class that nothing makes any more is found here at once.
/// </summary>
public sealed class InPlayTests(ITestOutputHelper output)
{
    private const float StartSeconds = 5;

    /// <summary>Where the list is written in full, beside the build's output, for a run to show or quote.</summary>
    private static string ListPath => Path.Combine(GameSources.Root, "artifacts", "in-play.txt");

    /// <summary>What makes a class, in the order in which a class is counted under the first that makes it.</summary>
    private enum Maker
    {
        Scene,
        Story,
        Test,
    }

    [Fact]
    public void EveryComponentClassIsMadeByASceneAStoryOrATest()
    {
        var found = new Dictionary<Type, List<(Maker Maker, string Place)>>();
        foreach (var (maker, by, made) in MadeByScenes().Concat(MadeByStories()).Concat(MadeByTests()))
        {
            // A class is in play where one of its own is made, or one of a class built on it, whose making runs its code.
            foreach (var component in made)
            {
                for (var type = component; type != typeof(Component); type = type.BaseType!)
                {
                    if (!found.TryGetValue(type, out var places))
                        found[type] = places = [];
                    var place = type == component ? by : $"{by} (as {component.Name})";
                    if (!places.Contains((maker, place)))
                        places.Add((maker, place));
                }
            }
        }

        var declared = Declared();
        var list = List(declared, found);
        output.WriteLine(list);
        Directory.CreateDirectory(Path.GetDirectoryName(ListPath)!);
        File.WriteAllText(ListPath, list);
        Faults.None(
            from component in declared
            where !found.ContainsKey(component)
            select $"{component.FullName} is made by no scene, story or test"
        );
    }

    /// <summary>
    /// The count of classes that each kind of run makes and of those that it alone makes, then every class under
    /// the first kind that makes it (scenes, stories, tests, nowhere) with every place that does.
    /// </summary>
    private static string List(List<Type> declared, Dictionary<Type, List<(Maker Maker, string Place)>> found)
    {
        Maker[] makers = [Maker.Scene, Maker.Story, Maker.Test];
        string[] headings = ["placed by scenes", "created by stories", "run by tests"];
        var first = declared.ToLookup(component =>
            found.TryGetValue(component, out var places) ? places.Min(place => place.Maker) : (Maker?)null
        );
        var text = new StringBuilder();
        text.AppendLine($"Component classes in play: {declared.Count} declared");
        foreach (var (maker, heading) in makers.Zip(headings))
        {
            var all = declared.Count(component =>
                found.GetValueOrDefault(component)?.Any(place => place.Maker == maker) == true
            );
            var only = declared.Count(component =>
                found.GetValueOrDefault(component)?.All(place => place.Maker == maker) == true
            );
            text.AppendLine($"  {heading, -20}{all, 5}, {only} of them by nothing else");
        }
        text.AppendLine($"  {"nowhere", -20}{first[null].Count(), 5}");
        foreach (var (maker, heading) in makers.Cast<Maker?>().Append(null).Zip(headings.Append("nowhere")))
        {
            var group = first[maker].ToList();
            text.AppendLine()
                .AppendLine($"{(maker is null ? heading : $"first {heading}")} ({group.Count}):");
            foreach (var component in group)
                text.AppendLine(
                    $"  {component.FullName, -64} {string.Join("; ", found.GetValueOrDefault(component)?.Select(place => place.Place) ?? ["nowhere"])}"
                );
        }
        return text.ToString();
    }

    /// <summary>The concrete component classes of the game's own assemblies, those that the desktop program runs.</summary>
    private static List<Type> Declared()
    {
        var engine = typeof(Component).Assembly;
        var assemblies = new HashSet<Assembly>();
        var waiting = new Stack<Assembly>([typeof(GameWindow).Assembly]);
        while (waiting.TryPop(out var assembly))
        {
            if (assembly == engine || !assemblies.Add(assembly))
                continue;
            foreach (var name in assembly.GetReferencedAssemblies())
                if (name.Name!.StartsWith("Cobbleholm.", StringComparison.Ordinal))
                    waiting.Push(Assembly.Load(name));
        }

        return
        [
            .. from assembly in assemblies
            from type in assembly.GetTypes()
            where type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
            where typeof(Component).IsAssignableFrom(type)
            orderby type.FullName
            select type,
        ];
    }

    /// <summary>A new game, then every scene of a developer's game in turn, each played for its first seconds.</summary>
    private static IEnumerable<(Maker, string, HashSet<Type>)> MadeByScenes()
    {
        var counted = ComponentCensus.Count();
        using (var game = new TestGame(() => GameContent.Define(developer: true), developer: true))
            game.Seconds(StartSeconds);
        yield return (Maker.Scene, "a new game", ComponentCensus.MadeSince(counted));

        foreach (var scene in GameContent.Define(developer: true).Scenes.Skip(1))
        {
            var name = Path.GetFileNameWithoutExtension(scene.Path);
            counted = ComponentCensus.Count();
            using (var game = TestGame.InScene(name, developer: true))
                game.Seconds(StartSeconds);
            yield return (Maker.Scene, $"scene {name}", ComponentCensus.MadeSince(counted));
        }
    }

    private static IEnumerable<(Maker, string, HashSet<Type>)> MadeByStories() =>
        from story in StoryBook.All
        from step in story.Value().Steps
        where step.Makes.Length > 0
        select (Maker.Story, $"story {story.Key}: {step.Name}", step.Makes.ToHashSet());

    private static IEnumerable<(Maker, string, HashSet<Type>)> MadeByTests() =>
        from type in typeof(InPlayTests).Assembly.GetTypes()
        from method in type.GetMethods()
        let runs = method.GetCustomAttributes<RunsAttribute>().ToArray()
        where runs.Length > 0
        select (Maker.Test, $"test {type.Name}.{method.Name}", runs.Select(run => run.Component).ToHashSet());
}
