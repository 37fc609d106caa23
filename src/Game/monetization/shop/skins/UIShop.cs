/*
 * Holds the shop's settings and state, builds its tabs and pages, and refreshes its controls.
 * Loading clones the tabs and pages once; after that OnEnable, OpenCategory and the tabs all lead
 * to ChangeCategory, which shows one category from its first page. currentCategory and currentPage
 * say what is open, and UpdateButtons and UpdatePageArrows derive the controls from them, so they
 * must be set before either call. SetInteractive locks and unlocks input around advertisements and
 * purchases, while isRunning also blocks a change of category during a draw.
 */
using Core.Advertisement;

namespace Core;

/// <summary>
/// The skin shop: a tab per category, pages of skin slots that swipe sideways, a live preview of the chosen skin,
/// and the page's purchases: a random skin for coins or an advertisement, free coins, or a video skin's video.
/// The host calls <see cref="PreloadAllCategories"/> once, then opens it with <see cref="OpenCategory"/>.
/// </summary>
public sealed partial class UIShop : UIScreen
{
    public const string AdPlacement = "shop";
    public const string VideoSkinPlacement = "Shop_Epic_Category";
    public const int FreeCoins = 200;

    /// <summary>
    /// Space between neighbouring pages on the strip, in the same units as their width.
    /// </summary>
    private const float PageGap = 50f;
    /// <summary>
    /// How far the strip must move between two drag events to count as a swipe.
    /// </summary>
    private const float SwipeUnits = 10f;

    [Setting]
    public List<ShopCategory> categories = [];

    /// <summary>One selected skin for all categories instead of one each.</summary>
    [Setting]
    public bool shareCategoriesSelectedItem;

    [Setting]
    internal bool openCategoryOnEnable = true;

    [Setting]
    internal PreviewsHandler previewsHandler = null!;

    [Setting]
    internal UiLabel lockedText = null!;

    [Setting]
    internal UiLabel priceText = null!;

    [Setting]
    internal UiLabel? categoryText;

    /// <summary>On the button that opens the shop: something can be bought.</summary>
    [Setting]
    internal UiRect? shopButtonMarker;

    /// <summary>Bursts over a slot whose skin was just bought; it plays each time it is switched on.</summary>
    [Setting]
    internal SceneObject? selectEffect;

    [Setting]
    internal UIShopTab shopTabPrefab = null!;

    [Setting]
    internal UiRect shopTabHolder = null!;

    [Setting]
    internal UIShopPage pagePrefab = null!;

    [Setting]
    internal UiRect pagesRect = null!;

    [Setting]
    internal UIShopSwipe scroll = null!;

    [Setting]
    internal List<UiToggle> toggles = [];

    [Setting]
    internal UiGroup buttonGroup = null!;

    [Setting]
    internal PerfectButtonAnimation buyButton = null!;

    [Setting]
    internal PerfectButtonAnimation watchADButton = null!;

    [Setting]
    internal PerfectButtonAnimation videoSkinButton = null!;

    [Setting]
    internal PerfectButtonAnimation customEventButton = null!;

    [Setting]
    internal UiButton exitButton = null!;

    [Setting]
    internal UiButton leftPageArrow = null!;

    [Setting]
    internal UiButton rightPageArrow = null!;

    /// <summary>
    /// Used only with shareCategoriesSelectedItem; otherwise each category keeps its own
    /// selectedSlot.
    /// </summary>
    public UIShopItem? sharedSelectedItem;

    /// <summary>
    /// Null until PreloadAllCategories sets it; until then Coins reads as 0.
    /// </summary>
    public ICurrencyVallet? currencyInterface;

    public List<UIShopTab> tabs = [];
    public int currentPage;
    /// <summary>
    /// An index into categories, not into tabs, which leaves out disabled categories.
    /// </summary>
    public int currentCategory;
    public bool isInteractable;

    /// <summary>A random purchase is animating.</summary>
    public bool isRunning;

    /// <summary>
    /// The video skin being tried on, or null; it is neither owned nor stored as selected.
    /// </summary>
    public UIShopSlot? currentVideoPreviewSlot;
    /// <summary>
    /// What the preview goes back to when a try-on ends.
    /// </summary>
    public UIShopSlot? lastPreviewItem;

