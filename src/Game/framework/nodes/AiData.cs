namespace Client.AiUtility;

/// <summary>The objects and named variables that the nodes of one controller share. The first match wins.</summary>
public sealed class AiData
{
    private readonly List<object> _list = [];

    public void Add<T>(T value)
        where T : notnull => _list.Add(value);

    public void AddVar<T>(T value, string name) => _list.Add(new Var<T> { name = name, value = value });

    /// <exception cref="KeyNotFoundException">No entry is a <typeparamref name="T"/>.</exception>
    public T Get<T>()
    {
        foreach (object entry in _list)
            if (entry is T found)
                return found;

        throw new KeyNotFoundException("Not found var " + typeof(T).Name);
    }

    /// <summary>The variable of that type and name, or of any name if none is given. A missing one is made.</summary>
    public Var<T> GetVar<T>(string? name = null)
    {
        foreach (object entry in _list)
            if (entry is Var<T> found && (name is null || found.name == name))
                return found;

        var made = new Var<T> { name = name };
        _list.Add(made);
        return made;
    }

    public sealed class Var<T>
    {
        public string? name;
        public T value = default!;
    }
}
