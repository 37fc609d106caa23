namespace Cobbleholm.Playtest;

/// <summary>Named steps that a player could follow.</summary>
/// <remarks>
/// A restart is a new process, so steps share nothing but the save and what they
/// <see cref="Playthrough.Remember"/>; each should end with the game in a state worth saving.
/// </remarks>
public sealed class Story
{
    internal sealed record Entry(
        string Name,
        Action<Playthrough> Play,
        bool RestartsAfter = false,
        TimeSpan AwayFor = default
    )
    {
        /// <summary>The component classes that the step puts into play; it fails if it makes none of one.</summary>
        public Type[] Makes { get; init; } = [];
    }

    internal List<Entry> Steps { get; } = [];

    /// <summary>Whether the game is started for a developer, who can open the showcase.</summary>
    internal bool IsForDeveloper { get; private set; }

    /// <summary>Plays it in a game started for a developer.</summary>
    public Story ForDeveloper()
    {
        IsForDeveloper = true;
        return this;
    }

    public Story Step(string name, Action<Playthrough> play)
    {
        Steps.Add(new(name, play));
        return this;
    }

    /// <summary>Quits after the step before, and starts the game again for the next.</summary>
    /// <param name="awayFor">How far the calendar moves meanwhile; it may go back.</param>
    public Story Restart(TimeSpan awayFor = default)
    {
        Steps[^1] = Steps[^1] with { RestartsAfter = true, AwayFor = awayFor };
        return this;
    }

    /// <summary>
    /// Says that the step before makes components of these classes as it plays, which nothing placed at the start of
    /// a scene has; the step fails when it makes none of one, so what the story is said to run, it runs.
    /// </summary>
    public Story Making(params Type[] components)
    {
        Steps[^1] = Steps[^1] with { Makes = [.. Steps[^1].Makes, .. components] };
        return this;
    }

    /// <summary>Carries on with the steps of another story.</summary>
    public Story Then(Story next)
    {
        Steps.AddRange(next.Steps);
        IsForDeveloper |= next.IsForDeveloper;
        return this;
    }

    /// <summary>The first steps alone, as far as a step that a player would then take over by hand.</summary>
    internal Story FirstSteps(int count)
    {
        var story = new Story { IsForDeveloper = IsForDeveloper };
        story.Steps.AddRange(Steps.Take(count));
        return story;
    }

    internal Story RestartingEveryStep()
    {
        var story = new Story { IsForDeveloper = IsForDeveloper };
        story.Steps.AddRange(Steps.Select(step => step with { RestartsAfter = true }));
        return story;
    }
}
