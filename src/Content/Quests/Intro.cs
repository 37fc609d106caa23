namespace Cobbleholm.Content;

/// <summary>The start of a new game: the film, then the hero wakes on the shore.</summary>
public static class Intro
{
    public static void AddTo(GameScene scene, Site shore)
    {
        var intro = new SceneObject("Intro");
        var film = scene.Ui.Film;
        intro.Add(
            new Player_Intro_Cutscene
            {
                _enableVideo = true,
                _cusceneStartPoint = shore.Mark(intro, "Start point").Transform,
                _videoPlayer = intro.Add(
                    new FramePlayer
                    {
                        Screen = film,
                        Source = IntroFilm.Frames,
                        FramesPerSecond = IntroFilm.FramesPerSecond,
                    }
                ),
            }
        );
    }
}