    /// <summary>The page a drag is heading for, or -1.</summary>
    public int swipe = -1;
    /// <summary>
    /// The strip's X at the last drag event, not at the start of the drag.
    /// </summary>
    public float xTemp;

    /// <summary>
    /// The category index of each entry in tabs. If the second of three categories is disabled,
    /// tabs has two entries and this holds 0 and 2.
    /// </summary>
    private readonly List<int> _tabCategories = [];
    private Action? _customAction;

    /// <summary>The selected skin and its category's index, when the selection changes.</summary>
    public event Action<ISkin, int>? onItemSelected;

    private int Coins => currencyInterface?.GetMoneys(false, MoneyType.SoftCurrency) ?? 0;

    private UiGroup CustomGroup => customEventButton.SceneObject.GetOrAdd<UiGroup>();

    protected override void OnEnable()
    {
        if (!openCategoryOnEnable || categories.Count == 0)
            return;
        Haptics.Tap(HapticTap.Medium);
        ChangeCategory(currentCategory, firstOpen: true);
    }

    public void OpenCategory(int id)
    {
        Show();
        Haptics.Tap(HapticTap.Medium);
        ChangeCategory(id, firstOpen: true);
    }

    public void ExitShop()
    {
        Haptics.Tap(HapticTap.Light);
        Hide();
    }

    /// <summary>The custom button's one action, which replaces any earlier one.</summary>
    public void OnCustomButtonClick() => _customAction?.Invoke();

    /// <summary>
    /// Ignored during a draw or for an index out of range. firstOpen only silences the tab sound.
    /// </summary>
    public void ChangeCategory(int categoryIndex, bool firstOpen)
    {
        if (isRunning || categoryIndex < 0 || categoryIndex >= categories.Count)
            return;

        currentCategory = categoryIndex;
        var category = categories[categoryIndex];
        ShowPageToggles(category.pages.Length);
        ChangeTab(categoryIndex, firstOpen);
        // The pages of all loaded categories lie on the same strip and start at the same place, so
        // the others have to be hidden first.
        foreach (var page in pagesRect.Transform.Children)
            page.SceneObject.SetActive(false);
        foreach (var page in category.pages)
            page.pageUI?.SceneObject.SetActive(true);
        currentPage = 0;
        // A page turn still sliding would otherwise carry the strip away from the first page
        // again.
        pagesRect.KillTweens();
        pagesRect.AnchoredPosition = pagesRect.AnchoredPosition with { X = 0f };
        UpdateButtons();
        UpdatePageArrows();
        if (categoryText != null)
            categoryText.Text = category.categoryName;
        if (!shareCategoriesSelectedItem)
        {
            // Putting a tried-on video skin back shows this again, not a skin of the category left.
            lastPreviewItem = category.selectedSlot;
            Previews(category.selectedSlot);
        }
        EnableShopButtonMarker(false);
        // A category without a background of its own leaves the one now showing in place.
        if (category.categoryBackground != null)
        {
            foreach (var other in categories)
                other.categoryBackground?.SetActive(other == category);
        }
    }

