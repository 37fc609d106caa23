namespace Cobbleholm.Playtest;

/// <summary>Tasks of the active scene's quest line, done by what a story does rather than by following the guide.</summary>
public static class Tasks
{
    extension(Playthrough game)
    {
        /// <summary>The line's open task is this one; the story does it, and then the line has gone past it.</summary>
        public void Doing(string task, Action<Playthrough> doing)
        {
            game.ExpectTask(task);
            doing(game);
            game.ExpectDone(task);
        }

        public void ExpectTask(string task) =>
            game.Until(
                () => Line().lastActivatedQuest.Name == task,
                within: 5,
                $"the task '{task}', not '{Line().lastActivatedQuest.Name}'"
            );

        public void ExpectDone(string task)
        {
            var line = Line();
            game.Until(
                () =>
                    line.isAllQuestCompleted || Index(line, task) < Index(line, line.lastActivatedQuest.Name),
                within: 5,
                $"'{task}' to be done, not '{line.lastActivatedQuest.Name}' still open"
            );
        }
    }

    public static ValidatorsSequence Line() =>
        Scenes.FindFirst<ValidatorsSequence>()
        ?? throw new StoryFailure($"no quest line in {Scenes.Active.Name}");

    private static int Index(ValidatorsSequence line, string task) =>
        Array.FindIndex(line.validators, step => step.Name == task) is >= 0 and var at
            ? at
            : throw new StoryFailure($"no task '{task}' in {Scenes.Active.Name}");
}
