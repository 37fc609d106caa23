/*
 * Checks what survives when the user layer is torn down by a scene change. The game is defined
 * with a user session that logs in at the first call and logs out when the scene changes, so
 * loading Test ends one session and the next User call starts another from the stored wallet.
 */
using static Core.UserSession;

namespace Cobbleholm.Game.Tests;

public sealed class UserLayerTests
{
    [Fact]
    public void ALayerThatGoesWithItsSceneIsMadeAfreshFromTheStoredWallet()
    {
        using var game = new TestGame(() =>
        {
            var definition = Content.GameContent.Define();
            definition.Scenes.RemoveRange(1, definition.Scenes.Count - 1);
            definition.Scenes.Add(new("Scenes/Test.scene", _ => { }));
            definition.Assets[UserSessionSettings.AssetPath] = () =>
                new UserSessionSettings
                {
                    autoLoggingSettings = UserSessionSettings.AutoLoggingSettings.logAtFirstCall,
                    autoSessionLogout = UserSessionSettings.AutoSessionLogout.logoutWhenSceneChanged,
                };
            return definition;
        });
        var wallet = User.GetData();
        User.GetSession().RunGame();
        wallet.AddMoneys(7, MoneyType.SoftCurrency);
        wallet.SaveData();
        // Added after the save, so it is lost: the new wallet reads 7, not 8.
        wallet.AddMoneys(1, MoneyType.SoftCurrency);

        Scenes.Load("Test");
        game.Frames(2);

        // The variable still holds the old object; the type's own == reports it as null once
        // destroyed, which Assert.Null would not see.
        Assert.True(wallet == null);
        Assert.Equal(
            (SessionStates.lobby, 7, 2),
            (
                User.GetSession().sessionState,
                User.GetData().GetMoneys(false, MoneyType.SoftCurrency),
                sessionsLogsCount
            )
        );
    }
}
