/*
 * Shows one shop item in a page's slot and turns taps into calls on the shop. InitalizeSlot must
 * run first, since it sets the item, shop and page that the other methods read. It also stores the
 * slot in the item's usedSlot, through which UIShopItem.UnlockSkin reaches VizualizeUnlock.
 */
using System.Globalization;

namespace Core;

/// <summary>One skin on a page of the shop: its icon, locked look, video or level flag, and its taps.</summary>
public sealed class UIShopSlot : UISelectableItem
{
    [Setting]
    internal bool useLocalVideoButton;

    [Transient]
    public UIShopItem item = null!;

    [Transient]
    public UIShopPage page = null!;

    [Transient]
    public UIShop shop = null!;

    [Setting]
    internal UiGroup videoFlagGroup = null!;

    [Setting]
    internal UiLabel videosText = null!;

    [Setting]
    internal UiButton? localVideoButton;

    [Setting]
    internal UiGroup levelRequiredGroup = null!;

    [Setting]
    internal UiLabel levelRequiredText = null!;

    public bool isInteractive = true;

    /// <summary>
    /// The label's text before any number was added, kept on first use so that a refill does not
    /// append to an already numbered caption: with "Level ", 5 and then 7 give "Level 7", not
    /// "Level 57".
    /// </summary>
    private string? _levelCaption;

    public void InitalizeSlot(UIShopItem fill, UIShop shop, UIShopPage page)
    {
        SceneObject.SetActive(true);
        (item, this.shop, this.page) = (fill, shop, page);
        item.usedSlot = this;
        if (icon != null)
        {
            icon.Transform.LocalScale = new Vector3(item.iconScale);
            icon.Transform.LocalEulerAngles = item.iconRotation;
            icon.Color = Color.White;
            // item.unlocked is not read here, so an owned item also starts with this icon until
            // VizualizeUnlock runs.
            icon.Sprite = item.lockedIcon;
        }
        if (itemNameText != null)
            itemNameText.Text = item.GetName();
        // Both flags go off first, because a refilled slot may still show those of its previous
        // item.
        videoFlagGroup.SceneObject.SetActive(false);
        levelRequiredGroup.SceneObject.SetActive(false);
        if (item.onlyForVideo)
            EnableVideoFlag();
        if (item.onlyForPassedLevel)
            EnableLevelFlag(true);
    }

    /// <summary>
    /// A video skin shows its unlocked icon while still locked. The counter restarts at zero, such
    /// as "0/3", whatever item.videosWatched holds; SetWatchedVideosCount puts the real progress
    /// in.
    /// </summary>
    public void EnableVideoFlag()
    {
        if (!item.onlyForVideo)
            return;
        if (icon != null)
            icon.Sprite = item.unlockedIcon;
        lockedImage?.SceneObject.SetActive(true);
        videoFlagGroup.SceneObject.SetActive(true);
        videoFlagGroup.Alpha = 1f;
        videosText.Text = "0/" + Count(item.requiredWatchedVideos);
    }

    public void EnableLevelFlag(bool show)
    {
        if (show && item.onlyForPassedLevel)
        {
            levelRequiredGroup.SceneObject.SetActive(true);
            levelRequiredGroup.Alpha = 1f;
            _levelCaption ??= levelRequiredText.Text;
            levelRequiredText.Text = _levelCaption + Count(item.requiredLevelToPass);
        }
        else
            levelRequiredGroup.SceneObject.SetActive(false);
    }

    public void VizualizeUnlock()
    {
        if (icon != null)
        {
            icon.Sprite = item.unlockedIcon;
            icon.TweenAlpha(1f, 0.25f);
        }
        // Only faded out: the object stays active at zero alpha.
        lockedImage?.TweenAlpha(0f, 0.25f);
        if (item.onlyForVideo || item.onlyForPassedLevel)
        {
            videoFlagGroup.SceneObject.SetActive(false);
            levelRequiredGroup.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Stores the count on the item as well as showing it; reaching the required number unlocks
    /// nothing here.
    /// </summary>
    public void SetWatchedVideosCount(int count)
    {
        item.videosWatched = count;
        videosText.Text = Count(count) + "/" + Count(item.requiredWatchedVideos);
    }

    /// <summary>With <paramref name="exitOnDoubleSelect"/>, choosing the selected skin again closes the shop.</summary>
    public void Select(bool exitOnDoubleSelect)
    {
        // Selection still runs after the shop is told to exit.
        if (selected && exitOnDoubleSelect)
            shop.ExitShop();
        Select();
    }

    /// <summary>Owned, or drawn by neither videos nor a level.</summary>
    public bool IsAvailableToBuy() =>
        item != null && !item.unlocked && !item.onlyForVideo && !item.onlyForPassedLevel;

    public bool isAvailableToSelect() => true;

    public override void OnPointerClick(Touch eventData)
    {
        if (!isInteractive || item == null)
            return;
        if (clickSound.Length > 0)
            AudioHandler.PlayClip(clickSound);
        // A locked skin that is not for video, or whose slot uses the local video button, gets
        // only the click sound.
        if (item.unlocked)
            shop.SelectItem(item.GetName());
        else if (item.onlyForVideo && !useLocalVideoButton)
            shop.VideoPreviewSelect(this);
    }

    public void OnLocalVideoButtonClick()
    {
        if (isInteractive)
            shop.WatchItemVideo(this);
    }

    private static string Count(int count) => count.ToString(CultureInfo.InvariantCulture);
}
