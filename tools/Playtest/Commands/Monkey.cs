using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Plays at random: walks, taps, drags, resizes, pauses and restarts.</summary>
/// <remarks>
/// It starts from a new game, one half played or one finished, in the Harbour, in the Mine, or with Meadow's stalls at
/// work, alone or among a crowd, and fails on any logged error, on anybody out of the world or stuck among the workers, and on any count below
/// nothing. In the Harbour he also makes for the town now and then,
/// from the water, the boat or the islet, and fails where he cannot get back.
/// </remarks>
internal sealed class Monkey(Playthrough game, int seed)
{
    /// <summary>Where the monkey takes over.</summary>
    public enum Start
    {
        New,
        Midgame,
        Finished,

        /// <summary>In the Harbour, part of its line played; each minute begins there.</summary>
        Harbour,

        /// <summary>Down in the Mine, part of the way through its quest line.</summary>
        Mine,

        /// <summary>In Meadow, its line played to the stalls' first coins: stalls, customers and an assistant at work.</summary>
        Trade,

        /// <summary>
        /// As <see cref="Trade"/>, and each minute begins with a crowd at work: every assistant that the warehouses
        /// offer, and more sellers, customers and assistants of the game's own kinds, as many as
        /// <see cref="Playtest.Crowd"/> names.
        /// </summary>
        Crowd,
    }

    private const int SecondsPerStep = 60;

    /// <summary>Half the width of the sea around an island that he may wander to.</summary>
    private const float Reach = 45f;

    /// <summary>Frames per second of common displays, the usual one twice.</summary>
    private static readonly int[] RefreshRates = [30, 60, 60, 144];

    private static readonly TimeSpan[] TimesAway =
    [
        TimeSpan.FromSeconds(5),
        TimeSpan.FromMinutes(3),
        TimeSpan.FromHours(2),
        TimeSpan.FromDays(3),
        TimeSpan.FromHours(-1),
    ];

    // Its own stream, so that deciding what to do leaves the game's random numbers alone.
    private readonly Random _random = new(seed);

    private readonly Sights _sights = new();

    /// <summary>Plays its way to the game that it takes over, then some minutes at random, quitting after about half.</summary>
    public static Story Story(int minutes, int seed, Start from)
    {
        var plan = new Random(seed);
        var story = new Story();
        story.Steps.AddRange(
            Prepare(from, plan)
                .Steps.Select(step => step with { Play = game => game.Checking(() => step.Play(game)) })
        );
        if (story.Steps.Count > 0)
            story.Restart();

        for (var minute = 1; minute <= Math.Max(minutes, 1); minute++)
        {
            var stepSeed = seed * 1000 + minute;
            var goods = new Goods();
            story.Step(
                $"Minute {minute}",
                game =>
                    game.Checking(
                        () =>
                        {
                            if (from == Start.Harbour)
                                game.ReturnToTheHarbour();
                            if (from == Start.Crowd)
                                Playtest.Crowd.BringIn();
                            var monkey = new Monkey(game, stepSeed);
                            var scene = Scenes.Active.Name;
                            game.Framed += monkey._sights.Look;
                            try
                            {
                                monkey.Play(SecondsPerStep);
                                monkey.MakeForLand();
                            }
                            finally
                            {
                                game.Framed -= monkey._sights.Look;
                            }
                            Console.WriteLine(monkey._sights.Tell(scene));
                            Console.WriteLine(goods.Tell());
                        },
                        goods
                    )
            );
            if (minute < minutes && plan.Next(2) == 0)
                story.Restart(plan.Next(2) == 0 ? TimeSpan.Zero : TimesAway[plan.Next(TimesAway.Length)]);
        }
        return story;
    }

    /// <summary>
    /// By touches alone, like any player: part of the quest line or of the island, all of the island, or the way down
    /// to the Mine and part of its line.
    /// </summary>
    private static Story Prepare(Start from, Random plan)
    {
        var story = new Story();
        if (from == Start.Finished)
            return story.Then(IslandStory.Tell());
        if (from == Start.Harbour)
        {
            var line = HarbourStory.InTheHarbour().Steps;
            var home = line.FindIndex(step => step.Name == HarbourStory.GoingHome);
            story.Then(IslandStory.ToTheHarbour()).Steps.AddRange(line.Take(plan.Next(home + 1)));
            return story;
        }
        if (from == Start.Mine)
        {
            var line = MineStory.Line().Steps;
            story.Steps.AddRange([.. MineStory.Down().Steps, .. line.Take(plan.Next(0, line.Count))]);
            return story;
        }
        if (from is Start.Trade or Start.Crowd)
        {
            var line = QuestsStory.TellToTheEnd().Steps;
            story.Steps.AddRange(line.Take(line.FindIndex(step => step.Name == TradeQuests.FirstCoins) + 1));
            return story;
        }
        if (from == Start.Midgame)
        {
            var steps = plan.Next(2) == 0 ? QuestsStory.Tell().Steps : IslandStory.Tell().Steps;
            story.Steps.AddRange(steps.Take(plan.Next(1, steps.Count - 1)));
        }
        return story;
    }

