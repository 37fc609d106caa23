using System.Globalization;
using System.Text;

namespace Core;

public sealed partial class UIShop
{
    public const string ShopDataKey = "ShopData_";
    public const string SelectedSkinKey = "SelectedShopSkin_";
    public const string PricesKey = "ShopDataPrices_";
    public const string VideosWatchedKey = "ShopDataVideosWatched_";

    /// <summary>Loads every category and selects its stored skin; the host calls it once.</summary>
    public void PreloadAllCategories(int currentStageID)
    {
        currencyInterface = User.GetData();
        CreateCategoryTabs();
        for (int index = categories.Count - 1; index >= 0; index--)
        {
            var category = categories[index];
            string defaultName = DefaultSkinName(category);
            LoadCategory(
                category,
                string.Join(',', StoredOwnedNames(category, defaultName)),
                currentStageID,
                stored: true
            );
            SelectStored(category, StoredSelectedName(category, defaultName));
        }

        previewsHandler.RunIdlePreviewAnimation(ISkinType.item);
        EnableShopButtonMarker(GetAvailablePages() > 0);
        SetInteractive(true);
        UpdateWearPreviews();
    }

    /// <summary>Fills the category's pages and reads its records; a category loads once.</summary>
    /// <param name="stored">Whether <paramref name="unlockedItems"/> is the stored record, which may be damaged.</param>
    public void LoadCategory(
        ShopCategory category,
        string unlockedItems,
        int currentLevel,
        bool stored = false
    )
    {
        if (category.categoryLoaded)
            return;

        category.categoryLoaded = true;
        CreatePages(category);
        ImportShopData(unlockedItems, category, stored);
        UpdateLevelItemsToVideo(category, currentLevel);
        ImportPagesPrices(category);
        ImportVideosWatched(category);
    }

    /// <summary>
    /// Owns the skins that the text names. In the stored record, one that the category does not sell, such as the
    /// piece of a name that a cut leaves, or no name at all where the category gives a skin from the start, is
    /// damage: the record is kept aside and its copy in the backup read instead, and with no readable copy the skins
    /// it names that the category sells are owned.
    /// </summary>
    public void ImportShopData(string data, ShopCategory category, bool stored = false)
    {
        var slots = GetCategorySlots(category, inactiveSlots: false);
        var key = ShopDataKey + category.categoryName;
        if (stored && UnknownSkins(data, slots, category) is { } unknown)
        {
            var problem =
                $"Import unlocked items failed: the shop's record '{key}' read '{data}', {unknown}, and was kept as '{Preferences.KeepAside(key, data)}'";
            if (
                Preferences.TryGetBackupString(key, out var earlier)
                && UnknownSkins(earlier, slots, category) == null
            )
            {
                SaveDamage.Report(SaveDamage.FellBack, $"{problem}; its copy in the backup is used.");
                data = earlier;
            }
            else
                SaveDamage.Report(
                    SaveDamage.Reset,
                    $"{problem}; the skins it names that the shop sells are owned."
                );
        }

        var names = data.Split(',');
        foreach (var slot in slots)
        {
            if (Array.IndexOf(names, slot.item.GetName()) >= 0)
                slot.item.UnlockSkin(true);
        }
    }

    /// <summary>What is wrong with a record of owned skins, in words; null when nothing is.</summary>
    private static string? UnknownSkins(string data, List<UIShopSlot> slots, ShopCategory category)
    {
        if (data.Length == 0 && DefaultSkinName(category).Length > 0)
            return "which names no skin, not even the one that the category gives from the start";
        var unknown = data.Split(',')
            .Where(name => name.Length > 0 && !slots.Exists(slot => slot.item.GetName() == name))
            .Select(name => $"'{name}'")
            .ToArray();
        return unknown.Length == 0 ? null : $"which names {string.Join(", ", unknown)}, not sold in the shop";
    }

    public void ImportPagesPrices(ShopCategory category)
    {
        string owned = GetCategorySlots(category, inactiveSlots: false)
            .Count(slot => slot.item.unlocked)
            .ToString(CultureInfo.InvariantCulture);
        var steps = ReadRecord<int?>(PricesKey, category, owned, TryReadPrices, "Import page prices failed");
        for (int page = 0; page < steps.Length && page < category.pages.Length; page++)
        {
            if (steps[page] is { } step)
                category.pages[page].currentPriceID = step;
        }
    }

    public void ImportVideosWatched(ShopCategory category)
    {
        var entries = ReadRecord<(string Name, int Count)>(
            VideosWatchedKey,
            category,
            "",
            TryReadVideos,
            "Import videos watched failed"
        );
        var slots = GetCategorySlots(category, inactiveSlots: false);
        foreach (var (name, count) in entries)
            slots.Find(slot => slot.item.GetName() == name)?.SetWatchedVideosCount(count);
    }

