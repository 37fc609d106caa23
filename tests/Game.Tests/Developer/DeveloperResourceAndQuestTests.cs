/*
 * Drives the resource panel and QuestStepDebug through their own methods, then checks the
 * inventory, the tabs and which quest steps are done. Slots and SlotOf take in inactive slots
 * while Shown leaves them out, and that difference is how the search is observed. A quest run goes
 * on over several frames, so its results are read once IsRunning is false. Static switches are on
 * during a run and must be off again whether it finishes or is stopped.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The resource panel and the quest-step debugger, on Meadow as a developer finds it.</summary>
public sealed class DeveloperResourceAndQuestTests
{
    [Fact]
    public void TheResourcePanelSortsElementsIntoTabsAndAddsTheBatchOrOneTool()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(1f);
        var panel = Scenes.FindFirst<UIDebugResourcesPanel>(includeInactive: true)!;
        panel.SceneObject.SetActive(true);
        game.Seconds(0.5f);

        var tabs = panel.groups.ToDictionary(group => group.name, Slots);
        // Slots are named after their items in lower case, so the item's name is lowered before it
        // is compared.
        Assert.Contains(Items.Wood.name.ToLowerInvariant(), tabs["base"]);
        Assert.DoesNotContain(Items.Wood.name.ToLowerInvariant(), tabs["other"]);
        Assert.All(tabs["tools"], name => Assert.IsType<EquipmentItem>(Element(panel, "tools", name)));
        // An element left out, or one put into two tabs, would change this sum.
        Assert.Equal(InventoryRootLength(), tabs.Values.Sum(names => names.Count));

        var hero = DiNodeExternal.Get<Player>()!;
        // Option 2 stands for a batch of 100, which the wood slot then adds in one press.
        panel._takeResourceDropdown!.Choose(2);
        Assert.Equal(100, panel.GetTakeResourceMultiplier());
        int wood = hero.inventory.GetAmount(Items.Wood);
        SlotOf(panel, "base", Items.Wood.name.ToLowerInvariant()).AddResource();
        Assert.Equal(wood + 100, hero.inventory.GetAmount(Items.Wood));
        // The batch is still 100 here, yet a tool must be added only once.
        var tool = SlotOf(panel, "tools", tabs["tools"][0]);
        tool.AddResource();
        Assert.Equal(1, hero.inventory.GetAmount(tool.Item));

        // The search is case-sensitive, and the names are lower case.
        var find = panel._findField!;
        find.Text = "woo";
        game.Frames(1);
        // Assert.All passes on an empty list, so this line is what proves that the search left
        // something to see.
        Assert.Contains(Shown(panel, "base"), name => name == Items.Wood.name.ToLowerInvariant());
        Assert.All(Shown(panel, "base"), name => Assert.Contains("woo", name));
        find.Text = "Woo";
        game.Frames(1);
        Assert.Empty(Shown(panel, "base"));
    }

    /// <summary>
    /// The height counts rows rounded up: 9, 10 and 12 slots all need three rows of four and get
    /// 384, which is 128 a row. The Row figure in the text is a different count: it reads 2 for 9
    /// and 10 slots and 3 for 12.
    /// </summary>
    [Theory]
    [InlineData(9, 384f, "Row:2\nItems:9")]
    [InlineData(10, 384f, "Row:2\nItems:10")]
    [InlineData(12, 384f, "Row:3\nItems:12")]
    public void ATabIsAsHighAsItsRowsOfFour(int slots, float height, string info)
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        var panel = Scenes.FindFirst<UIDebugResourcesPanel>(includeInactive: true)!;
        var content = UiRect.Create("Content");
        // The content is built by hand, so the number of slots does not depend on the items of the
        // game.
        for (int i = 0; i < slots; i++)
            UiRect.Create("Slot", content).SceneObject.Add(new UIDebugResourceSlot());

        panel.SetSizeContent(content);
        Assert.Equal((height, info), (content.Height, panel._infoGroup!.Text));
    }

    [Fact]
    public void CompletingAllStepsUpToABreakStopsThereAndASecondCallStopsARun()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(1f);
        var debug = DiNodeExternal.Get<QuestStepDebug>()!;
        var steps = Scenes.FindFirst<ValidatorsSequence>()!.validators;

        // With Exclude the run stops before the break step: steps[0] and steps[1] are completed
        // and steps[2] stays open.
        debug.CompleteAllQuests(0.1f, steps[2], QuestStepDebug.BreakQuestInclusion.Exclude);
        // The switches are already on when the call returns, before another frame has run.
        Assert.True(ValidatorsSequence.DisableDelay && CameraLookAtTweenWithFx.DisableAction);
        game.Until(() => !debug.IsRunning, within: 10f);
        Assert.Equal([true, true, false], steps.Take(3).Select(step => step.IsDone));
        // The switches are static, so one left on would outlast the run and change how later
        // steps, cameras and rewards behave.
        Assert.False(
            ValidatorsSequence.DisableDelay
                || CameraLookAtTweenWithFx.DisableAction
                || UIPlayerLevelBar.disableCrystals
        );
        Assert.Contains(game.Logged, entry => entry.Message == "OpenAllQuests completed.");

        // A null break step with None sets no end to the run. The second call comes while this one
        // is under way, and must stop it without starting another.
        debug.CompleteAllQuests(0.5f, null, QuestStepDebug.BreakQuestInclusion.None);
        game.Frames(2);
        debug.CompleteAllQuests(0.5f, null, QuestStepDebug.BreakQuestInclusion.None);
        Assert.False(debug.IsRunning);
        Assert.False(
            ValidatorsSequence.DisableDelay
                || CameraLookAtTweenWithFx.DisableAction
                || UIPlayerLevelBar.disableCrystals
        );
        // A run that had not really stopped would go on during this wait; steps[4] must still be
        // open after it.
        game.Seconds(2f);
        Assert.False(steps[4].IsDone);
    }

    [Fact]
    public void AStepsOwnDeveloperActionCompletesTheStepsUpToItAndSaysSoWithoutADebugger()
    {
        // The using blocks end the first game before the second begins, because the scenes and
        // services are reached through static members.
        using (var game = TestGame.InScene(MeadowScene.Name, developer: true))
        {
            game.Seconds(1f);
            var steps = Scenes.FindFirst<ValidatorsSequence>()!.validators;
            // Called on steps[1] and including it, this must complete steps[0] and steps[1] and
            // nothing at steps[2].
            steps[1].CompleteQuestsUpToTheCurrentIncludeIt();
            game.Until(() => !DiNodeExternal.Get<QuestStepDebug>()!.IsRunning, within: 10f);
            Assert.Equal([true, true, false], steps.Take(3).Select(step => step.IsDone));
        }

        using (var game = TestGame.InScene(MeadowScene.Name))
        {
            game.Seconds(1f);
            var steps = Scenes.FindFirst<ValidatorsSequence>()!.validators;
            // Without the developer flag there is no QuestStepDebug to do the work, so the call
            // logs a single error that names the missing component.
            steps[1].CompleteQuestsUpToTheCurrentExcludeIt();
            Assert.Contains("Не найден компонент QuestStepDebug", Assert.Single(game.TakeErrors()).Message);
            // The second of play shows that no run was started behind the error.
            game.Seconds(1f);
            Assert.False(steps[0].IsDone);
        }
    }

    private static List<string> Slots(UIDebugResourcesPanel.Group group) =>
        [
            .. group
                .contentParent.SceneObject.GetAllInChildren<UIDebugResourceSlot>(includeInactive: true)
                .Select(slot => slot.Name),
        ];

    private static List<string> Shown(UIDebugResourcesPanel panel, string tab) =>
        [
            .. panel
                .groups.Find(group => group.name == tab)!
                .contentParent.SceneObject.GetAllInChildren<UIDebugResourceSlot>()
                .Select(slot => slot.Name),
        ];

    /// <summary>
    /// First throws when the tab has no slot of that name, so a missing slot fails the test here.
    /// </summary>
    private static UIDebugResourceSlot SlotOf(UIDebugResourcesPanel panel, string tab, string name) =>
        panel
            .groups.Find(group => group.name == tab)!
            .contentParent.SceneObject.GetAllInChildren<UIDebugResourceSlot>(includeInactive: true)
            .First(slot => slot.Name == name);

    private static IInventoryElement? Element(UIDebugResourcesPanel panel, string tab, string name) =>
        SlotOf(panel, tab, name).Item;

    /// <summary>
    /// The expected number is read from the player's inventory, so adding an item to the game does
    /// not break the test.
    /// </summary>
    private static int InventoryRootLength() => DiNodeExternal.Get<Player>()!.InventoryRoot.GetLength();
}
