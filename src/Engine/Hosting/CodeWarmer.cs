using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cobbleholm.Engine;

/// <summary>
/// Compiles ahead, on a worker thread while the first scene loads, the framework's lists over the engine's own value
/// types and the engine's tweens of numbers and vectors; and once the start has ended, or some seconds have passed
/// without a window to end it, how each class of component is cloned. A published build carries its code compiled,
/// but not these: the runtime compiles each of their methods at its first call, and the first building to be
/// completed, which merges its voxels into one mesh and plays a tween sequence, paid some twenty of them, two
/// milliseconds, inside its frame.
/// </summary>
/// <remarks>
/// A method prepared by reflection is compiled, but the runtime compiles the most called of a list's members, such
/// as its count, indexer, adding and inserting, once more at their first call all the same. So each list is also put
/// through them, on a list of its own that nothing else sees: code compiled by a call is the code that later calls run.
/// </remarks>
internal static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private const int MostWaitsForTheStart = 50;

    private static readonly TimeSpan WaitForTheStart = TimeSpan.FromMilliseconds(100);

    private static int _started;

    /// <summary>The items of the lists compiled ahead.</summary>
    private static IEnumerable<Type> Items =>
        [
            typeof(Vector3),
            typeof(Vector2),
            typeof(Color),
            TweenSequence.StepType,
            CallbackList.EntryType,
            typeof((SceneObject, double, int)),
            typeof((int, int)),
            TileBuilder.FloorType,
            .. PhysicsContacts,
        ];

    /// <summary>
    /// What the physics library sorts its contacts by, which its own compiled code leaves out just as the engine's
    /// leaves out the framework's lists: the first contacts in a building frame compiled its sort there.
    /// </summary>
    private static IEnumerable<Type> PhysicsContacts =>
        typeof(Jitter2.World).GetNestedType("ContactEntry", BindingFlags.Public | BindingFlags.NonPublic)
            is { IsValueType: true } contact
            ? [contact]
            : [];

    private static Type[] Tweens =>
        [
            typeof(ValueTween<float>),
            typeof(ValueTween<Vector2>),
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
        foreach (var item in Items)
            CompileListsOf(item);
        UseSetAndQueue<(int, int)>();
        foreach (var type in Tweens)
            PrepareAll(type);
        // Some tenths of a second of a core: run beside the start, they held back the window and the world's build.
        for (var waited = 0; StartTimeline.Seconds is null && waited < MostWaitsForTheStart; waited++)
            Thread.Sleep(WaitForTheStart);
        CopyPlan.CompileAhead(ComponentClasses());
    }

    /// <summary>Every class of component that the engine and the assemblies built on it declare.</summary>
    private static IEnumerable<Type> ComponentClasses()
    {
        var engine = typeof(Component).Assembly;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (
                assembly != engine
                && !assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name)
            )
                continue;
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException partly)
            {
                types = partly.Types;
            }
            foreach (var type in types)
            {
                if (type is not null && type.IsAssignableTo(typeof(Component)))
                    yield return type;
            }
        }
    }

    /// <summary>Compiles a list of these items, and its enumerator, on this thread.</summary>
    private static void CompileListsOf(Type item)
    {
        PrepareAll(typeof(List<>).MakeGenericType(item));
        PrepareAll(typeof(List<>.Enumerator).MakeGenericType(item));
        typeof(CodeWarmer)
            .GetMethod(nameof(UseList), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(item)
            .Invoke(null, null);
    }

    private static void UseList<T>()
        where T : struct
    {
        var list = new List<T>();
        list.Add(default);
        list.Insert(0, default);
        list[1] = list[0];
        var found = list.Count + list.IndexOf(default) + (list.Contains(default) ? 1 : 0);
        foreach (var item in list)
            found++;
        IList boxed = list;
        boxed.Add(boxed[0]);
        list.AddRange(list.ToArray());
        list.RemoveAt(found % list.Count);
        list.Remove(default);
        // Enough of them that the sort partitions them before it inserts.
        while (list.Count < 20)
            list.Add(default);
        list.Sort(static (_, _) => 0);
        list.Clear();
    }

    /// <summary>A set and a queue of tiles or cells, as the navigation mesh and a building's faces keep them.</summary>
    private static void UseSetAndQueue<T>()
        where T : struct
    {
        var set = new HashSet<T>();
        var queue = new Queue<T>();
        if (set.Add(default) && set.Contains(default))
            queue.Enqueue(default);
        foreach (var item in set)
            queue.Enqueue(item);
        while (queue.TryDequeue(out var item))
            set.Remove(item);
        set.Clear();
    }

    private static void PrepareAll(Type type)
    {
        foreach (var method in type.GetMethods(Declared))
            Prepare(method);
        foreach (var constructor in type.GetConstructors(Declared))
            Prepare(constructor);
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
