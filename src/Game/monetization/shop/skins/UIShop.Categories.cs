namespace Core;

public sealed partial class UIShop
{
    /// <summary>One tab of the shop. Its name ends every stored key of the category.</summary>
    public sealed class ShopCategory
    {
        public ShopPage[] pages = [];
        public string categoryName = "";

        /// <summary>Shown only while the category is open.</summary>
        public SceneObject? categoryBackground;

        /// <summary>Its tab shows "Soon" and does not open.</summary>
        public bool disabled;

        [Transient]
        public UIShopSlot? selectedSlot;

        [Transient]
        public bool categoryLoaded;
    }

    /// <summary>One page of a category, with the price ladder of its random purchase.</summary>
    public sealed class ShopPage
    {
        public List<UIShopItem> items = [];
        public int[] price = [];

        /// <summary>How many steps of the ladder have been used.</summary>
        public int currentPriceID;

        [Transient]
        public UIShopPage? pageUI;

        public string pageName = "";
        public Sprite? pageFlag;
        public Color pageColor = Color.White;
        public ButtonsType buttonsType;

        /// <summary>The rung at <see cref="currentPriceID"/>, or the last past the top; 0 without a ladder.</summary>
        public int GetActualPrice() =>
            price.Length == 0 ? 0 : price[Math.Clamp(currentPriceID, 0, price.Length - 1)];

        /// <summary>What the page offers beside its random purchase for coins.</summary>
        public enum ButtonsType
        {
            FreeSkinAD = 0,
            FreeMoneysAD = 1,

            /// <summary>Not for sale: the purchase buttons stay hidden and the locked caption shows.</summary>
            Hidden = 2,
        }
    }

    /// <summary>How far the player has come towards the next skins that a level unlocks.</summary>
    public readonly record struct LevelItemProgressInfo(
        UIShopItem[] levelItems,
        float currentProgress,
        float progressToAddPerStage
    );
}
