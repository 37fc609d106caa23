namespace Core;

/// <summary>One offer of the in-level shop: the skin's icon, its price, and a button for coins or an advertisement.</summary>
public sealed class UIGameShopSlot : Component
{
    private static readonly Color DisabledPrice = new(0.37f, 0.5f, 0.9f, 1f);

    [Transient]
    public UIShopItem? item;

    [Setting]
    internal UiButton useButton = null!;

    [Setting]
    internal PerfectButtonAnimation useButtonReward = null!;

    [Setting]
    internal UiImage icon = null!;

    [Setting]
    internal UiImage moneyIcon = null!;

    [Setting]
    internal UiImage rewardBackground = null!;

    [Setting]
    internal UiImage commonBackground = null!;

    [Setting]
    internal UiLabel priceText = null!;

    /// <summary>The coin button's face and the coin, when the price cannot be paid; a face left empty is greyed.</summary>
    [Setting]
    internal Sprite?[] disabledSprites = [null, null];

    public bool isReward;

    private Action? _onClick;
    private (Sprite? Face, Color FaceColor, Sprite? Coin, Color Price)? _usual;

    public void InitalizeSlot(UIShopItem fill, string price, bool reward, bool disabled)
    {
        SceneObject.SetActive(true);
        item = fill;
        priceText.Text = price;
        icon.Transform.LocalScale = new Vector3(fill.iconScale);
        icon.Transform.LocalEulerAngles = fill.iconRotation;
        icon.Color = Color.White;
        icon.Sprite = fill.unlockedIcon;

        var face = useButton.SceneObject.Get<UiImage>();
        _usual ??= (face?.Sprite, face?.Color ?? Color.White, moneyIcon.Sprite, priceText.Color);
        var usual = _usual.Value;
        if (face != null)
            (face.Sprite, face.Color) = (usual.Face, usual.FaceColor);
        (moneyIcon.Sprite, priceText.Color) = (usual.Coin, usual.Price);

        rewardBackground.SceneObject.SetActive(reward);
        useButtonReward.SceneObject.SetActive(reward);
        useButton.SceneObject.SetActive(!reward);
        commonBackground.SceneObject.SetActive(!reward);
        if (!reward && disabled)
        {
            if (face != null)
                (face.Sprite, face.Color) = (
                    disabledSprites[0] ?? face.Sprite,
                    disabledSprites[0] is null ? Color.Hex(0xb9b4a6) : face.Color
                );
            moneyIcon.Sprite = disabledSprites[1] ?? moneyIcon.Sprite;
            priceText.Color = DisabledPrice;
        }
        isReward = reward;
        useButton.Interactable = useButtonReward.GetButton.Interactable = !fill.unlocked;
    }

    /// <summary>The slot's button does this, and only this, until the next showing.</summary>
    public void AddButtonClickAction(Action onClick) => _onClick = onClick;

    /// <summary>Wired to both of the slot's buttons.</summary>
    public void OnButtonClick() => _onClick?.Invoke();
}
