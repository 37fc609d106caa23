/*
 * Keeps one payment record per save key, so that altars of the same configuration fill one recipe
 * and hear of each other's sales. An altar fetches the record with GetOrCreate and calls Init
 * later, when it begins to sell; Init loads the stored amounts and ties Save to the saving of the
 * user's data. The static dictionary holds the records, so they outlive any single altar.
 */
namespace Client;

public sealed partial class Altar
{
    /// <summary>What all altars of one configuration have been paid so far, kept in the preferences.</summary>
    public sealed class SharedCraftItemData
    {
        private static Dictionary<string, SharedCraftItemData>? _staticDict;

        private string _saveKey = "";

        public event Action<Altar>? onCraftItem;

        public CraftRecipe recipe { get; } = new();

        public bool isInit { get; private set; }

        public static SharedCraftItemData GetOrCreate(string saveKey)
        {
            _staticDict ??= [];
            if (!_staticDict.TryGetValue(saveKey, out var data))
                _staticDict[saveKey] = data = new();
            return data;
        }

        /// <summary>Only the first call counts.</summary>
        public void Init(string saveKey, CraftRecipe startRecipe)
        {
            if (isInit)
                return;

            (isInit, _saveKey) = (true, saveKey);
            // Load puts the stored slots into the recipe, so it has to follow the reset to the
            // starting price.
            recipe.Reset(startRecipe);
            Load();
            User.GetData().onDataSaved += Save;
        }

        public void Load()
        {
            if (SaveService.ReadExternal(_saveKey, out SaveStruct record))
                SaveService.ReportLeftOut(_saveKey, recipe.SetSaveData(record.recipeSlots));
        }

        public void Save() =>
            Preferences.SetString(
                _saveKey,
                RecordJson.Write(new SaveStruct { recipeSlots = recipe.GetSaveData() })
            );

        public void InvokeOnCraftItem(Altar altar) => onCraftItem?.Invoke(altar);

        public struct SaveStruct
        {
            public CraftRecipleExtension.SaveRange[]? recipeSlots;
        }
    }
}