    public string ExportShopData(ShopCategory category)
    {
        var text = new StringBuilder();
        foreach (var slot in GetCategorySlots(category, inactiveSlots: false))
        {
            if (slot.item.unlocked)
                text.Append(slot.item.GetName()).Append(',');
        }
        return text.ToString();
    }

    public string ExportPagesPrices(ShopCategory category) =>
        string.Concat(
            category.pages.Select(page => page.currentPriceID.ToString(CultureInfo.InvariantCulture) + ",")
        );

    public string ExportSkinsWatchedVideos(ShopCategory category)
    {
        var text = new StringBuilder();
        foreach (var slot in GetCategorySlots(category, inactiveSlots: false))
        {
            var item = slot.item;
            if (
                item.onlyForVideo
                && item.videosWatched > 0
                && item.videosWatched < item.requiredWatchedVideos
            )
                text.Append(item.GetName())
                    .Append('&')
                    .Append(item.videosWatched.ToString(CultureInfo.InvariantCulture))
                    .Append(',');
        }
        return text.ToString();
    }

    public void SaveData()
    {
        foreach (var category in categories)
        {
            if (!category.categoryLoaded)
                continue;
            string name = category.categoryName;
            Preferences.SetString(ShopDataKey + name, ExportShopData(category));
            Preferences.SetString(SelectedSkinKey + name, SelectedName(category));
            Preferences.SetString(PricesKey + name, ExportPagesPrices(category));
            Preferences.SetString(VideosWatchedKey + name, ExportSkinsWatchedVideos(category));
        }
        Preferences.Flush();
    }

    /// <summary>A level skin whose level was passed without it can be had for one video.</summary>
    public void UpdateLevelItemsToVideo(ShopCategory category, int currentLevel)
    {
        foreach (var slot in GetCategorySlots(category, inactiveSlots: false))
        {
            var item = slot.item;
            if (item.unlocked || !item.onlyForPassedLevel || item.requiredLevelToPass >= currentLevel)
                continue;
            item.onlyForPassedLevel = false;
            item.switchedFromLevelToVideo = true;
            item.onlyForVideo = true;
            item.requiredWatchedVideos = 1;
            slot.EnableVideoFlag();
            slot.EnableLevelFlag(false);
        }
    }

    private string SelectedName(ShopCategory category) =>
        (shareCategoriesSelectedItem ? sharedSelectedItem?.GetName() : category.selectedSlot?.item.GetName())
        ?? "";

    private static string DefaultSkinName(ShopCategory category) =>
        category.pages.SelectMany(page => page.items).FirstOrDefault(item => item.selectedByDefault)?.Name
        ?? "";

    /// <summary>
    /// The skin that the category's records select, read without loading the shop and by the rules of its load: the
    /// stored skin when "ShopData_" owns it, else the default skin. A missing record gives the default silently; one
    /// that is damaged or names a skin not owned gives it with one warning.
    /// </summary>
    public static UIShopItem? StoredSelection(ShopCategory category)
    {
        string defaultName = DefaultSkinName(category);
        // Read as it stands, a number as no record: where the shop is not, nothing writes the records again, and
        // damage reported to the store would have a copy of the file set aside at every run.
        var owned = Preferences.GetString(ShopDataKey + category.categoryName, defaultName).Split(',');
        string storedName = StoredSelectedName(category, defaultName);
        string chosen = ChooseStored(
            category,
            storedName,
            name => Array.IndexOf(owned, name) >= 0,
            keepAside: false
        );
        return category.pages.SelectMany(page => page.items).FirstOrDefault(item => item.Name == chosen);
    }

    /// <summary>
    /// Selects the stored skin. One that is not owned, or not in the shop, would leave the category wearing nothing:
    /// its default skin is owned and worn instead.
    /// </summary>
    private void SelectStored(ShopCategory category, string storedName)
    {
        // One selection for all: every category's record holds it, and it is a skin of only one of them, which
        // selects it. The others must not put their own default in its place.
        if (
            shareCategoriesSelectedItem
            && !Holds(category, storedName)
            && categories.Exists(other => Holds(other, storedName))
        )
            return;

        var slots = GetCategorySlots(category, inactiveSlots: false);
        string chosen = ChooseStored(
            category,
            storedName,
            name => slots.Exists(slot => slot.item.GetName() == name && slot.item.unlocked),
            keepAside: true
        );
        if (slots.Find(slot => slot.item.GetName() == chosen) is not { } stored)
            return;
        if (!stored.item.unlocked)
            stored.item.UnlockSkin(true);
        SelectItem(stored);
    }

