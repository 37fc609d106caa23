using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>A named node of a scene or template: a transform and the components on it.</summary>
public sealed partial class SceneObject : EngineObject, IMembers<Component>
{
    public const string NoTag = "Untagged";

    /// <summary>The names of clones, by the name of what they copy: a game clones the same few things all the time.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<string, string> CloneNames =
    [];

    // Those after its transform: none, the one alone, or an array of just their number. Most objects of a figure
    // have nothing else, and most others one, as an effect, a speaker or the view of a pick-up: then no array at all.
    // Adding or removing one makes a new array, which happens far less often than a clone.
    private object? _others;

    /// <summary>Every tag given to an object in this run, by its number: the first is <see cref="NoTag"/>.</summary>
    /// <remarks>
    /// A new one makes a new array, so that a reader on another thread, as a world built beside the window's
    /// opening, never sees one half made; a game has a handful.
    /// </remarks>
    private static string[] _tagNames = [NoTag];

    private static readonly Dictionary<string, byte> TagNumbers = new() { [NoTag] = 0 };

    /// <summary>Its tag's number.</summary>
    private byte _tag;

    /// <summary>Without a parent it is a root of the scene or template being built, or else of the active scene.</summary>
    /// <param name="transform">A special kind of transform, such as a UI rectangle.</param>
    public SceneObject(string name, Transform? parent = null, Transform? transform = null)
        : this(name, transform ?? new Transform())
    {
        Transform.AttachNew(parent);
    }

