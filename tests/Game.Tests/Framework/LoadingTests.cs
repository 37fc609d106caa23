/*
 * Checks the loading scene: how long its bar runs, which scene it opens, what it shows and what
 * holds it back. Each test starts with the game's own first scene, Preload, followed by two empty
 * scenes, First and Second. Tests let time pass and read which scene is active, so the timings are
 * checked from both sides of the one-second bar.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class LoadingTests : IDisposable
{
    private readonly TestGame _game = new(() =>
    {
        var game = GameContent.Define();
        // Keeps only the loading scene. The order matters: First is the fallback, and stepping
        // through the build follows this list.
        game.Scenes.RemoveRange(1, game.Scenes.Count - 1);
        game.Scenes.Add(new("Scenes/First.scene", _ => { }));
        game.Scenes.Add(new("Scenes/Second.scene", _ => { }));
        return game;
    });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// No name, a name that is not in the build, and the loading scene itself all lead to First;
    /// going back to Preload would load for ever.
    /// </summary>
    [Theory]
    [InlineData("", "First")]
    [InlineData("Second", "Second")]
    [InlineData("Removed", "First")]
    [InlineData("Preload", "First")]
    public void TheBarFillsForASecondAndOpensTheRememberedScene(string remembered, string expected)
    {
        SceneLoadUtility.SaveScene(remembered);

        _game.Seconds(0.9f);
        Assert.Equal("Preload", Scenes.Active.Name);
        _game.Seconds(0.3f);
        Assert.Equal(expected, Scenes.Active.Name);
    }

    /// <summary>Frames that the loading itself makes long are counted whole, not as the game's capped step.</summary>
    [Fact]
    public void TheBarKeepsToTheWallClockThroughLongFrames()
    {
        // Three frames of 0.25 s make 0.75 s, short of the full second; six make 1.5 s, past it.
        for (var frame = 0; frame < 3; frame++)
            _game.Host.Frame(0.25f);
        Assert.Equal("Preload", Scenes.Active.Name);
        for (var frame = 0; frame < 3; frame++)
            _game.Host.Frame(0.25f);
        Assert.Equal("First", Scenes.Active.Name);
    }

    [Fact]
    public void TheLogoShowsOnceAndAJourneyShowsItsDestination()
    {
        _game.Frames();
        // The first showing has the logo; the journey below must come without it and with the
        // picture of the scene named as its destination.
        Assert.True(Scenes.FindFirst<LoadingBackgroundBehaviour>()!._logo.SceneObject.ActiveSelf);

        LoadingBackgroundBehaviour.NeedUpdate = true;
        SceneLoadUtility.LoadLoadingScreen(HarbourScene.Name);
        _game.Frames(3);

        var dressing = Scenes.FindFirst<LoadingBackgroundBehaviour>()!;
        Assert.False(dressing._logo.SceneObject.ActiveSelf);
        Assert.Same(Postcards.Harbour, dressing._background.Sprite);
    }

    [Fact]
    public void TheBarWaitsHalfWayForThePublisher()
    {
        CorvaneStandIn.Current.IsInitialized = false;
        _game.Seconds(5);
        // Five seconds would fill the bar several times over, so a value just under one half shows
        // that it is waiting.
        Assert.InRange(Scenes.FindFirst<Loading>()!.loadingSlider.Value, 0.45f, 0.5f);

        CorvaneStandIn.Current.IsInitialized = true;
        // Only the second half is left, so 0.6 s is enough; a bar that began again would need a
        // whole second.
        _game.Until(() => Scenes.Active.Name == "First", within: 0.6f);
    }

    [Fact]
    public void APreloadedLoadingScreenIsHeldUntilTheSwitch()
    {
        // 1.2 s takes the game past the first loading and into First.
        _game.Seconds(1.2f);
        SceneLoadUtility.PreloadLoadingScreen();
        _game.Seconds(1);
        // A second after the preload the game is still in First, so loading ahead must not switch
        // scenes by itself.
        Assert.Equal("First", Scenes.Active.Name);

        SceneLoadUtility.LoadLoadingScreen("Second");
        _game.Frames();
        Assert.Equal("Preload", Scenes.Active.Name);
        _game.Until(() => Scenes.Active.Name == "Second", within: 1.2f);
    }

    [Fact]
    public void SteppingThroughTheBuildSkipsTheLoadingScene()
    {
        _game.Seconds(1.2f);

        // From First, one step back would be Preload, so it wraps to Second. The step forward from
        // Second wraps past Preload to First.
        SceneLoadUtility.LoadLastScene();
        _game.Frames();
        Assert.Equal("Second", Scenes.Active.Name);

        SceneLoadUtility.LoadNextScene();
        _game.Frames();
        Assert.Equal("First", Scenes.Active.Name);
    }
}
