/*
 * Supplies the looks of a selectable item and leaves the reaction to touches to subclasses. Select
 * and Unselect set the flag and the visuals together, while HighlightSlot only flashes. The
 * interface methods forward touches to virtual methods that are empty here.
 */
namespace Client;

/// <summary>An item of a selectable grid, with a highlight that flashes and a selected look.</summary>
public class UISelectableItem : Component, IClickHandler, IPressHandler
{
    public bool selected;

    [Setting]
    internal string clickSound = "";

    [Setting]
    internal UiImage? icon;

    [Setting]
    internal UiImage? background;

    [Setting]
    internal UiImage? lockedImage;

    [Setting]
    internal UiLabel? itemNameText;

    [Setting]
    internal UiImage highlight = null!;

    [Setting]
    internal UiImage selectedBack = null!;

    public virtual void HighlightSlot() => HighlightSlot(sound: true);

    public virtual void HighlightSlot(bool sound)
    {
        if (sound)
            AudioHandler.PlayClip("UI_shop_select_slot");
        highlight.KillTweens();
        // Fades in over 0.1 seconds and out over 0.4; the second tween starts only when the first
        // completes.
        highlight.TweenAlpha(1f, 0.1f).OnComplete(() => highlight.TweenAlpha(0f, 0.4f));
    }

    public virtual void Select()
    {
        selected = true;
        selectedBack.SceneObject.SetActive(true);
        highlight.Color = Color.White;
    }

    public virtual void Unselect()
    {
        selected = false;
        selectedBack.SceneObject.SetActive(false);
        // Killed before the colour is set, or a running flash would go on changing the alpha
        // afterwards.
        highlight.KillTweens();
        highlight.Color = Color.White.WithAlpha(0f);
    }

    public virtual void OnPointerClick(Touch eventData) { }

    public virtual void OnPointerDown(Touch eventData) { }

    void IClickHandler.OnClick(Touch touch) => OnPointerClick(touch);

    void IPressHandler.OnPress(Touch touch) => OnPointerDown(touch);
}
