using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>An asset through which the objects that refer to it find each other at run time.</summary>
public sealed class RuntimeLinkerNode : DataAsset
{
    /// <summary>Empties the node whenever it is raised.</summary>
    [Setting]
    internal RuntimeEvent? _clearEvent;

    private readonly List<object> links = [];

    protected override void OnEnable()
    {
        ClearLinks();
        _clearEvent?.OnEventRaised += ClearLinks;
    }

    protected override void OnDisable()
    {
        ClearLinks();
        _clearEvent?.OnEventRaised -= ClearLinks;
    }

    public void AddLink(object link)
    {
        if (!links.Contains(link, ReferenceEqualityComparer.Instance))
            links.Add(link);
    }

    public T? GetLink<T>()
        where T : class => links.OfType<T>().FirstOrDefault();

    public bool TryGetLink<T>([NotNullWhen(true)] out T? link)
        where T : class
    {
        link = GetLink<T>();
        return link is not null;
    }

    public void ClearLinks() => links.Clear();
}
