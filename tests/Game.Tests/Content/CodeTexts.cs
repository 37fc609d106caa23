using System.Reflection;

namespace Cobbleholm.Game.Tests;

/// <summary>The texts written in the game's compiled code, and the methods that they are handed to.</summary>
internal static class CodeTexts
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly TextFlow[] Methods =
    [
        .. typeof(User)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Select(TextFlow.Of),
    ];

    public static IEnumerable<string> All => Methods.SelectMany(method => method.Texts);

    /// <summary>The calls of a service's methods whose names begin so.</summary>
    public static IEnumerable<TextFlow.Call> CallsOf(Type service, string method) =>
        Methods
            .SelectMany(flow => flow.Calls)
            .Where(call => call.Receiver.DeclaringType == service && call.Receiver.Name.StartsWith(method));

    /// <summary>Every text that those calls may give as their first text argument.</summary>
    public static IEnumerable<(string Key, Type User)> KeysFor(Type service, string method) =>
        CallsOf(service, method).SelectMany(call => call.Texts[0], (call, key) => (key, call.User));
}
