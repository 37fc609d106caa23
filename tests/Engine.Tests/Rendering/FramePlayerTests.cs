/*
 * Plays short films through a FramePlayer on a scene object and checks what is drawn, shown and
 * let go of. Each test makes its player in the callback given to TestHost, calls Play and then
 * steps the host by frames or seconds before it looks at the result. Painters that count or block
 * show when the pixels of a picture are made, and IsPainted shows whether they are still held.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class FramePlayerTests
{
    /// <summary>
    /// Three pictures tell a first, a middle and a last apart; the asserts compare them by
    /// reference, so their content does not matter.
    /// </summary>
    private static readonly Sprite[] Pictures =
    [
        .. Enumerable.Range(0, 3).Select(i => new Sprite(new Texture(4, 4))),
    ];

    [Fact]
    public void AFilmIsDrawnOnlyWhenPlayedAndRunsToItsEndInRealTimeEvenWithTheGamePaused()
    {
        int drawn = 0;
        FramePlayer player = null!;
        using var host = new TestHost(_ =>
            player = new SceneObject("Film").Add(
                new FramePlayer
                {
                    Screen = UiRect.Create("Screen").SceneObject.Add(new UiImage()),
                    Source = () =>
                    {
                        drawn++;
                        return Pictures;
                    },
                    FramesPerSecond = 10f,
                }
            )
        );
        // A whole second passes without Play, and the source has still not been asked for its
        // pictures.
        host.Seconds(1);
        Assert.Equal((0, false), (drawn, player.IsPrepared));

        // Game time stands still from here on, so the film can only move on by a clock that
        // ignores the scale.
        Time.Scale = 0f;
        player.Play();
        host.Frames();
        Assert.Equal((1, true, true), (drawn, player.IsPrepared, player.IsPlaying));
        Assert.Same(Pictures[0], player.Screen!.Sprite);
        // At 10 pictures a second each lasts 0.1 s: 0.15 s falls within the second, and 0.2 s more
        // makes 0.35 s, past the end at 0.3 s.
        host.Seconds(0.15f);
        Assert.Same(Pictures[1], player.Screen.Sprite);
        host.Seconds(0.2f);
        Assert.False(player.IsPlaying);
        Assert.Same(Pictures[2], player.Screen.Sprite);

        // Playing again after the end uses the pictures already fetched, so the count of calls to
        // the source stays at 1.
        player.Play();
        host.Frames();
        Assert.Equal((1, true), (drawn, player.IsPlaying));
    }

    [Fact]
    public void AFilmWithoutPicturesEndsAsSoonAsItStarts()
    {
        FramePlayer player = null!;
        // With neither a source nor a screen, the player must still count as prepared and then
        // stop within the one frame.
        using var host = new TestHost(_ => player = new SceneObject("Film").Add(new FramePlayer()));
        player.Play();
        host.Frames();
        Assert.True(player.IsPrepared);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void PicturesPaintedAsideAreStartedAheadTwoAtATimeAndTheFirstIsPaintedBeforeTheFilmPlays()
    {
        // Painters run on other threads, so this is raised with Interlocked and read with
        // Volatile.
        int started = 0;
        using var held = new ManualResetEventSlim();
        Sprite[] pictures =
        [
            .. Enumerable
                .Range(0, 12)
                .Select(index => new Sprite(
                    new Texture(
                        4,
                        4,
                        _ =>
                        {
                            Interlocked.Increment(ref started);
                            // The first picture paints freely; the others block until released, or
                            // for 5 seconds at most, so that a failing test does not leave threads
                            // waiting for good.
                            if (index > 0)
                                held.Wait(5000);
                        }
                    )
                    {
                        PaintsAside = true,
                    }
                )),
        ];
        FramePlayer player = null!;
        using var host = new TestHost(_ =>
            player = new SceneObject("Film").Add(new FramePlayer { Source = () => pictures })
        );
        host.Frames();
        Assert.Equal(0, started);

        player.Play();
        host.Frames(3);
        Assert.Equal((true, true), (player.IsPrepared, pictures[0].Texture.IsPainted));
        // The first picture and the two ahead of it make three; the wait is needed because the
        // painters start on other threads.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref started) == 3, 5000));
        Assert.Equal(3, Volatile.Read(ref started));

        held.Set();
        // Not so many frames that the film moves on far enough to start the last.
        for (var frame = 0; frame < 6; frame++)
        {
            Thread.Sleep(30);
            SpinWait.SpinUntil(
                // The first, which the film passes, lets go of its pixels.
                () =>
                    pictures
                        .Take(Volatile.Read(ref started))
                        .Skip(1)
                        .All(picture => picture.Texture.IsPainted),
                5000
            );
            host.Frames();
        }
        // These are indexes 1 to 7 of the twelve; the last, index 11, must not have been reached
        // yet.
        Assert.True(SpinWait.SpinUntil(() => pictures[1..8].All(picture => picture.Texture.IsPainted), 5000));
        Assert.False(pictures[^1].Texture.IsPainted);
    }

    [Fact]
    public void PicturesThatTheFilmHasPassedLetGoOfTheirPixelsAndArePaintedAgainWhenItPlaysAgain()
    {
        var painted = new int[3];
        Sprite[] pictures =
        [
            .. Enumerable.Range(0, 3).Select(i => new Sprite(new Texture(4, 4, _ => painted[i]++))),
        ];
        FramePlayer player = null!;
        using var host = new TestHost(_ =>
            player = new SceneObject("Film").Add(
                new FramePlayer
                {
                    Screen = UiRect.Create("Screen").SceneObject.Add(new UiImage()),
                    Source = () => pictures,
                    FramesPerSecond = 10f,
                }
            )
        );
        // Each picture is read as it is shown, as a window does.
        void Show(float seconds)
        {
            // The steps end at 0.05, 0.15 and 0.25 s, in the middle of each picture's 0.1 s, so
            // small errors of timing do not change which one is shown.
            host.Seconds(seconds);
            _ = player.Screen!.Sprite!.Texture.Bytes;
        }

        player.Play();
        Show(0.05f);
        Assert.True(pictures[0].Texture.IsPainted);
        Show(0.1f);
        Assert.Equal((false, true), (pictures[0].Texture.IsPainted, pictures[1].Texture.IsPainted));
        Show(0.1f);
        Assert.Same(pictures[2], player.Screen!.Sprite);
        Assert.Equal(
            (false, false, true),
            (pictures[0].Texture.IsPainted, pictures[1].Texture.IsPainted, pictures[2].Texture.IsPainted)
        );
        Assert.All(pictures, picture => Assert.False(picture.Texture.Mipmaps));

        player.Play();
        Show(0.05f);
        Assert.Same(pictures[0], player.Screen.Sprite);
        // Only the first picture has been shown in the second playing, so it alone has been
        // painted twice.
        Assert.Equal([2, 1, 1], painted);
    }
}
