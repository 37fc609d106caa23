/*
 * Implements the shared part of IInventoryElement and leaves the name, tab, stacking, pick-up and
 * data lookup to subclasses. Models and pick-ups take the same path: FindCarrier picks a template
 * by the component it carries, then CloneAtOrigin copies it. FindTemplate goes by name alone. The
 * searches return the template itself, not a copy, and give null when nothing fits.
 */
using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>What plain items and equipment share: a key, an icon, templates and optional data.</summary>
public abstract class ItemAsset : DataAsset, IInventoryElement
{
    [Setting]
    internal Sprite _icon = null!;

    [Setting]
    internal string _uniqueKey = "";

    [Setting]
    internal string _localizationKeyDisplayName = "";

    /// <summary>
    /// Order matters, because the searches stop at the first entry that fits.
    /// </summary>
    [Setting]
    internal AttachedTemplate[] _attachedTemplates = [];

    [Setting]
    internal OptionalData[] _optionalDataArray = [];

    public string uniqueKey => _uniqueKey;

    public string name => Name;

    /// <summary>
    /// Passes the subclass's plain name along with the key, so both must be set up for the lookup.
    /// </summary>
    public string displayName =>
        InventoryElementExtension.GetDisplayName(displayNameWithoutLocalization, _localizationKeyDisplayName);

    public abstract string displayNameWithoutLocalization { get; }

    public Sprite icon => _icon;

    public abstract BackpackType backpackType { get; }

    public abstract bool canStack { get; }

    public SceneObject? CreateViewObject() => CloneAtOrigin(FindCarrier<IResourceView>(name: null));

    public abstract SceneObject? CreatePickUpObject(int amount, Component? added = null);

    public abstract bool TryFindVariable<T>(string name, [NotNullWhen(true)] out T? foundVariable)
        where T : class;

    public abstract bool TryFindVariable<T>([NotNullWhen(true)] out T? foundVariable)
        where T : class;

    /// <summary>Finds a component on the first attached template that carries one.</summary>
    public bool FindAttachedTemplate<T>([NotNullWhen(true)] out T? component)
        where T : class => FindAttachedTemplate(null, out component);

    /// <summary>Finds a component on the first attached template of that name that carries one.</summary>
    public bool FindAttachedTemplate<T>(string? name, [NotNullWhen(true)] out T? component)
        where T : class
    {
        // FindCarrier has already checked for the component, so Get reads it from that same
        // template.
        component = FindCarrier<T>(name)?.Get<T>();
        return component is not null;
    }

    /// <summary>
    /// A null template gives null, so callers can pass a failed search straight in.
    /// </summary>
    private protected static SceneObject? CloneAtOrigin(SceneObject? template, Component? added = null) =>
        template?.Transform.CloneWith(Vector3.Zero, Quaternion.Identity, added).SceneObject;

    private protected SceneObject? FindTemplate(string name)
    {
        foreach (var template in _attachedTemplates)
            if (template.name == name && template.reference != null)
                return template.reference;

        return null;
    }

    /// <summary>
    /// Entries with the right name but no reference or no such component are skipped, so of two
    /// entries named "pickUp" the second is found if only it carries T. A null name accepts all
    /// names.
    /// </summary>
    private protected SceneObject? FindCarrier<T>(string? name)
        where T : class
    {
        foreach (var template in _attachedTemplates)
            if (
                (name is null || template.name == name)
                && template.reference != null
                && template.reference.TryGet(out T? _)
            )
                return template.reference;

        return null;
    }
}
