/*
 * Keeps the selected skin, the video skin being tried on and what the preview shows. SelectItem
 * makes a lasting choice: it stores it for the shop or the category, raises onItemSelected and
 * saves. VideoPreviewSelect only tries a skin on, held in currentVideoPreviewSlot, and offers its
 * video on the custom button. Both show the skin through Previews, which picks the handler's call
 * by skin type. lastPreviewItem joins the two, being what the preview returns to when a try-on
 * ends.
 */
namespace Core;

public sealed partial class UIShop
{
    public void SelectItem(string itemName) => SelectItem(GetItemSlot(itemName));

    /// <summary>Selects a skin; tapping the selected one again closes the shop.</summary>
    public void SelectItem(UIShopSlot? slot)
    {
        if (slot == null)
            return;

        string name = slot.item.GetName();
        bool inOpenTab = true;
        if (shareCategoriesSelectedItem)
        {
            UnselectOthers(GetAllSlots(inactiveSlots: false), slot);
            // Compared by name, so choosing the selected skin again neither raises the event nor
            // saves.
            if (sharedSelectedItem?.GetName() != name)
            {
                // Listeners run before the field changes and still find the earlier selection
                // there. SaveData has to follow the assignment, as it writes the selected name
                // from it.
                onItemSelected?.Invoke(slot.item, GetItemCategoryIndex(slot.item));
                sharedSelectedItem = slot.item;
                SaveData();
                Previews(slot);
            }
        }
        else if (GetItemCategory(slot.item) is { } category)
        {
            UnselectOthers(GetCategorySlots(category, inactiveSlots: false), slot);
            // A skin chosen from outside its tab, as a prize or an offer is, waits for its tab to be shown: the open
            // tab keeps showing its own, and its clothes stay in their own slot.
            inOpenTab = categories.IndexOf(category) == currentCategory;
            if (category.selectedSlot?.item.GetName() != name)
            {
                onItemSelected?.Invoke(slot.item, categories.IndexOf(category));
                category.selectedSlot = slot;
                SaveData();
                if (inOpenTab)
                    Previews(slot);
            }
        }

        if (inOpenTab)
            lastPreviewItem = slot;
        // Runs even when the selection did not change, so that a second tap reaches the slot.
        slot.Select(exitOnDoubleSelect: true);
    }

    /// <summary>A video skin tapped: previewed, with the button that plays its video; tapped again, put back.</summary>
    public void VideoPreviewSelect(UIShopSlot slot)
    {
        if (slot.selected)
        {
            UnselectCurrentVideoPreview();
            HideCustomButton();
            return;
        }

        // Ending the earlier try-on shows lastPreviewItem again, so the new skin's preview has to
        // come last.
        UnselectCurrentVideoPreview();
        currentVideoPreviewSlot = slot;
        slot.Select(exitOnDoubleSelect: false);
        RequestCustomButton(() => WatchItemVideo(slot));
        Previews(slot);
    }

    public void UnselectCurrentVideoPreview()
    {
        if (currentVideoPreviewSlot == null)
            return;
        // The slot is only unmarked and the preview put back; a try-on changes no stored
        // selection, so nothing needs saving.
        currentVideoPreviewSlot.Unselect();
        currentVideoPreviewSlot = null;
        Previews(lastPreviewItem);
    }

    public void RequestCustomButton(Action onClick)
    {
        var group = CustomGroup;
        // A button already on show keeps its place without a second entrance; only its action is
        // replaced.
        if (!customEventButton.SceneObject.ActiveSelf)
        {
            customEventButton.SceneObject.SetActive(true);
            group.KillTweens();
            // HideCustomButton leaves the group faded to 0, so it has to be made visible again.
            group.Alpha = 1f;
            customEventButton
                .Transform.TweenScale(1f, 0.35f)
                .From(Vector3.Zero)
                .WithEase(Ease.OutBack)
                .OnComplete(customEventButton.PlayAnimation);
        }
        _customAction = onClick;
        HideButtons(true);
        lockedText.TweenAlpha(0f, 0.35f);
    }

    public void HideCustomButton()
    {
        if (!customEventButton.SceneObject.ActiveSelf)
            return;

        CustomGroup.KillTweens();
        CustomGroup
            .TweenAlpha(0f, 0.35f)
            .OnComplete(() =>
            {
                customEventButton.StopAnimation();
                // Has to be off before UpdateButtons, which calls HideCustomButton again: while
                // the object is active, that call would start another fade and never settle.
                customEventButton.SceneObject.SetActive(false);
                _customAction = null;
                // RequestCustomButton faded this text out; a page without purchase buttons needs
                // it back.
                if (GetActualPage().buttonsType == ShopPage.ButtonsType.Hidden)
                    lockedText.TweenAlpha(1f, 0.35f);
                UpdateButtons();
            });
    }

    /// <summary>Shows the slot's skin on the preview.</summary>
    public void Previews(UIShopSlot? slot)
    {
        if (slot == null || slot.item.GetPreview() == null)
            return;

        switch (slot.item.GetSkinType())
        {
            case ISkinType.item:
                previewsHandler.SetItemPreview(slot.item);
                break;
            case ISkinType.wear:
                // An item shown since takes the character away; clothes need someone to wear them.
                if (previewsHandler.previewWearTarget == null)
                    ShowSelectedCharacter();
                // Clothes go into the slot numbered by the open category, which is why SelectItem
                // previews nothing for a closed tab.
                previewsHandler.SetWearPreview(slot.item, currentCategory);
                break;
            case ISkinType.character:
                // The character comes first, because UpdateWearPreviews dresses the handler's wear
                // target and does nothing without one.
                previewsHandler.SetCharacterPreview(slot.item);
                UpdateWearPreviews();
                break;
        }
    }

    /// <summary>Dresses the character preview in each category's selected clothes.</summary>
    public void UpdateWearPreviews()
    {
        if (previewsHandler.previewWearTarget == null)
            return;
        for (int index = 0; index < categories.Count; index++)
        {
            var item = shareCategoriesSelectedItem
                ? sharedSelectedItem
                : categories[index].selectedSlot?.item;
            if (item != null && item.GetSkinType() == ISkinType.wear)
                previewsHandler.SetWearPreview(item, index);
        }
    }

    private void ShowSelectedCharacter()
    {
        // The first category in list order with a character selected supplies it; with none, the
        // preview stays as it is.
        var character = categories
            .Select(category => category.selectedSlot)
            .FirstOrDefault(selected =>
                selected != null && selected.item.GetSkinType() == ISkinType.character
            );
        if (character != null)
            previewsHandler.SetCharacterPreview(character.item);
    }

    private static void UnselectOthers(List<UIShopSlot> slots, UIShopSlot chosen)
    {
        foreach (var other in slots)
        {
            // Locked slots are passed over; a video skin being tried on is put back by
            // UnselectCurrentVideoPreview instead.
            if (other != chosen && other.item.unlocked)
                other.Unselect();
        }
    }
}
