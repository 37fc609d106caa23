using System.Collections;
using System.Runtime.CompilerServices;

namespace Cobbleholm.Engine;

/// <summary>One cloning: copies settings deeply and points references inside the original at their copies.</summary>
internal sealed class Copier
{
    /// <summary>Copiers done with, kept for the next clone: a game clones many small things a minute.</summary>
    [ThreadStatic]
    private static Stack<Copier>? _spare;

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    /// <summary>A copier with nothing copied yet; hand it back with <see cref="Return"/> when its copy is whole.</summary>
    /// <remarks>A copy's components may clone in turn as they are created, so each cloning has its own.</remarks>
    public static Copier Rent() => _spare?.TryPop(out var copier) == true ? copier : new Copier();

    public void Return()
    {
        _copies.Clear();
        _components.Clear();
        (_spare ??= new()).Push(this);
    }

    /// <summary>The copy is in no scene yet, so none of its components is created.</summary>
    /// <param name="added">A component that the root's copy gets after its copied ones, as it stands.</param>
    public SceneObject CopyTree(SceneObject original, Component? added = null)
    {
        var copy = CopyStructure(original, added);
        foreach (var (from, to) in _components)
            CopySettings(from, to);
        return copy;
    }

    /// <summary>The copy of a component of the copied tree.</summary>
    public T CopyOf<T>(T original)
        where T : Component => (T)_copies[original];

    public T CopyAsset<T>(T original)
        where T : DataAsset
    {
        var copy = (T)MakeBlank(original);
        CopySettings(original, copy);
        return copy;
    }

    public object? Copy(object? value)
    {
        if (value is null)
            return null;

        var plan = CopyPlan.Of(value.GetType());
        if (plan.How == CopyPlan.Way.Share)
            return value;
        if (_copies.TryGetValue(value, out var known))
            return known;

        return plan.How switch
        {
            _ when value is EngineObject => value,
            CopyPlan.Way.Array => CopyArray((Array)value),
            CopyPlan.Way.List => CopyList((IList)value),
            CopyPlan.Way.Dictionary => CopyDictionary((IDictionary)value),
            CopyPlan.Way.Delegate => Rebind((Delegate)value),
            CopyPlan.Way.Closure => CopyClosure(value, plan),
            _ => CopySettings(value, MakeBlank(value)),
        };
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object ShallowCopy(object value);

    private SceneObject CopyStructure(SceneObject original, Component? added = null)
    {
        var copy = new SceneObject(original.Name, MakeComponent(original.Transform));
        copy.TakeTagAndLayerOf(original);
        _copies[original] = copy;
        // Its lists made once, at the original's sizes.
        var components = original.Components;
        var count = components.Count - 1 + (added is null ? 0 : 1);
        if (count == 1)
            copy.Attach(added ?? MakeComponent(components[1]));
        else if (count > 1)
        {
            var others = new Component[count];
            for (var i = 0; i < components.Count - 1; i++)
                others[i] = MakeComponent(components[i + 1]);
            if (added is not null)
                others[^1] = added;
            copy.AttachCopies(others);
        }
        copy.Transform.ExpectChildren(original.Transform.Children.Count);
        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject).Transform.Link(copy.Transform, copy.Scene);

        copy.ActiveSelf = original.ActiveSelf;
        return copy;
    }

    private T MakeComponent<T>(T original)
        where T : Component
    {
        var copy = (T)MakeBlank(original);
        _components.Add((original, copy));
        return copy;
    }

    /// <summary>A fresh instance, or for a plain class that needs arguments a shallow copy.</summary>
    /// <remarks>
    /// Made by the runtime's own activator, which calls the constructor straight: a constructor invoked by
    /// reflection gets code made and compiled for it at its second call, in whatever frame that comes.
    /// </remarks>
    private object MakeBlank(object original)
    {
        var type = original.GetType();
        if (CopyPlan.Of(type).Constructor is null)
        {
            return original is EngineObject
                ? throw new InvalidOperationException(
                    $"{original} needs a parameterless constructor to be cloned."
                )
                : _copies[original] = ShallowCopy(original);
        }
        return _copies[original] = Activator.CreateInstance(type, nonPublic: true)!;
    }

    private object CopySettings(object original, object copy)
    {
        var plan = CopyPlan.Of(original.GetType());
        plan.CopyValues?.Invoke(original, copy);
        foreach (var field in plan.OtherFields)
            field.SetValue(copy, Copy(field.GetValue(original)));
        (copy as IAfterCopy)?.OnCopied();
        return copy;
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        _copies[original] = copy;
        var element = original.GetType().GetElementType()!;
        if (original.Rank > 1 || (element.IsValueType && CopyPlan.Of(element).How == CopyPlan.Way.Share))
            return copy;

        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(Copy(original.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList original)
    {
        // By index: walking it through the interface would box an enumerator for every list of every clone.
        var copy = (IList)MakeBlank(original);
        CopyPlan.Of(original.GetType()).MakeRoom?.Invoke(copy, original.Count);
        for (var i = 0; i < original.Count; i++)
            copy.Add(Copy(original[i]));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = (IDictionary)MakeBlank(original);
        foreach (DictionaryEntry entry in original)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    private Delegate Rebind(Delegate original)
    {
        Delegate? copy = null;
        foreach (var handler in original.GetInvocationList())
        {
            var target = Copy(handler.Target);
            var unchanged = ReferenceEquals(target, handler.Target);
            copy = Delegate.Combine(
                copy,
                unchanged ? handler : handler.Method.CreateDelegate(handler.GetType(), target)
            );
        }
        return copy!;
    }

    /// <summary>A lambda's captured variables are remapped; a plain object that only it holds stays shared.</summary>
    private object CopyClosure(object original, CopyPlan plan)
    {
        if (plan.Fields.Length == 0)
            return original;

        var copy = _copies[original] = ShallowCopy(original);
        foreach (var field in plan.Fields)
        {
            if (field.GetValue(original) is not { } value)
                continue;
            var isPlainObject =
                !value.GetType().IsValueType && CopyPlan.Of(value.GetType()).How == CopyPlan.Way.Fields;
            field.SetValue(copy, isPlainObject ? _copies.GetValueOrDefault(value, value) : Copy(value));
        }
        return copy;
    }
}
