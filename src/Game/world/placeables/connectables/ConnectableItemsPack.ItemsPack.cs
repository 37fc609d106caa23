/*
 * Sells several items under one merged price. Withhold hides them, merges their recipes and
 * collects the trigger objects that CloseTriggers later switches off. Open also works without
 * Withhold, as the trigger list is then empty.
 */
namespace Client;

public sealed partial class ConnectableItemsPack
{
    /// <summary>Items that are bought together.</summary>
    public sealed class ItemsPack
    {
        public List<PlaceableItem> items = [];

        private readonly List<SceneObject> triggersGO = [];

        public CraftRecipe mergedRecipe { get; } = new();

        public bool IsComplete => items.TrueForAll(item => item.IsPlaced);

        /// <summary>Hides the items and takes over their prices; their triggers then lead to the pack's craftable.</summary>
        internal void Withhold()
        {
            // The recipes are gathered first, because the loop below destroys the craftables they
            // are reached through.
            var recipes = new List<CraftRecipe>(items.Count);
            foreach (var item in items)
                recipes.Add(item.craftable.recipe);
            mergedRecipe.MergeRecipes(recipes);
            foreach (var item in items)
            {
                item.HideItem();
                item.GetInChildren<CraftResourcesPanel>(includeInactive: true)?.SceneObject.SetActive(false);
                triggersGO.Add(item.craftable.SceneObject);
                item.craftable.DestroyComponentNow();
            }
        }

        internal void Open(Action<PlaceableItem> place)
        {
            CloseTriggers();
            foreach (var item in items)
            {
                // Shown before it is placed, because FadeCounterApply, which PlaceItem calls, does
                // nothing while the object is inactive.
                item.ShowItem();
                place(item);
            }
        }

        internal void CloseTriggers() => triggersGO.ForEach(trigger => trigger.SetActive(false));
    }
}
