using Client.DebugNs;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The developer panel behind its opener, and what a player's game lacks of it.</summary>
public sealed class DeveloperPanelTests
{
    private static UiRect Opener => (UiRect)UIManager.instance.Transform.Find("Developer/Developer")!;

    private static UIDebug Panel => UIManager.GetModule<UIDebug>()!;

    [Fact]
    public void APlayersGameHasNoneOfTheToolsAndDrawsNothingOfThem()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        game.Seconds(1f);

        Assert.Empty(Scenes.FindAll<UIDebug>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<UiDebugButton>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<UIConsole>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<UIFpsCounter>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<UIDebugEventLogs>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<GameDebugWindow>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<LightingDebug>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<QuestStepDebug>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<SceneLoadTimeTracker>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<FindLocalizationText>(includeInactive: true));
        Assert.Empty(ImmediateGui.Quads);
        Assert.Null(UIDebugEventLogs.Instance);
    }

    [Theory]
    [InlineData(new[] { 0.1f }, true)]
    [InlineData(new[] { 0.25f }, false)]
    [InlineData(new[] { 0.1f, 0.1f }, false)]
    [InlineData(new[] { 0.1f, 0.5f, 0.1f }, false)]
    public void AQuickDoubleTapOpensThePanelAndEachQuickTapAfterFlipsItAgain(float[] gaps, bool open)
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(1f);
        Assert.False(Panel.SceneObject.ActiveSelf);

        TapOpener(game);
        foreach (float gap in gaps)
        {
            game.Seconds(gap - 2 * TestGame.FrameSeconds);
            TapOpener(game);
        }
        Assert.Equal(open, Panel.SceneObject.ActiveSelf);
    }

    private static void TapOpener(TestGame game)
    {
        ScreenInput.Pointer.Tap(UiPointer.TapPoint(Opener)!.Value);
        // A click is heard as the button comes up, a frame after it went down.
        game.Frames(2);
    }
}
