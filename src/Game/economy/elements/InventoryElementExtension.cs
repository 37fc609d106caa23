/*
 * Resolves display names through a localization key and reports elements that lack a reward icon
 * or a name. The two checks only log an error against the given context, so the caller carries on
 * either way.
 */
namespace Client;

/// <summary>Display names of elements, and checks of what screens need from them.</summary>
public static class InventoryElementExtension
{
    public static string GetDisplayName(string displayName, string localizationKeyDisplayName) =>
        LocalizationUtilities.GetString(localizationKeyDisplayName, displayName);

    public static string GetDisplayName(string displayName) => displayName;

    public static void ValidateRewardIcon(this IInventoryElement element, EngineObject context)
    {
        // Asks by both name and type: an entry called "reward-icon" that yields no Sprite is
        // reported too.
        if (!element.TryFindVariable("reward-icon", out Sprite? _))
            Log.Error(
                $"У назначенного ресурса {element.name} не назначена иконка reward-icon для UiResourceRewardAdPopup",
                context
            );
    }

    public static void ValidateDisplayName(this IInventoryElement element, EngineObject context)
    {
        if (string.IsNullOrEmpty(element.displayNameWithoutLocalization))
            Log.Error($"У ресурса {element.name} не назначено displayNameWithoutLocalization.", context);
    }
}
