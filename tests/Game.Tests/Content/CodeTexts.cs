using System.Reflection;
using System.Reflection.Emit;

namespace Cobbleholm.Game.Tests;

/// <summary>The texts written in the game's compiled code, each with the method that it is handed to.</summary>
internal static class CodeTexts
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static List<(string Text, MethodBase? Receiver, Type User)> All { get; } =
    [
        .. typeof(User)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .SelectMany(TextsIn),
    ];

    /// <summary>A text goes to the next call that takes a text, unless it is stored or another text comes first.</summary>
    private static IEnumerable<(string, MethodBase?, Type)> TextsIn(MethodBase method)
    {
        var user = method.DeclaringType!;
        while (user.DeclaringType != null)
            user = user.DeclaringType;

        string? text = null;
        foreach (var (code, token) in Instructions(method.GetMethodBody()?.GetILAsByteArray() ?? []))
        {
            var receiver =
                text != null && code.OperandType == OperandType.InlineMethod
                    ? TakerOfText(method, token)
                    : null;
            if (
                text != null
                && (receiver != null || code == OpCodes.Ldstr || code == OpCodes.Stfld || code == OpCodes.Ret)
            )
            {
                yield return (text, receiver, user);
                text = null;
            }

            if (code == OpCodes.Ldstr)
                text = method.Module.ResolveString(token);
        }
    }

    private static MethodBase? TakerOfText(MethodBase caller, int token)
    {
        var called = caller.Module.ResolveMethod(
            token,
            caller.DeclaringType!.GetGenericArguments(),
            caller.IsGenericMethod ? caller.GetGenericArguments() : null
        )!;
        return called.GetParameters().Any(parameter => parameter.ParameterType == typeof(string))
            ? called
            : null;
    }

    private static IEnumerable<(OpCode Code, int Operand)> Instructions(byte[] body)
    {
        for (var at = 0; at < body.Length; )
        {
            var code = Codes[body[at] == 0xFE ? (short)(0xFE00 | body[at + 1]) : body[at]];
            at += code.Size;
            var operand = at + 4 <= body.Length ? BitConverter.ToInt32(body, at) : 0;
            yield return (code, operand);
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar =>
                    1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * operand,
                _ => 4,
            };
        }
    }
}
