namespace Core;

/// <summary>
/// A skin for sale: its looks, its templates and the rule that unlocks it. The shop works on run-time copies, so
/// what is owned or watched changes on the copy and the asset keeps its authored values.
/// </summary>
public sealed class UIShopItem : DataAsset, ISkin
{
    [Setting]
    public ISkinType skinType;

    /// <summary>Owned; set on the shop's copy only.</summary>
    public bool unlocked;

    /// <summary>Owned and selected in its category before anything is stored.</summary>
    [Setting]
    public bool selectedByDefault;

    [Setting]
    public Sprite? unlockedIcon;

    [Setting]
    public Sprite? lockedIcon;

    [Setting]
    public Sprite? skinProgressIcon;

    [Setting]
    public SceneObject? skinPrefab;

    [Setting]
    public SceneObject? skinPreview;

    /// <summary>The joints of the wearer that it covers.</summary>
    [Setting]
    public string[]? alphaMask;

    /// <summary>Unlocked by watching <see cref="requiredWatchedVideos"/> videos, and never drawn by a random purchase.</summary>
    [Setting]
    public bool onlyForVideo;

    [Setting]
    public int requiredWatchedVideos;

    /// <summary>Unlocked by reaching a level, and never drawn by a random purchase.</summary>
    [Setting]
    public bool onlyForPassedLevel;

    [Setting]
    public int requiredLevelToPass;

    /// <summary>Degrees.</summary>
    [Setting]
    public Vector3 iconRotation;

    [Setting]
    public float iconScale = 1f;

    /// <summary>Extra scale of the preview's first child.</summary>
    [Setting]
    public float previewScale = 1f;

    /// <summary>A random purchase gives the lowest weight.</summary>
    [Setting]
    public float weight;

    [Setting]
    public List<object> additionalData = [];

    [Transient]
    public UIShopSlot? usedSlot;

    public int videosWatched;

    /// <summary>A level skin whose level was passed without it, now had for one video.</summary>
    public bool switchedFromLevelToVideo;

    public ISkinType GetSkinType() => skinType;

    public void UnlockSkin(bool unlock)
    {
        unlocked = unlock;
        if (usedSlot != null)
            usedSlot.VizualizeUnlock();
    }

    public string GetName() => Name;

    public Sprite? GetIcon() => unlockedIcon;

    public IReadOnlyList<string>? GetWearAlphaMask() => alphaMask;

    public Sprite? GetProgressIcon() => skinProgressIcon;

    public SceneObject? InstantiatePreview()
    {
        if (skinPreview == null)
            return null;
        var copy = skinPreview.Clone();
        if (copy.Transform.Children.Count > 0)
            copy.Transform.Children[0].LocalScale *= previewScale;
        return copy;
    }

    public SceneObject? GetPreview() => skinPreview;

    public SceneObject? GetPrefab() => skinPrefab;

    public T GetAdditionalData<T>(int dataIndex) => (T)additionalData[dataIndex];

    /// <summary>A copy for the shop, named exactly like the asset.</summary>
    public UIShopItem Copy()
    {
        var copy = this.Clone();
        copy.Name = Name;
        return copy;
    }
}