    /// <summary>At one refresh rate, picked at random.</summary>
    public void Play(float seconds)
    {
        game.FrameLength = 1f / RefreshRates[_random.Next(RefreshRates.Length)];
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end; )
            DoSomething();
        game.FrameLength = Playthrough.FrameSeconds;
    }

    private void DoSomething()
    {
        switch (_random.Next(100))
        {
            case < 14:
                game.Drag(AnyPixel(), AnyPixel(), Between(0.1f, 2f));
                break;
            case < 28:
                game.Steer(new(_random.Next(-1, 2), _random.Next(-1, 2)), Between(0.2f, 3f));
                break;
            case < 43:
                HeadFor(AnyGoal(), Between(2f, 10f));
                break;
            case < 50:
                game.Wait(Between(0.1f, 4f));
                break;
            case < 70:
                TapAnyControl();
                break;
            case < 75:
                HammerAnyControl();
                break;
            case < 80:
                game.TapAt(AnyPixel());
                break;
            case < 83:
                game.Input.PressKey(Keys.Escape);
                game.Frame();
                break;
            case < 86 when Scenes.Active.Name == HarbourScene.Name:
                MakeForLand();
                break;
            case < 89:
                Resize();
                break;
            case < 94:
                PauseMidGesture();
                break;
            default:
                Host.Current.SetPaused(true);
                Host.Current.SetPaused(false);
                break;
        }
    }

    /// <summary>In the Harbour, back to the town from wherever he is, as often with the boat as without.</summary>
    private void MakeForLand()
    {
        if (Scenes.Active.Name == HarbourScene.Name)
            game.MakeForLand(byBoat: _random.Next(2) == 0);
    }

    private void TapAnyControl()
    {
        if (Gestures.Tappable() is { Count: > 0 } controls)
            game.Tap(controls[_random.Next(controls.Count)].Rect);
        game.Wait(Between(0f, 0.5f));
    }

    /// <summary>Taps one control again and again, as fast as a finger can, whether or not it is still there.</summary>
    private void HammerAnyControl()
    {
        if (Gestures.Tappable() is not { Count: > 0 } controls)
            return;

        var rect = controls[_random.Next(controls.Count)].Rect;
        for (var taps = _random.Next(2, 6); taps > 0 && UiPointer.TapPoint(rect) is { } point; taps--)
            game.TapAt(point);
    }

    /// <summary>Pushes the joystick towards a place for some seconds, and lingers there if he arrives.</summary>
    private void HeadFor(Vector3 goal, float seconds)
    {
        // Where the way leads through the portal, the goal is left behind with its island.
        var island = Scenes.Active;
        using (var thumb = new Thumb(game))
        {
            for (var left = seconds; left > 0f; left -= game.FrameLength)
            {
                if (Scenes.Active != island || Scenes.FindFirst<Player>() is not { } hero)
                    break;
                if (Vector2.Distance(hero.Transform.Position.XZ, goal.XZ) < 1f)
                    break;
                thumb.Push(goal - hero.Transform.Position);
                game.Frame();
            }
        }
        game.Wait(Between(0f, 3f));
    }

    /// <summary>
    /// Somewhere a player would go: where the guide leads, a resource, a site, a station, a vehicle or a figure (each
    /// kind as likely as any other), or any land.
    /// </summary>
    private Vector3 AnyGoal()
    {
        if (World.actualWorld is not { } world)
            return Vector3.Zero;

        List<Vector3> goals = _random.Next(6) switch
        {
            3 or 4 when Sights.InScene() is { Count: > 0 } kinds => kinds
                .ElementAt(_random.Next(kinds.Count))
                .Value,
            0 when Scenes.FindFirst<Player>() != null && game.GuidedSpot is { } spot => [spot],
            1 =>
            [
                .. world
                    .mineResources.Where(one => one.IsActiveAndEnabled)
                    .Select(one => one.Transform.Position),
            ],
            2 =>
            [
                .. world.zones.Where(zone => zone.IsActiveAndEnabled).Select(zone => zone.GetBounds().Center),
            ],
            _ => [],
        };
        return goals.Count > 0
            ? goals[_random.Next(goals.Count)]
            : new(Between(-Reach, Reach), 0f, Between(-Reach, Reach));
    }

    /// <summary>Any shape from a tall phone to a wide monitor, as a window can be dragged to; now and then a sliver.</summary>
    private void Resize()
    {
        var height = _random.Next(8) == 0 ? _random.Next(1, 120) : _random.Next(240, 1440);
        var width = _random.Next(8) == 0 ? _random.Next(1, 120) : (int)(height * Between(9f / 16, 21f / 9));
        game.Window?.Resize(width, height);
        Screen.Resize(width, height);

        // Dragging a window's edge holds up its frames meanwhile.
        game.Frame(Between(0.1f, 1.5f));
        game.Wait(Between(0f, 2f));
    }

    /// <summary>Minimises the window with a finger still down, and lets go once it is back.</summary>
    private void PauseMidGesture()
    {
        game.Input.Press(AnyPixel());
        game.Wait(Between(0f, 0.5f));
        Host.Current.SetPaused(true);
        Host.Current.SetPaused(false);
        game.Frame();
        game.Input.Release();
        while (game.Input.IsBusy)
            game.Frame();
    }

    private Vector2 AnyPixel() => Screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    private float Between(float least, float most) => float.Lerp(least, most, _random.NextSingle());
}
