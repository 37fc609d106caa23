using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The way into the developer's showcase and around its stands.</summary>
public static class Showcase
{
    private const float LoadSeconds = 20f;

    extension(Playthrough game)
    {
        /// <summary>Ctrl+F4, in a game started for a developer: from a world scene into the showcase.</summary>
        public void OpenShowcase()
        {
            game.Expect(Scenes.Active.Name != ShowcaseScene.Name, "him to be outside the showcase");
            game.Input.PressKey(Keys.F4);
            game.Until(() => IsIn(ShowcaseScene.Name) && game.IsPlayable, LoadSeconds, "the showcase");
        }

        /// <summary>Ctrl+F4 again: back to the world scene that he came from.</summary>
        public void LeaveShowcase(string backTo)
        {
            game.Input.PressKey(Keys.F4);
            game.Until(() => IsIn(backTo) && game.IsPlayable, LoadSeconds, $"the {backTo}");
        }

        /// <summary>Walks up to a stand and turns to it.</summary>
        public void WalkToStand(int stand)
        {
            var site = ShowcaseSites.Stands[stand];
            var towardsMiddle = Vector3.Normalize(ShowcaseSites.Arrival.Position - site.Position);
            game.WalkTo(site.Position + towardsMiddle * 2.5f, near: 0.6f);
        }
    }

    private static bool IsIn(string scene) => Scenes.Active.Name == scene;
}
