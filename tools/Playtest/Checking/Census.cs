namespace Cobbleholm.Playtest;

/// <summary>
/// The active components of the loaded scenes, gathered in one walk and sorted by class, so that the checks that follow
/// every frame each take theirs without walking the scenes and testing every component again. A large island holds
/// many thousand objects, and walking them all took several times as long as playing the frame: the walk is taken
/// again every half second or so, and in between what it found is sifted for what is still in play.
/// </summary>
internal static class Census
{
    private static readonly Dictionary<Type, List<Component>> ByClass = [];
    private static readonly Dictionary<Type, System.Collections.IList> Asked = [];

    /// <summary>For each class or interface asked for since the last walk, the members of the classes that are one.</summary>
    private static readonly Dictionary<Type, List<List<Component>>> Fitting = [];

    /// <summary>How many frames a walk serves: what came into play since is found this many frames late at most.</summary>
    private const int FramesPerWalk = 30;

    private static int _frame = -1;
    private static int _walked = int.MinValue;
    private static Scene? _scene;

    /// <summary>The active components of a class or interface, as <see cref="Scenes.FindAll{T}"/> finds them, in no set order.</summary>
    public static List<T> All<T>()
        where T : class
    {
        TakeIfNew();
        if (Asked.TryGetValue(typeof(T), out var known))
            return (List<T>)known;

        if (!Fitting.TryGetValue(typeof(T), out var fitting))
            Fitting[typeof(T)] = fitting = [
                .. ByClass.Where(pair => typeof(T).IsAssignableFrom(pair.Key)).Select(pair => pair.Value),
            ];
        var found = new List<T>(fitting.Sum(components => components.Count));
        foreach (var components in fitting)
        foreach (var component in components)
            if (component is { IsDestroyed: false, SceneObject.IsRunning: true })
                found.Add((T)(object)component);
        Asked[typeof(T)] = found;
        return found;
    }

    /// <summary>Each class that had active components at the last walk, with them.</summary>
    public static IEnumerable<KeyValuePair<Type, List<Component>>> ByClasses()
    {
        TakeIfNew();
        return ByClass.Where(pair => pair.Value.Count > 0);
    }

    /// <summary>One of them, for a class that there is one of.</summary>
    public static T? One<T>()
        where T : class => All<T>() is [var one, ..] ? one : null;

    private static void TakeIfNew()
    {
        if (_frame == Time.FrameCount && _scene == Scenes.Active)
            return;

        Asked.Clear();
        var isFresh = _scene == Scenes.Active && Time.FrameCount - _walked is >= 0 and < FramesPerWalk;
        (_frame, _scene) = (Time.FrameCount, Scenes.Active);
        if (isFresh)
            return;

        _walked = Time.FrameCount;
        Fitting.Clear();
        foreach (var components in ByClass.Values)
            components.Clear();
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (!ByClass.TryGetValue(component.GetType(), out var components))
                ByClass[component.GetType()] = components = [];
            components.Add(component);
        }
    }
}
