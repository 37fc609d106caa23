namespace Cobbleholm.Playtest;

/// <summary>Plays at random: walks, stands, presses whatever is in reach, and restarts now and then.</summary>
internal sealed class Monkey(Playthrough game, int seed)
{
    private const int MinutesPerSitting = 3;

    // Its own stream, so that deciding what to do leaves the game's random numbers alone.
    private readonly Random _random = new(seed);

    public static Story Story(int minutes)
    {
        var story = new Story();
        foreach (var minute in Enumerable.Range(1, Math.Max(minutes, 1)))
        {
            story.Step(
                $"Minute {minute}",
                game => new Monkey(game, game.Options.Seed * 1000 + minute).Play(60)
            );
            if (minute % MinutesPerSitting == 0)
                story.Restart();
        }
        return story;
    }

    private void Play(float seconds)
    {
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end; )
            DoSomething();
    }

    private void DoSomething()
    {
        switch (_random.Next(100))
        {
            case < 25:
                game.Drag(AnyPixel(), AnyPixel(), Between(0.1f, 2f));
                break;
            case < 45:
                game.Steer(new(_random.Next(-1, 2), _random.Next(-1, 2)), Between(0.2f, 3f));
                break;
            case < 60:
                game.Wait(Between(0.1f, 4f));
                break;
            case < 90:
                TapAnyControl();
                break;
            case < 96:
                game.TapAt(AnyPixel());
                break;
            case < 98:
                game.Input.PressKey(Keys.Escape);
                game.Frame();
                break;
            default:
                Host.Current.SetPaused(true);
                Host.Current.SetPaused(false);
                break;
        }
    }

    private void TapAnyControl()
    {
        if (Gestures.Tappable() is { Count: > 0 } controls)
            game.Tap(controls[_random.Next(controls.Count)].Rect);
        game.Wait(Between(0f, 0.5f));
    }

    private Vector2 AnyPixel() => Screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    private float Between(float least, float most) => float.Lerp(least, most, _random.NextSingle());
}
