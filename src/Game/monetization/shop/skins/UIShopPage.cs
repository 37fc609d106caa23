namespace Core;

/// <summary>A page of skin slots; its slots pop in one after another whenever it shows.</summary>
public sealed class UIShopPage : Component
{
    /// <summary>The container's x that shows this page.</summary>
    public float pagePosition;

    [Setting]
    internal UiLabel? pageName;

    [Setting]
    internal UiImage? pageImage;

    public Color pageColor = Color.White;

    [Setting]
    public List<UIShopSlot> slots = [];

    public UiRect Rect => (UiRect)Transform;

    protected override void OnEnable()
    {
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i].Transform;
            slot.KillTweens();
            slot.LocalScale = Vector3.Zero;
            slot.TweenScale(1f, 0.45f).WithEase(Ease.OutBack).WithDelay(0.05f * i);
        }
    }

    /// <summary>Takes the page's name, flag and colour.</summary>
    public void Show(UIShop.ShopPage page)
    {
        if (pageName != null)
            pageName.Text = page.pageName;
        if (pageImage != null)
        {
            pageImage.Sprite = page.pageFlag;
            pageImage.SceneObject.SetActive(page.pageFlag != null);
        }
        pageColor = page.pageColor;
    }
}