    /// <summary>
    /// The stored skin when it is owned; else the default, with a warning unless the default was stored and owned. The
    /// shop, which writes its records again, keeps a stored name it cannot wear aside first.
    /// </summary>
    private static string ChooseStored(
        ShopCategory category,
        string storedName,
        Func<string, bool> isOwned,
        bool keepAside
    )
    {
        bool known = Holds(category, storedName);
        if (known && isOwned(storedName))
            return storedName;

        string defaultName = DefaultSkinName(category);
        var key = SelectedSkinKey + category.categoryName;
        if (storedName != defaultName)
        {
            var kept = keepAside
                ? $", and its record '{key}' was kept as '{Preferences.KeepAside(key, storedName)}'"
                : "";
            Log.Warning(
                $"The shop's category '{category.categoryName}' had '{storedName}' selected, which is not an owned skin{kept}; it wears '{defaultName}'."
            );
        }
        else if (!isOwned(defaultName))
            Log.Warning(
                $"The shop's category '{category.categoryName}' had '{storedName}' selected, which is not an owned skin; it wears '{defaultName}'."
            );
        return defaultName;
    }

    private static bool Holds(ShopCategory category, string name) =>
        category.pages.Any(page => page.items.Exists(item => item.Name == name));

    /// <summary>The stored selected skin's name; a record that holds no text at all is damaged, and reported as such.</summary>
    private static string StoredSelectedName(ShopCategory category, string defaultName)
    {
        string key = SelectedSkinKey + category.categoryName;
        return HoldsText(key) ? Preferences.GetString(key, defaultName) : $"(not a text: {key})";
    }

    /// <summary>The names that "ShopData_" owns; without the record, the default skin's.</summary>
    private static string[] StoredOwnedNames(ShopCategory category, string defaultName) =>
        ReadRecord<string>(
            ShopDataKey,
            category,
            defaultName,
            (string text, out string[] names) =>
            {
                names = text.Split(',');
                return true;
            },
            "Import unlocked items failed"
        );

    /// <summary>No record, or one that holds a text: a number under a text's key is damage.</summary>
    private static bool HoldsText(string key) =>
        // A text always reads back as itself, whatever the fallback; anything else reads as the fallback.
        !Preferences.Has(key) || Preferences.GetString(key, "") == Preferences.GetString(key, "?");

    /// <summary>
    /// Reads one of the category's records. A damaged one is kept aside and its copy in the backup is read instead;
    /// with no readable copy the category starts as if nothing were stored.
    /// </summary>
    private static T[] ReadRecord<T>(
        string key,
        ShopCategory category,
        string fallback,
        TryRead<T> read,
        string failure
    )
    {
        key += category.categoryName;
        string? text = HoldsText(key) ? Preferences.GetString(key, fallback) : null;
        if (text != null && read(text, out var values))
            return values;

        string problem =
            text == null
                ? $"{failure}: the shop's record '{key}' holds no text"
                : $"{failure}: the shop's record '{key}' read '{text}' and was kept as '{Preferences.KeepAside(key, text)}'";
        if (Preferences.TryGetBackupString(key, out var earlier) && read(earlier, out values))
        {
            SaveDamage.Report(SaveDamage.FellBack, $"{problem}; its copy in the backup is used.");
            return values;
        }
        SaveDamage.Report(SaveDamage.Reset, $"{problem}; it starts afresh.");
        return read(fallback, out values) ? values : [];
    }

    private delegate bool TryRead<T>(string text, out T[] values);

    /// <summary>A step for each page; an empty piece leaves its page as it is.</summary>
    private static bool TryReadPrices(string text, out int?[] steps)
    {
        var pieces = text.Split(',');
        steps = new int?[pieces.Length];
        for (int page = 0; page < pieces.Length; page++)
        {
            if (pieces[page].Length == 0)
                continue;
            if (!int.TryParse(pieces[page], NumberStyles.None, CultureInfo.InvariantCulture, out int step))
                return false;
            steps[page] = step;
        }
        return true;
    }

    private static bool TryReadVideos(string text, out (string Name, int Count)[] entries)
    {
        var read = new List<(string, int)>();
        entries = [];
        foreach (var entry in text.Split(','))
        {
            if (entry.Length == 0)
                continue;
            var parts = entry.Split('&');
            if (
                parts.Length != 2
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            )
                return false;
            read.Add((parts[0], count));
        }
        entries = [.. read];
        return true;
    }
}
