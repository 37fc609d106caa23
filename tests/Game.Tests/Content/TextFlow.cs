/*
 * Steps once through a method's instructions in order, keeping a model of the evaluation stack in
 * which each entry lists the texts that a value may be. Of is the way in: it makes or finds the
 * flow of a method and passes each Instruction to Follow, which merges stacks at jump targets
 * around Apply. FollowCall records calls with text arguments and asks Of for the results of
 * methods in the same module, so reading one method may read others.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// Follows the texts written in one compiled method, through choices, locals and the results of the game's
/// other methods, to the calls that take them. A value is the list of the texts that it may be.
/// </summary>
internal sealed class TextFlow
{
    private static readonly Dictionary<MethodBase, TextFlow> Known = [];

    private readonly MethodBase _method;
    private readonly Dictionary<int, string[]> _locals = [];
    /// <summary>
    /// Stacks left by jumps, by the offset at which they arrive. Only forward jumps are picked up,
    /// since each step is read once.
    /// </summary>
    private readonly Dictionary<int, List<string[]>> _stacksAtJumpTargets = [];
    private readonly List<string> _results = [];
    private List<string[]> _stack = [];

    private TextFlow(MethodBase method) => _method = method;

    public List<string> Texts { get; } = [];

    public List<Call> Calls { get; } = [];

    public static TextFlow Of(MethodBase method)
    {
        if (Known.TryGetValue(method, out var flow))
            return flow;

        // Known before it is read, so that a method may call itself.
        flow = Known[method] = new(method);
        foreach (var step in Instruction.In(method))
            flow.Follow(step);
        return flow;
    }

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>
    /// For a choice between "a" and "b", the jump over the second leaves [a], which joins [b] at
    /// the end as one entry with both. Where the depths differ, as after a cleared stack, the
    /// arriving one is taken.
    /// </summary>
    private static List<string[]> Join(List<string[]> stack, List<string[]>? other) =>
        other == null ? [.. stack]
        : other.Count != stack.Count ? other
        : [.. stack.Zip(other, (one, another) => one.Union(another).ToArray())];

    private void Follow(Instruction step)
    {
        if (_stacksAtJumpTargets.Remove(step.Start, out var arriving))
            _stack = Join(_stack, arriving);

        Apply(step);

        if (step.JumpTarget is { } target)
            _stacksAtJumpTargets[target] = Join(_stack, _stacksAtJumpTargets.GetValueOrDefault(target));
        // The next step cannot be reached from here, only by a jump. The stack must be saved for
        // the target before this clears it.
        if (step.Code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw)
            _stack.Clear();
    }

    private void Apply(Instruction step)
    {
        // A local gathers the texts of each store to it, so a store in one branch does not hide
        // that of the other.
        if (step.Is(OpCodes.Ldstr))
        {
            Texts.Add(_method.Module.ResolveString(step.Operand));
            _stack.Add([Texts[^1]]);
        }
        else if (step.Is(OpCodes.Dup))
            _stack.Add(_stack.LastOrDefault([]));
        else if (step.Is(OpCodes.Stloc))
            _locals[step.Local] = [.. Pop().Union(_locals.GetValueOrDefault(step.Local, []))];
        else if (step.Is(OpCodes.Ldloc))
            _stack.Add(_locals.GetValueOrDefault(step.Local, []));
        else if (step.Is(OpCodes.Ret))
            _results.AddRange(Pop());
        else if (step.Is(OpCodes.Call) || step.Is(OpCodes.Callvirt) || step.Is(OpCodes.Newobj))
            FollowCall(step);
        else
        {
            // Any other step yields values without known texts: an add pops two entries and pushes
            // one empty list.
            for (var i = 0; i < step.Pops; i++)
                Pop();
            _stack.AddRange(Enumerable.Repeat<string[]>([], step.Pushes));
        }
    }

    private void FollowCall(Instruction step)
    {
        // Within generic code a token can refer to type parameters, which resolve only with the
        // arguments of the type and method.
        var called = _method.Module.ResolveMethod(
            step.Operand,
            _method.DeclaringType!.GetGenericArguments(),
            _method.IsGenericMethod ? _method.GetGenericArguments() : null
        )!;

        var texts = new List<string[]>();
        // The last argument is on top of the stack, so they are popped in reverse and inserted at
        // the front to restore their order.
        foreach (var parameter in Enumerable.Reverse(called.GetParameters()))
        {
            var value = Pop();
            if (parameter.ParameterType == typeof(string))
                texts.Insert(0, value);
        }
        if (texts.Count > 0)
            Calls.Add(new(Outermost(_method.DeclaringType), called, texts));

        // An instance lies below its arguments, except for newobj, which makes the instance itself
        // and pushes it.
        if (!called.IsStatic && !step.Is(OpCodes.Newobj))
            Pop();

        var result = (called as MethodInfo)?.ReturnType ?? typeof(void);
        if (result == typeof(string) && called.Module == _method.Module)
            _stack.Add([.. Of(called)._results]);
        else if (result != typeof(void) || step.Is(OpCodes.Newobj))
            _stack.Add([]);
    }

    // A catch block begins with a value that no step has pushed.
    private string[] Pop()
    {
        if (_stack is not [.., var top])
            return [];

        _stack.RemoveAt(_stack.Count - 1);
        return top;
    }

    /// <summary>A call, with the values of its text arguments in order.</summary>
    public sealed record Call(Type User, MethodBase Receiver, List<string[]> Texts);
}
