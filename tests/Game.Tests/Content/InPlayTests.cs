using System.Reflection;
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

    [Fact]
    public void EveryComponentClassIsMadeByASceneAStoryOrATest()
    {
        var found = new Dictionary<Type, List<string>>();
        foreach (var (by, made) in MadeByScenes().Concat(MadeByStories()).Concat(MadeByTests()))
        {
            // A class is in play where one of its own is made, or one of a class built on it, whose making runs its code.
            foreach (var component in made)
            {
                for (var type = component; type != typeof(Component); type = type.BaseType!)
                {
                    if (!found.TryGetValue(type, out var places))
                        found[type] = places = [];
                    var place = type == component ? by : $"{by} (as {component.Name})";
                    if (!places.Contains(place))
                        places.Add(place);
                }
            }
        }

        var declared = Declared();
        foreach (var component in declared)
            output.WriteLine(
                $"{component.FullName, -64} {string.Join("; ", found.GetValueOrDefault(component) ?? ["nowhere"])}"
            );
        Faults.None(
            from component in declared
            where !found.ContainsKey(component)
            select $"{component.FullName} is made by no scene, story or test"
        );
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
    private static IEnumerable<(string, HashSet<Type>)> MadeByScenes()
    {
        var counted = ComponentCensus.Count();
        using (var game = new TestGame(() => GameContent.Define(developer: true), developer: true))
            game.Seconds(StartSeconds);
        yield return ("a new game", ComponentCensus.MadeSince(counted));

        foreach (var scene in GameContent.Define(developer: true).Scenes.Skip(1))
        {
            var name = Path.GetFileNameWithoutExtension(scene.Path);
            counted = ComponentCensus.Count();
            using (var game = TestGame.InScene(name, developer: true))
                game.Seconds(StartSeconds);
            yield return ($"scene {name}", ComponentCensus.MadeSince(counted));
        }
    }

    private static IEnumerable<(string, HashSet<Type>)> MadeByStories() =>
        from story in StoryBook.All
        from step in story.Value().Steps
        where step.Makes.Length > 0
        select ($"story {story.Key}: {step.Name}", step.Makes.ToHashSet());

    private static IEnumerable<(string, HashSet<Type>)> MadeByTests() =>
        from type in typeof(InPlayTests).Assembly.GetTypes()
        from method in type.GetMethods()
        let runs = method.GetCustomAttributes<RunsAttribute>().ToArray()
        where runs.Length > 0
        select ($"test {type.Name}.{method.Name}", runs.Select(run => run.Component).ToHashSet());
}