    /// <summary>
    /// Sets the purchase buttons for the current page and coins, and ends any try-on. It runs after
    /// every page turn, category change and unlock of input.
    /// </summary>
    public void UpdateButtons()
    {
        var category = GetActualCategory();
        if (category.pages.Length == 0)
            return;

        HideCustomButton();
        UnselectCurrentVideoPreview();
        var page = GetActualPage();
        // Such a page sells nothing by draw, so the locked text takes the place of the whole
        // button group.
        if (page.buttonsType == ShopPage.ButtonsType.Hidden)
        {
            buyButton.StopAnimation();
            buttonGroup.SceneObject.SetActive(false);
            if (lockedText.Color.A < 1f)
                lockedText.TweenAlpha(1f, 0.35f);
            return;
        }

        buttonGroup.SceneObject.SetActive(true);
        bool forCoins = page.buttonsType == ShopPage.ButtonsType.FreeMoneysAD;
        watchADButton.SceneObject.SetActive(forCoins);
        videoSkinButton.SceneObject.SetActive(!forCoins);
        if (lockedText.Color.A > 0f)
            lockedText.TweenAlpha(0f, 0.35f);

        // With nothing left to draw the price text stays as it was, since the buttons are only
        // fading out.
        bool anyToDraw = GetPageSlots(category, currentPage).Exists(slot => slot.IsAvailableToBuy());
        if (anyToDraw)
            priceText.Text = page.GetActualPrice()
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
        HideButtons(!anyToDraw);

        // Movement points at what the player can do: with 300 coins and a price of 500 the
        // advertisement buttons animate, and with exactly 500 the buy button does.
        if (Coins < page.GetActualPrice())
        {
            buyButton.StopAnimation();
            watchADButton.PlayAnimation();
            videoSkinButton.PlayAnimation();
        }
        else
        {
            buyButton.PlayAnimation();
            foreach (var other in (PerfectButtonAnimation[])[watchADButton, videoSkinButton])
            {
                other.StopAnimation();
                other.GetButton.Interactable = true;
            }
        }
    }

    public void HideButtons(bool hide)
    {
        // Stops an opposite fade still running, which would otherwise fight over the same alpha.
        buttonGroup.KillTweens();
        if (hide)
        {
            if (buttonGroup.Alpha > 0f)
                buttonGroup.TweenAlpha(0f, 0.3f);
        }
        else if (GetActualPage().buttonsType != ShopPage.ButtonsType.Hidden && buttonGroup.Alpha < 1f)
            buttonGroup.TweenAlpha(1f, 0.35f);
        // Input switches at once rather than after the fade, so a button that is fading out takes
        // no more taps.
        buttonGroup.Interactable = !hide;
        buttonGroup.CatchesPointer = !hide;
    }

    public void UpdatePageArrows()
    {
        // With a single page last is 0 and both arrows hide; with no pages it is -1, with the same
        // result.
        int last = GetActualCategory().pages.Length - 1;
        SetArrow(leftPageArrow, currentPage > 0);
        SetArrow(rightPageArrow, currentPage < last);
    }

    /// <summary>
    /// SwipePage hides both arrows for the slide, and UpdatePageArrows brings back those that apply
    /// when it completes.
    /// </summary>
    public void HidePageArrows()
    {
        FadeArrow(leftPageArrow, false);
        FadeArrow(rightPageArrow, false);
    }

    public void ShowPageArrows()
    {
        FadeArrow(leftPageArrow, true);
        FadeArrow(rightPageArrow, true);
    }

    /// <summary>
    /// Locks or unlocks the whole shop. Code that locks it for an advertisement or an animation has
    /// to unlock it in the callback.
    /// </summary>
    public void SetInteractive(bool interactive)
    {
        isInteractable = interactive;
        if (!interactive)
        {
            buyButton.StopAnimation();
            watchADButton.StopAnimation();
            videoSkinButton.StopAnimation();
        }
        exitButton.Interactable = interactive;
        customEventButton.GetButton.Interactable = interactive;
        scroll.Enabled = interactive;
        // Inactive slots are included, because pages of other categories are hidden now but may be
        // opened later.
        foreach (var slot in GetAllSlots(inactiveSlots: true))
            slot.isInteractive = interactive;
        // Tabs of disabled categories are not in this list, so unlocking does not make them
        // clickable.
        foreach (var tab in tabs)
            tab.button.Interactable = interactive;
        // Starts the button animations that suit the page again, after the lock stopped them.
        if (interactive && categories.Count > 0)
            UpdateButtons();
    }

    public void EnableShopButtonMarker(bool active)
    {
        // An unchanged state returns early, so a marker already pulsing does not start over.
        if (shopButtonMarker == null || shopButtonMarker.SceneObject.ActiveSelf == active)
            return;

        // The pulse runs forever, so it has to be stopped by hand before the marker changes state.
        shopButtonMarker.KillTweens();
        shopButtonMarker.SceneObject.SetActive(active);
        if (active)
            shopButtonMarker
                .Transform.TweenScale(1.2f, 0.4f)
                .WithEase(Ease.InOutSine)
                .Forever(LoopMode.BackAndForth);
    }

