/*
 * Fills in what ItemAsset leaves open, using serialized settings for the name and stacking and the
 * inherited template search for the pick-up. Both variable lookups read only the item's own
 * optional data.
 */
using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>A plain resource or piece of loot, such as the coin.</summary>
public sealed class DefaultItem : ItemAsset
{
    [Setting]
    internal string _displayName = "";

    [Setting]
    internal string _tag = "";

    [Setting]
    internal bool _canStack = true;

    public override string displayNameWithoutLocalization => _displayName;

    public override BackpackType backpackType => BackpackType.Loot;

    public override bool canStack => _canStack;

    public Sprite Icon => icon;

    /// <summary>A free word that classifies the item, such as "goose".</summary>
    public string tag => _tag;

    public SceneObject? GetTemplate(string key) => FindTemplate(key);

    /// <summary>
    /// The amount is ignored: the copy comes from the first template that carries an
    /// IPickUpResource, whatever its name.
    /// </summary>
    public override SceneObject? CreatePickUpObject(int amount, Component? added = null) =>
        CloneAtOrigin(FindCarrier<IPickUpResource>(name: null), added);

    public override bool TryFindVariable<T>(string name, [NotNullWhen(true)] out T? foundVariable)
        where T : class => OptionalData.TryFindVariable(_optionalDataArray, name, out foundVariable);

    /// <summary>
    /// With no name to match, the array's order decides which fitting entry wins.
    /// </summary>
    public override bool TryFindVariable<T>([NotNullWhen(true)] out T? foundVariable)
        where T : class => OptionalData.TryFindVariable(_optionalDataArray, name: null, out foundVariable);
}
