namespace Cobbleholm.Engine;

/// <summary>A list borrowed for the length of a <c>using</c>, safe in callbacks that nest.</summary>
internal readonly ref struct Scratch<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? _free;

    private Scratch(List<T> list) => List = list;

    public List<T> List { get; }

    public static Scratch<T> Rent() => new(_free is { Count: > 0 } ? _free.Pop() : []);

    public void Dispose()
    {
        List.Clear();
        (_free ??= new()).Push(List);
    }
}
