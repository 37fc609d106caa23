namespace Core;

/// <summary>Passes on the contacts of the objects that its filter lets through.</summary>
public abstract class ContactRelay : Component
{
    public FilterType filterType;
    public LayerMask layers;
    public string tagName = "";

    protected void Relay<T>(Signal<T> signal, SceneObject other, T contact)
    {
        bool passes = filterType switch
        {
            FilterType.layer => layers.Contains(other.Layer),
            FilterType.tag => other.Tag == tagName,
            _ => true,
        };
        if (passes)
            signal.Invoke(contact);
    }
}