    public void PlayBuyEffect(UIShopSlot slot)
    {
        if (selectEffect == null)
            return;
        selectEffect.Transform.Position = slot.Transform.Position;
        // Off and on again, so that an effect still active from the last purchase plays anew.
        selectEffect.SetActive(false);
        selectEffect.SetActive(true);
    }

    private void ShowPageToggles(int pageCount)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            // A single page needs no toggles: one page shows none, three pages show three.
            toggles[i].SceneObject.SetActive(pageCount >= 2 && i < pageCount);
            toggles[i].IsOn = i == 0;
        }
    }

    private void ChangeTab(int newTab, bool firstOpen)
    {
        // Tabs are matched through their category index, as their own position can differ from it.
        for (int i = 0; i < tabs.Count; i++)
            tabs[i].SetTab(_tabCategories[i] == newTab);
        if (!firstOpen)
            AudioHandler.PlayClip("UI_shop_category");
        Haptics.Tap(HapticTap.Light);
    }

    private void CreateCategoryTabs()
    {
        for (int index = 0; index < categories.Count; index++)
        {
            var category = categories[index];
            var tab = shopTabPrefab.Clone(shopTabHolder.Transform);
            tab.SceneObject.SetActive(true);
            // A disabled category gets a visible tab with no action, which is kept out of tabs and
            // _tabCategories; those two must grow together.
            if (category.disabled)
            {
                tab.LoadTab("Soon", null);
                tab.button.Interactable = false;
                tab.SetTab(false);
                continue;
            }
            // The closure needs its own copy: the loop variable is shared by all of them and would
            // end at categories.Count, which ChangeCategory rejects.
            int opened = index;
            tab.LoadTab(category.categoryName, () => ChangeCategory(opened, firstOpen: false));
            tabs.Add(tab);
            _tabCategories.Add(index);
        }
    }

    private void CreatePages(ShopCategory category)
    {
        for (int index = 0; index < category.pages.Length; index++)
        {
            var page = category.pages[index];
            // A page keeps its UI once built, so running this again adds no second one.
            if (page.pageUI != null)
                continue;

            var pageUI = pagePrefab.Clone(pagesRect.Transform);
            // The strip's X that brings this page into view, the negative of the page's own X.
            // With a width of 1000, the third page lies at 2100 and its pagePosition is -2100.
            pageUI.pagePosition = -(pageUI.Rect.Width * index) - PageGap * index;
            pageUI.Rect.AnchoredPosition = pageUI.Rect.AnchoredPosition with { X = -pageUI.pagePosition };
            pageUI.Show(page);
            page.pageUI = pageUI;
            for (int j = 0; j < pageUI.slots.Count; j++)
            {
                // Each slot gets its own copy of the item, so a slot's item and the page's are
                // matched by name. Slots beyond the last item are switched off.
                if (j < page.items.Count)
                    pageUI.slots[j].InitalizeSlot(page.items[j].Copy(), this, pageUI);
                else
                    pageUI.slots[j].SceneObject.SetActive(false);
            }
            // Stays hidden until ChangeCategory opens its category.
            pageUI.SceneObject.SetActive(false);
        }
    }

    private static void SetArrow(UiButton arrow, bool shown)
    {
        var group = arrow.SceneObject.GetOrAdd<UiGroup>();
        if (!shown)
        {
            group.TweenAlpha(0f, 0.25f);
            // Cuts input at once, while the arrow is still fading.
            arrow.Interactable = false;
        }
        else if (!arrow.Interactable || group.Alpha < 1f)
        {
            group.TweenAlpha(1f, 0.25f);
            arrow.Interactable = true;
        }
    }

    /// <summary>
    /// Unlike SetArrow it starts the fade whatever state the arrow is in.
    /// </summary>
    private static void FadeArrow(UiButton arrow, bool shown)
    {
        arrow.SceneObject.GetOrAdd<UiGroup>().TweenAlpha(shown ? 1f : 0f, 0.25f);
        arrow.Interactable = shown;
    }
}
