using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cobbleholm.Engine;

/// <summary>
/// Compiles ahead, on a worker thread while the first scene loads, the framework's lists over the engine's own value
/// types and the engine's tweens of numbers and vectors. A published build carries its code compiled, but not these:
/// the runtime compiles each of their methods at its first call, and the first building to be completed, which
/// merges its voxels into one mesh and plays a tween sequence, paid some twenty of them, two milliseconds, inside its
/// frame.
/// </summary>
internal static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static int _started;

    private static Type[] Lists =>
        [
            typeof(List<Vector3>),
            typeof(List<Vector3>.Enumerator),
            typeof(List<Vector2>),
            typeof(List<Vector2>.Enumerator),
            typeof(List<Color>),
            typeof(List<Color>.Enumerator),
            .. TweenSequence.StepLists,
            typeof(ValueTween<float>),
            typeof(ValueTween<Vector3>),
            typeof(ValueTween<Quaternion>),
        ];

    /// <summary>Once a process: what it compiles stays compiled.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            return;
        new Thread(Compile)
        {
            IsBackground = true,
            Name = "Code warmer",
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    private static void Compile()
    {
        foreach (var type in Lists)
        {
            foreach (var method in type.GetMethods(Declared))
                Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared))
                Prepare(constructor);
        }
    }

    /// <remarks>One that cannot be compiled ahead is compiled when it is first called, as it would be anyway.</remarks>
    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            // Left to its first call.
        }
    }
}
