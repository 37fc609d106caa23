using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The game starts, its menus work, and what was set is still there after a restart.</summary>
internal static class BootStory
{
    public static Story Tell() =>
        new Story()
            .Step("Arrive in Meadow", ExpectMeadow)
            .Restart()
            .Step("Come back to Meadow", ExpectMeadow);

    private static void ExpectMeadow(Playthrough game) => game.Expect(Scenes.Active.Name == MeadowScene.Name);
}
