using Client.Ui.Buttons;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Empties chests, takes a cart's load and eats stamina fruit, as a player would: by walking up to them.</summary>
public static class RewardWork
{
    extension(Playthrough game)
    {
        public StorageItems Chest(string name) => game.Named<StorageItems>(name, "chest");

        public CartResources Cart(string name) => game.Named<CartResources>(name, "cart");

        /// <summary>Stands at a chest until it has handed him everything.</summary>
        public void Empty(StorageItems chest) =>
            game.StandAt(
                chest.Transform.Position + Vector3.Back * 1.5f,
                () => chest.Items.Count == 0,
                within: 20,
                near: 0.5f,
                what: $"{chest.Name} to be empty"
            );

        /// <summary>Stands beside a cart until its offer comes up, then takes it.</summary>
        public void TakeLoad(CartResources cart)
        {
            var popup = DiNodeExternal.Get<UiResourceRewardAdPopup>()!;
            game.WalkTo(cart.Transform.Position + cart.Transform.Rotation * Vector3.Back * 1.6f, near: 0.4f);
            game.Until(() => popup.SceneObject.ActiveSelf, within: 5, "the cart's offer");
            game.Wait(0.5f);
            game.Picture($"{cart.Name} offer");
            game.Tap(popup.GetInChildren<UiRewardAdButton>()!.GetInChildren<UiButton>()!.Rect);
            game.Until(() => !popup.SceneObject.ActiveSelf && !cart.isShowed, within: 3, "the cart to give");
        }

        /// <summary>Walks into the nearest stamina fruit, and answers how much breath it gave him.</summary>
        public float Eat(Vector3 near)
        {
            var fruit =
                Scenes
                    .Active.FindAll<PickUpBonus>()
                    .FindAll(bonus => !bonus.isTaked)
                    .MinBy(bonus => Vector3.DistanceSquared(bonus.Transform.Position, near))
                ?? throw new StoryFailure("there is no stamina fruit to eat");
            float before = 0f,
                after = 0f;
            bool eaten = false;
            fruit.onStartMove += _ => before = game.Hero._endurance.GetFillAmount();
            fruit.onPickup += _ => (after, eaten) = (game.Hero._endurance.GetFillAmount(), true);
            game.StandAt(fruit.Transform.Position, () => eaten, within: 8, what: "the fruit to be eaten");
            return after - before;
        }
    }
}