    /// <summary>An object that is in no scene until its transform is attached.</summary>
    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        ActiveInHierarchy = true;
        transform.SceneObject = this;
    }

    public override string Name { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; } = Scene.Templates;

    /// <summary>A word that code looks objects up by; <see cref="NoTag"/> unless it is given one.</summary>
    /// <remarks>Kept as its number among every tag given in the run, in a byte beside the object's counts.</remarks>
    public string Tag
    {
        get => Volatile.Read(ref _tagNames)[_tag];
        set => _tag = TagNumber(value);
    }

    /// <summary>One of the <see cref="Layers.Count"/> layers.</summary>
    /// <remarks>
    /// Kept in the byte of its base class that a component counts its enablings in, which an object has no use for,
    /// as its tag is kept as a number in a byte: as a number and a name of their own they took 8 bytes more of every
    /// object of every clone.
    /// </remarks>
    public int Layer
    {
        get => _epoch;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Layers.Count);
            if (_epoch == value)
                return;
            _epoch = (byte)value;
            Transform.NotifyWatchers();
        }
    }

    /// <summary>Its own flag, whatever its parents' are.</summary>
    public bool ActiveSelf
    {
        get => _isSwitchedOn;
        internal set => _isSwitchedOn = value;
    }

    /// <summary>Whether it and all its parents are active.</summary>
    public bool ActiveInHierarchy
    {
        get => _stateFlags != 0;
        private set => _stateFlags = value ? (byte)1 : (byte)0;
    }

    /// <summary>Whether it is active in a scene that has been built: only then do its components get callbacks.</summary>
    public bool IsRunning => ActiveInHierarchy && Scene.IsLive && !IsDestroyed;

    public bool IsTemplate => Scene == Scene.Templates;

    /// <summary>Its components in the order they were added, the transform first.</summary>
    public ReadOnlyList<Component> Components => new(this);

    int IMembers<Component>.MemberCount => 1 + OtherComponents.Length;

    /// <summary>Its components after its transform, for the engine's walks that do not change them.</summary>
    /// <remarks>Told apart by their exact type, which a search that asks for every object's components compares fastest.</remarks>
    internal ReadOnlySpan<Component> OtherComponents
    {
        get
        {
            if (_others is null)
                return default;
            if (_others.GetType() == typeof(Component[]))
                return Unsafe.As<Component[]>(_others);
            return MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<object, Component>(ref _others), 1);
        }
    }

    /// <summary>The name of its clones, made once for each name: every clone of it has the same.</summary>
    internal string CloneName => CloneNames.GetValue(Name, static name => name + Template.CloneSuffix);

    /// <summary>The names from its root down to it, joined by "/".</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    /// <summary>Lets an object stand wherever a parent or a place is asked for.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(sceneObject))]
    public static implicit operator Transform?(SceneObject? sceneObject) => sceneObject?.Transform;

    public bool HasTag(string tag) => Tag == tag;

    Component IMembers<Component>.MemberAt(int index) => index == 0 ? Transform : OtherComponents[index - 1];

    /// <summary>Makes a child on the same layer.</summary>
    public SceneObject Child(string name, Vector3 at = default) =>
        new(name, Transform, new Transform { LocalPosition = at }) { Layer = Layer };

    /// <summary>Adds a component. On a running object it is created inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} is already on an object.");

        Attach(component);
        component.MatchActivity();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Creation, enabling and disabling of the whole subtree run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        Settle(Scene);
    }

    /// <summary>Makes it a root that no scene change destroys.</summary>
    public void KeepAcrossScenes() => MoveTo(SceneSystem.Current.Persistent);

    /// <summary>Makes it a root of a scene.</summary>
    public void MoveTo(Scene scene)
    {
        Transform.SetParent(null);
        Scene.RemoveRoot(Transform);
        scene.AddRoot(Transform);
        Settle(scene);
    }

    /// <summary>Destroys it and its children at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Current.DestroyLater(this);

    /// <summary>Destroys it after some game time, unless what is returned is cancelled first.</summary>
    /// <remarks>Effects and sounds are destroyed so by the dozen a minute, so the wait allocates nothing.</remarks>
    public PendingDestroy Destroy(float afterSeconds) => Scheduler.Current.DestroyAfter(this, afterSeconds);

    /// <summary>Destroys it and its children inside this call.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // A last callback may add components or children, which need theirs in turn.
        while (TearDown()) { }

        if (IsDestroyed)
            return;
        MarkTreeDestroyed();
        Transform.Detach();
    }

    /// <summary>Gives a copy its original's tag and layer, as they are.</summary>
    internal void TakeTagAndLayerOf(SceneObject original) =>
        (_tag, _epoch) = (original._tag, original._epoch);

    private static byte TagNumber(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        lock (TagNumbers)
        {
            if (TagNumbers.TryGetValue(tag, out var number))
                return number;
            if (TagNumbers.Count > byte.MaxValue)
                throw new InvalidOperationException(
                    $"There is no room for a tag beyond the {TagNumbers.Count} given."
                );
            number = (byte)TagNumbers.Count;
            TagNumbers[tag] = number;
            Volatile.Write(ref _tagNames, [.. _tagNames, tag]);
            return number;
        }
    }

    /// <summary>How many of its components hear of triggers they meet, and of collisions: an object without any is not told.</summary>
    /// <remarks>Two small counts, which fit beside the object's flags: a copy costs no more for them.</remarks>
    internal (ushort Triggers, ushort Collisions) Hearers { get; private set; }

    /// <summary>
    /// Grows whenever any object anywhere gains or loses a component or a parent: what is worked out from the shape
    /// of the tree, such as which canvas shows a rectangle, holds for as long as it stays the same.
    /// </summary>
    public static long TreeRevision => Interlocked.Read(ref _treeRevision);

    private static long _treeRevision = 1;

    internal static void ReshapeTree() => Interlocked.Increment(ref _treeRevision);

    internal void Attach(Component component)
    {
        ReshapeTree();
        component.SceneObject = this;
        _others = _others is null ? component : (Component[])[.. OtherComponents, component];
        CountHearer(component, 1);
    }

    /// <summary>Gives a copy the copies of its original's components, in their order: two or more.</summary>
    internal void AttachCopies(Component[] others)
    {
        ReshapeTree();
        foreach (var component in others)
        {
            component.SceneObject = this;
            CountHearer(component, 1);
        }
        _others = others;
    }

    internal void Remove(Component component)
    {
        var others = OtherComponents;
        var index = others.IndexOf(component);
        if (index < 0)
            return;

        ReshapeTree();
        _others = others.Length switch
        {
            1 => null,
            2 => others[1 - index],
            _ => (Component[])[.. others[..index], .. others[(index + 1)..]],
        };
        CountHearer(component, -1);
    }

    /// <summary>Runs the last callbacks of the subtree, which stays readable; false if none was left to run.</summary>
    internal bool TearDown()
    {
        using var components = Scratch<Component>.Rent();
        GetAllInChildren(components.List, includeInactive: true);
        var any = false;
        foreach (var component in components.List)
            any |= component.TearDown();
        return any;
    }

    /// <summary>Passes its scene and activity down the tree, then runs the callbacks that follow from a change.</summary>
    internal void Settle(Scene scene)
    {
        using var changed = Scratch<Component>.Rent();
        Inherit(scene, Transform.Parent?.SceneObject.ActiveInHierarchy ?? true, changed.List);
        if (IsRunning)
        {
            Lifecycle.Wake(changed.List);
            return;
        }

        foreach (var component in changed.List)
        {
            component.StopAllRoutines();
            component.MatchActivity();
        }
    }

    /// <summary>Tells the created components of this object alone.</summary>
    internal void Raise(Callback callback)
    {
        if (Transform is { IsCreated: true, IsDestroyed: false })
            Transform.Raise(callback);
        // By index, as a callback may add a component.
        for (var i = 0; i < OtherComponents.Length; i++)
        {
            if (OtherComponents[i] is { IsCreated: true, IsDestroyed: false } component)
                component.Raise(callback);
        }
    }

    private void CountHearer(Component component, int change)
    {
        var (triggers, collisions) = Hearers;
        Hearers = (
            (ushort)(triggers + (component.HearsTriggers ? change : 0)),
            (ushort)(collisions + (component.HearsCollisions ? change : 0))
        );
    }

    private void Inherit(Scene scene, bool parentActive, List<Component> changed)
    {
        var active = parentActive && ActiveSelf;
        if (scene == Scene && active == ActiveInHierarchy)
            return;

        var wasRunning = IsRunning;
        Scene = scene;
        ActiveInHierarchy = active;
        if (IsRunning != wasRunning)
        {
            changed.Add(Transform);
            changed.AddRange(OtherComponents);
        }
        foreach (var child in Transform.ChildSpan)
            child.SceneObject.Inherit(scene, active, changed);
    }

    private void MarkTreeDestroyed()
    {
        MarkDestroyed();
        Transform.MarkDestroyed();
        foreach (var component in OtherComponents)
            component.MarkDestroyed();
        foreach (var child in Transform.ChildSpan)
            child.SceneObject.MarkTreeDestroyed();
    }
}
