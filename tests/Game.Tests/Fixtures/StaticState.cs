/*
 * Records the game's static state once, as the test assembly loads, by following each static field
 * into the objects it holds and adding an action that puts each value back. TestGame runs those
 * actions through Reset before it makes a host, so a test does not inherit what the last one
 * changed.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cobbleholm.Game.Tests;

/// <summary>Puts every static field of the game, and all that it holds, back as a new process would find it.</summary>
internal static class StaticState
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly Game = Assembly.Load("Cobbleholm.Game");
    private static readonly List<Action> Restorers = [];
    /// <summary>
    /// Compared by reference, so that cycles end and equal but separate objects are both recorded.
    /// </summary>
    private static readonly HashSet<object> Seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Runs before any test, while the fields still have their first values.</summary>
    [ModuleInitializer]
    internal static void Remember()
    {
        foreach (var type in Game.GetTypes())
        {
            // Fields of a type with open type parameters cannot be read.
            if (type.ContainsGenericParameters || type.FullName!.Contains('<'))
                continue;
            foreach (
                var field in type.GetFields(Declared | BindingFlags.Static).Where(field => !field.IsLiteral)
            )
                RememberField(field, owner: null);
        }
    }

    public static void Reset() => Restorers.ForEach(restore => restore());

    private static void RememberField(FieldInfo field, object? owner)
    {
        var value = field.GetValue(owner);
        // A readonly field keeps its object, so only that object's contents need restoring.
        if (!field.IsInitOnly)
            Restorers.Add(() => field.SetValue(owner, value));
        RememberContents(value);
    }

    private static void RememberContents(object? value)
    {
        if (value is null or Delegate || !Seen.Add(value))
            return;

        if (value is Array array)
        {
            // The copy holds the first items; they are written back into the same array, which
            // others may refer to.
            var items = (Array)array.Clone();
            Restorers.Add(() => Array.Copy(items, array, items.Length));
            foreach (var item in items)
                RememberContents(item);
            return;
        }

        // DeclaredOnly hides the private fields of base types, so each level is visited in turn.
        for (var type = value.GetType(); type != null && CanHoldGameState(type); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
                RememberField(field, value);
        }
    }

    /// <summary>
    /// Collections are included because their items and counts lie in private fields; other library
    /// objects are not entered.
    /// </summary>
    private static bool CanHoldGameState(Type type) =>
        type.Assembly == Game || type.Namespace == typeof(List<>).Namespace;
}
