using System.Reflection;
using System.Reflection.Emit;

namespace Cobbleholm.Game.Tests;

/// <summary>One step of a compiled method, with the offsets at which it begins and ends.</summary>
internal readonly record struct Instruction(OpCode Code, int Operand, int Start, int End)
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public int Pops => CountOf(Code.StackBehaviourPop);

    public int Pushes => CountOf(Code.StackBehaviourPush);

    public int? JumpTarget =>
        Code.OperandType is OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget
            ? End + Operand
            : null;

    /// <summary>The local that is read or written; the first four have a code each.</summary>
    public int Local => Code.OperandType == OperandType.InlineNone ? Code.Name![^1] - '0' : (byte)Operand;

    public static IEnumerable<Instruction> In(MethodBase method)
    {
        var body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < body.Length; )
        {
            var step = Read(body, at);
            yield return step;
            at = step.End;
        }
    }

    /// <summary>Whether this is the operation or one of its short forms.</summary>
    public bool Is(OpCode operation) => Code.Name!.Split('.')[0] == operation.Name;

    private static Instruction Read(byte[] body, int start)
    {
        var code = Codes[body[start] == 0xFE ? (short)(0xFE00 | body[start + 1]) : body[start]];
        var at = start + code.Size;
        var size = code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
            _ => 4,
        };
        var operand = size switch
        {
            1 => (sbyte)body[at],
            4 => BitConverter.ToInt32(body, at),
            _ => 0,
        };
        return new(code, operand, start, at + size);
    }

    // The behaviours are named after their values, as in Popref_popi.
    private static int CountOf(StackBehaviour values) =>
        values is StackBehaviour.Pop0 or StackBehaviour.Push0 ? 0 : $"{values}".Split('_').Length;
}
