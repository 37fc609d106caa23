/*
 * Checks two authoring tools against live scenes. The editor test adds a QuestEditor to the built
 * meadow, has it gather the quest entries with Find, then edits an entry and pushes text back with
 * ApplyChanges. The counter test builds a small line of its own and reads the total from the
 * game's log.
 */
using Client.InternalPackages.ConditionValidator;

namespace Cobbleholm.Game.Tests;

public sealed class QuestAuthoringTests
{
    [Fact]
    [Runs(typeof(QuestEditor))]
    public void TheEditorListsEveryStepsTextOfMeadowsLine_OnOneLine_AndWritesTheRunnersTextIntoACopy()
    {
        using var meadow = new Meadow();
        var root = Scenes.FindFirst<ValidatorsSequence>()!;
        var editor = root.SceneObject.Add(new QuestEditor());
        editor.Find();

        // A label is expected to equal the step's object name, in line order. Steps with no
        // GameActionOnValidation below them have no entry, so they are filtered out before the
        // first five are compared.
        Assert.Equal(
            root.validators.Where(step => step.GetInChildren<GameActionOnValidation>() != null)
                .Select(step => step.Name)
                .Take(5),
            editor.Quests.Select(entry => entry.label).Take(5)
        );
        var first = editor.Quests[0];
        first.quest._text = "Chop\r\na tree";
        // The label is worked out from the current text, with the two characters of the line break
        // read as one space.
        Assert.Equal("Chop a tree", first.label);

        // An entry edited aside gets the runner's text back.
        var copy = new Set_Quest_Text_While_Not_Validated { _text = "stale" };
        first.quest = copy;
        editor.ApplyChanges();
        // The copy gets the raw text with its line break, not the one-line label.
        Assert.Equal("Chop\r\na tree", copy._text);
    }

    [Fact]
    [Runs(typeof(FindLocalizationQuests))]
    public void TheCounterLogsHowManyActionsTheLineHas()
    {
        using var game = new TestGame(scene =>
        {
            var root = new SceneObject("Quests");
            root.Child("A")
                .Add(new GameActionOnValidation { _events = [new Set_SaveKey(), new Set_SaveKey(), null] });
            root.Child("B")
                .Add(
                    new GameActionOnValidation
                    {
                        _events =
                        [
                            new Set_SaveKey(),
                            new Set_SaveKey(),
                            new Set_SaveKey(),
                            new Set_SaveKey(),
                        ],
                    }
                );
            root.Add(new FindLocalizationQuests { _parentQuests = root.Transform });
        });
        game.Logged.Clear();
        Scenes.FindFirst<FindLocalizationQuests>()!.Find();
        // Step A gives 3, because its null slot is counted too, and step B gives 4, so 7 is
        // logged.
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message == "7");
    }
}
