/*
 * Checks the on-screen notices from raising to disappearing: the tests raise texts, or make a save
 * fail, then step the game and read what the card shows. Each test gets a game of its own, and the
 * constructor runs it until the scene's cover has gone, since notices wait behind that. A few
 * frames bring a notice up, but it takes seconds to give way to the next.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class RunNoticeTests : IDisposable
{
    private const string DiskFull = "Progress is not being saved: the disk is full.";
    private const string SetAside = "preferences.json was damaged; continuing from its backup.";

    private readonly TestGame _game = TestGame.WithCore();

    /// <summary>A notice waits while the scene's cover is up.</summary>
    public RunNoticeTests() =>
        _game.Until(() => UIManager.GetModule<UITransition>() is { IsCovering: false }, within: 5f);

    private static UiNotice Notice => Scenes.FindFirst<UiNotice>()!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void NoticesShowInTurnOnceEach_InsideTheScreenAndClearOfTheHud(int width, int height)
    {
        Screen.Resize(width, height);
        Notices.Raise(DiskFull);
        Notices.Raise(SetAside);
        // The repeated text must not queue again: after the second notice the card has to be
        // empty, not back at the first.
        Notices.Raise(DiskFull);
        _game.Frames(3);

        Assert.Equal(DiskFull, Notice.Shown);
        var card = (UiRect)Notice._pill.Transform;
        Assert.True(card.SceneObject.ActiveInHierarchy);
        var area = card.ScreenArea!.Value;
        // A card collapsed to nothing could pass the bounds checks, so its width is tested as
        // well.
        Assert.True(area.Width > 100f && area.Min.X >= 0f && area.Min.Y >= 0f);
        Assert.True(area.Max.X <= width && area.Max.Y <= height, $"{area} leaves the screen");
        var hud = Scenes.FindFirst<UIGame>()!;
        // The card's own parent is left out, because it holds the card and would overlap it.
        foreach (
            var region in hud._regions.Where(region =>
                region.SceneObject.ActiveInHierarchy && region != card.Transform.Parent
            )
        )
            Assert.False(
                region.ScreenArea is { } other && other.Overlaps(area),
                $"{area} covers {region.Name}"
            );

        _game.Seconds(9f);
        Assert.Equal(SetAside, Notice.Shown);
        _game.Seconds(9f);
        Assert.Null(Notice.Shown);
        Assert.False(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AWriterThatFailsTellsThePlayerThatSomeProgressIsNotKept()
    {
        var saves = DiNodeExternal.Get<SaveService>()!;
        // Held in a variable so that the very same delegate can be taken off again after the one
        // failing save.
        System.Action fail = () => throw new InvalidOperationException();
        saves.onSaveCallback += fail;

        User.GetData().SaveData();
        saves.onSaveCallback -= fail;
        _game.Frames(2);

        Assert.Single(_game.TakeErrors());
        Assert.Equal(SaveService.PartNotSaved, Notice.Shown);
    }
}
