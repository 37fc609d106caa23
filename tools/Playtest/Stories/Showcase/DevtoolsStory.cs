/*
 * Plays a tester's session with the developer panel, pressing its controls and checking after the
 * presses that the game has changed as it should. Tell chains the steps, which share one running
 * game, so what a step leaves behind is what the next one finds. OpenAndClose ends with the panel
 * open, the later steps press its buttons through TapPanel, and RewardIcons and Shoot open it
 * again before they end. Results are read from live scene objects, from the text of labels, or
 * from the log, which Logged listens to while an action runs.
 */
using Client.Ui;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>A tester opens the developer panel with a double tap and tries each of its controls.</summary>
internal static class DevtoolsStory
{
    /// <summary>
    /// The order matters: opening the panel comes first because the other steps press its buttons,
    /// and loading the next scene comes last because it does not return to the scene it left. The
    /// steps between put back much of what they switch, such as the ads, the sun, infinite
    /// resources and the language, so that later ones start from a known state.
    /// </summary>
    public static Story Tell() =>
        new Story()
            .ForDeveloper()
            .Step("A double tap opens the panel, another closes it", OpenAndClose)
            .Step("Hide the HUD, and show it again", HideTheHud)
            .Step("Switch advertisements off and on", SwitchAds)
            .Step("Switch the sun and the lamps", SwitchLights)
            .Step("Complete the next quest step", CompleteNextStep)
            .Step("Cycle the skin and infinite resources", SkinAndInfiniteResources)
            .Step("Take a hundred of a resource from the resource panel", TakeResources)
            .Step("Take a ticket", TakeTicket)
            .Step("Show the console and the event log", ConsoleAndLog)
            .Step("Open the tuning window, which stops the game", OpenTuning)
            .Step("Run the checks, which sum up in the log", RunChecks)
            .Step("List the untranslated texts", ListUntranslated)
            .Step("Switch the language, and choose English again", SwitchLanguage)
            .Step("Show the reward icons one after another", RewardIcons)
            .Step("In the showcase, paint the mat and knock voxels off the figure", Shoot)
            .Step("Load the next scene", LoadNextScene);

    /// <summary>
    /// Taps the opener three times over: open, closed, and open again through OpenDeveloperPanel,
    /// which leaves the panel ready for the next step.
    /// </summary>
    private static void OpenAndClose(Playthrough game)
    {
        game.Expect(!DeveloperPanel.Panel.SceneObject.ActiveSelf, "the panel to start closed");
        game.DoubleTapOpener();
        game.Expect(DeveloperPanel.Panel.SceneObject.ActiveSelf, "a double tap to open the panel");
        var counter = Scenes.FindFirst<UIFpsCounter>()!;
        // The text is compared whole, so a rate that is off by a hundredth fails. The text found
        // is added to the message to show what the counter said instead.
        game.Expect(counter.Text == "60.00FPS", "the frame counter to count the frames: " + counter.Text);
        game.Picture("the developer panel");
        // A tap soon after the last would flip it at once: a run of quick taps flips it on every tap.
        game.Wait(0.5f);
        game.DoubleTapOpener();
        game.Expect(!DeveloperPanel.Panel.SceneObject.ActiveSelf, "a second double tap to close it");
        game.Wait(0.5f);
        game.OpenDeveloperPanel();
    }

    private static void HideTheHud(Playthrough game)
    {
        // The canvas is fetched before the tap, so the same object can be read both while it is
        // hidden and after it is back.
        var hud = UIManager.GetModule<UIGame>()!.canvas;
        game.TapPanel("Hide HUD");
        // Both values are checked because a HUD that is only transparent could still take taps.
        game.Expect(hud.Alpha == 0f && !hud.Interactable, "the HUD to be hidden");
        game.Picture("the HUD hidden");
        // The panel hid itself with the HUD; Ctrl+Q brings both back.
        game.Input.PressKey(Keys.Q);
        // The key press needs a frame to be handled before its effect can be read.
        game.Frame();
        game.Expect(hud.Alpha == 1f && hud.Interactable, "Ctrl+Q to show the HUD again");
    }

    private static void SwitchAds(Playthrough game)
    {
        var ads = GameSettings.Advertising;
        // The caption names what the next tap will do, not the present state: with ads on it reads
        // 'Hide AD', with ads off 'Show AD'.
        var caption = UIManagerPath<UiLabel>("Developer/Developer panel/Panel/Switches/Ads/Caption");
        game.Expect(ads.enableAds && caption.Text == "Hide AD", "ads on, offered to be hidden");
        game.TapPanel("Ads");
        game.Expect(!ads.enableAds && caption.Text == "Show AD", "ads off, offered to be shown");
        game.TapPanel("Ads");
        game.Expect(ads.enableAds && caption.Text == "Hide AD", "ads on again");
    }

    private static void SwitchLights(Playthrough game)
    {
        // Held by reference from before the first tap, so it can still be asked for its state once
        // it has been switched off.
        var sun = Scenes.FindAll<SunLight>(includeInactive: true)[0].SceneObject;
        game.TapPanel("Sun on/off");
        game.Expect(!sun.ActiveSelf, "the sun to go out");
        game.Picture("the sun out");
        game.TapPanel("Sun on/off");
        game.Expect(sun.ActiveSelf, "the sun to come back");
        game.TapPanel("Next lamp");
        // Lamps counts only lit test lamps, so one press must light exactly one of them.
        game.Expect(Lamps() == 1, "one lamp to be lit");
        game.Picture("a test lamp");
    }

    private static void CompleteNextStep(Playthrough game)
    {
        // Only active steps are searched here, so the first one found has to be the step that is
        // open now.
        var first = Scenes.FindAll<ConditionValidator>()[0];
        game.Expect(!first.IsDone, "the first step to be open");
        game.TapPanel("Next quest step");
        game.Until(() => first.IsDone, 2f, "the first step to be done");

        // A second press within the pause stops the run, and leaves the steps' delays on.
        var second = Scenes.FindAll<ConditionValidator>(includeInactive: true)[1];
        // The second step was looked up with inactive objects included, as it may not be active
        // until the first is done. The run below needs an open step to complete, hence the wait
        // for it.
        game.Until(() => second.SceneObject.ActiveSelf, 10f, "the next step to open");
        var debug = Scenes.FindFirst<QuestStepDebug>()!;
        game.TapPanel("All quest steps");
        // DisableDelay is static, so it would outlast this step if the run were not stopped; the
        // second press has to clear it as well as IsRunning.
        game.Expect(debug.IsRunning && ValidatorsSequence.DisableDelay, "the steps to run without delays");
        game.TapPanel("All quest steps");
        game.Expect(!debug.IsRunning && !ValidatorsSequence.DisableDelay, "a second press to stop the run");
        game.Expect(second.IsDone, "the run to have completed the open step");
    }

    private static void SkinAndInfiniteResources(Playthrough game)
    {
        game.TapPanel("Next skin");
        game.TapPanel("Infinite resources");
        game.Expect(game.Hero.DebugModeState, "infinite resources to be on");
        game.TapPanel("Infinite resources");
        game.Expect(!game.Hero.DebugModeState, "infinite resources to be off");
    }

    private static void TakeResources(Playthrough game)
    {
        game.TapPanel("Resources");
        game.Tap("Resource panel/Resources/Tools/Batch");
        game.Tap("Resource panel/Resources/Batches/X100");
        // Read after the batch of a hundred is chosen and just before the tap that gives the wood,
        // so the difference is that tap's alone: from 30 the amount must become 130.
        int before = game.Hero.inventory.GetAmount(Items.Wood);
        // The entry for a resource is found by the item's name in lower case, which ends the path.
        game.Tap("Resource panel/Resources/Pages/base/List/Content/" + Items.Wood.name.ToLowerInvariant());
        game.Expect(game.Hero.inventory.GetAmount(Items.Wood) == before + 100, "a hundred more wood");
        game.Picture("the resource panel");
        game.Tap("Resource panel/Resources/Close");
    }

    private static void TakeTicket(Playthrough game)
    {
        var wallet = User.GetData();
        int before = wallet.GetMoneys(false, MoneyType.HardCurrency);
        game.TapPanel("+1 ticket");
        game.Expect(wallet.GetMoneys(false, MoneyType.HardCurrency) == before + 1, "one ticket more");
    }

    private static void ConsoleAndLog(Playthrough game)
    {
        game.TapPanel("Console");
        Log.Info("A line for the console");
        game.Wait(0.2f);
        // The console draws through the immediate GUI, so its component being there is not enough:
        // quads must have been drawn too.
        game.Expect(
            Scenes.FindFirst<UIConsole>() is not null && ImmediateGui.Quads.Count > 0,
            "the console to show"
        );
        game.Picture("the console");
        game.TapPanel("Console");
        game.TapPanel("Event log");
        game.Expect(
            AnalyticsLogsData.instance!.Data.Contains("LEVEL"),
            "the event log to hold the level reports"
        );
        game.Picture("the event log");
        string? copied = null;
        void Copy(string text) => copied = text;
        // The handler is attached before the tap, since the copy is announced while the tap is
        // handled, and detached in the finally block so that it does not stay on the static event
        // when the tap throws.
        Clipboard.Copying += Copy;
        try
        {
            game.Tap("Full log/Log/Buttons/Copy");
        }
        finally
        {
            Clipboard.Copying -= Copy;
        }
        // If nothing was copied, the pattern fails on null and so does the expectation, without an
        // exception.
        game.Expect(
            copied is { } text
                && text.Contains("LEVEL STARTED", StringComparison.Ordinal)
                && !text.Contains("<color", StringComparison.Ordinal),
            "the log copied as it reads, without its colour tags"
        );
        game.Tap("Full log/Log/Buttons/Close");
        game.Expect(
            !UIManager.instance.Transform.Find("Developer/Full log")!.SceneObject.ActiveSelf,
            "the full log to close"
        );
    }

    private static void OpenTuning(Playthrough game)
    {
        game.TapPanel("Tuning window");
        game.Frame();
        // The open window sets the time scale to 0 and turns the pointer off. Both must be
        // restored before the next step, which presses the panel again.
        game.Expect(Time.Scale == 0f && !UiPointer.Enabled, "the game to stand still under the window");
        game.Picture("the tuning window");
        // The window is switched off directly, as the pointer is disabled while it is open and a
        // tap could not be relied on.
        Scenes.FindFirst<GameDebugWindow>()!.SceneObject.SetActive(false);
        game.Frame();
        game.Expect(Time.Scale == 1f && UiPointer.Enabled, "the game to go on once it is closed");
    }

    private static void RunChecks(Playthrough game)
    {
        // Every sum that begins with this prefix is collected, passed or not; the test below then
        // looks for the word for 'passed'. Three sums of which one lacks it satisfy the count but
        // fail the second expectation, whose message lists them all.
        var sums = Logged(() => game.TapPanel("Run checks"), "Тест '");
        game.Expect(sums.Count == 3, "a sum for each of the three checks");
        game.Expect(
            sums.All(sum => sum.Contains("' пройден.", StringComparison.Ordinal)),
            "every check to pass: " + string.Join(" | ", sums)
        );
    }

    private static void ListUntranslated(Playthrough game)
    {
        var heads = Logged(() => game.TapPanel("Untranslated texts"), "Untranslated texts: ");
        // Only the heading is counted, so the step passes however many untranslated texts are
        // listed under it.
        game.Expect(heads.Count == 1, "the finder to sum up what it found");
    }

    /// <summary>The messages logged while something is done that begin so.</summary>
    private static List<string> Logged(Action act, string start)
    {
        // Holds only what is logged while the action runs, in the order it came. An action whose
        // message comes late must therefore wait for it inside, as LoadNextScene does.
        var found = new List<string>();
        void Note(LogEntry entry)
        {
            if (entry.Message.StartsWith(start, StringComparison.Ordinal))
                found.Add(entry.Message);
        }
        Host.Current.Logged += Note;
        try
        {
            act();
        }
        finally
        {
            // Detached even when the action throws, so a failed step does not go on collecting the
            // messages of later ones.
            Host.Current.Logged -= Note;
        }
        return found;
    }

    private static void SwitchLanguage(Playthrough game)
    {
        // A change of language loads the same scene again, so its name is kept to tell AfterReload
        // which scene to wait for.
        string scene = Scenes.Active.Name;
        game.TapPanel("Language");
        game.AfterReload(scene);
        game.Expect(
            Corvane.getCurrentLanguage() == CorvaneLanguage.Russian,
            "the next language to be Russian"
        );
        // Here the language is picked from the list instead of taking the next in turn; the press
        // on Language that follows applies it and reloads the scene.
        game.Tap("Developer panel/Panel/Switches/Language choice");
        game.Tap("Developer panel/Choices/English");
        game.TapPanel("Language");
        game.AfterReload(scene);
        game.Expect(Corvane.getCurrentLanguage() == CorvaneLanguage.English, "English to be chosen");
        // The label is looked up after the reload, so it is the one now on show. Only the end of
        // its text is compared, which leaves the words before it free to change.
        game.Expect(
            UIManagerPath<UiLabel>("Developer/Developer panel/Panel/Switches/Language/Caption")
                .Text.EndsWith("(Current English)", StringComparison.Ordinal),
            "the caption to name English"
        );
    }

    private static void RewardIcons(Playthrough game)
    {
        // Inactive objects are included because the popup is not on show yet, and Single makes the
        // step fail if there is not exactly one.
        var popup = UIManager
            .instance.GetAllInChildren<UiResourceRewardAdPopup>(includeInactive: true)
            .Single();
        // Logged would hand over its list only after the action had ended, while this step has to
        // watch the count as it goes on, so it attaches a handler of its own.
        var counted = new List<string>();
        void Note(LogEntry entry)
        {
            if (entry.Message.StartsWith("resources count ", StringComparison.Ordinal))
                counted.Add(entry.Message);
        }
        Host.Current.Logged += Note;
        try
        {
            game.TapPanel("Reward icons");
            game.Until(() => popup.SceneObject.ActiveInHierarchy, 2f, "the reward popup to show an icon");
            game.Wait(0.6f);
            game.Picture("a reward icon");
            // Waits for exactly one message: the count comes once the icons have been shown, which
            // is why this limit is far longer than the one for the first icon.
            game.Until(() => counted.Count == 1, 20f, "the icons to be counted");
        }
        finally
        {
            Host.Current.Logged -= Note;
        }
        game.Dismiss();
        game.Until(() => !popup.SceneObject.ActiveInHierarchy, 2f, "the popup to close");
        game.OpenDeveloperPanel();
    }

    private static void Shoot(Playthrough game)
    {
        // Kept so that LeaveShowcase can go back to the scene the step started in.
        string from = Scenes.Active.Name;
        game.OpenShowcase();
        game.WalkToStand(ShooterStand.Index);
        game.Wait(1f);
        // The stand is looked up by its numbered name, and if there is none by that name, the
        // object that carries the DecalShooter is used.
        var stand =
            Scenes.Find("World/Showcase/Environment/Stand " + ShooterStand.Index)
            ?? Scenes.FindFirst<DecalShooter>()!.SceneObject;
        var mat = stand.Transform.Find("Mat")!;
        game.TapAt(ScreenPoint(mat.Position));
        var decals = DecalsManager.instance!;
        // Paint counts as soon as a single pixel in one of the cached textures is not fully
        // transparent.
        game.Expect(
            decals.rendererCache.Values.Any(packed => Painted(packed.texture) > 0),
            "a tap on the mat to paint a splash on it"
        );

        var character = Scenes.FindFirst<VoxelCharacter>()!;
        int before = Remaining(character);
        // The figure's own position is raised by 1.15 to aim at its body.
        game.TapAt(ScreenPoint(character.Transform.Position + Vector3.Up * 1.15f));
        game.Expect(Remaining(character) < before, "a tap on the figure to knock voxels off it");
        game.Wait(0.5f);
        game.Picture("the mat painted and the figure hit");

        game.Tap(ShooterStand.AfreshButton);
        // Starting afresh must empty the whole cache, not just clear the textures in it.
        game.Expect(decals.rendererCache.Count == 0, "the mat to be clean again");
        game.Expect(Remaining(character) >= before, "a whole figure again");
        // The mesh is taken before the dent is made, and its vertices are read after. A lowest
        // height below 0 counts as a dent, so the untouched surface must not reach below 0 for
        // this to prove anything.
        var sand = Scenes.FindFirst<PlaneDeformer>()!.meshFilter.Mesh!;
        game.Tap(ShooterStand.DentButton);
        game.Expect(sand.Vertices.ToArray().Min(vertex => vertex.Y) < 0f, "a dent in the tray");
        game.Tap(ShooterStand.PropsButton);
        game.Expect(
            Scenes.FindAll<Transform>().Count(t => t.Name == "Lamp" + Template.CloneSuffix) == 2,
            "the props to stand round the stand"
        );
        game.Wait(0.3f);
        game.Picture("a dent and the props");
        // Has to come before LeaveShowcase, since it uses the tray, the zone and the stand of this
        // scene.
        FeelTheTray(game, stand);
        game.LeaveShowcase(from);
        game.Wait(0.5f);
        game.OpenDeveloperPanel();
    }

    /// <summary>A held touch slid over the tray is felt; the zone round it found it; the pick-ups lie behind.</summary>
    private static void FeelTheTray(Playthrough game, SceneObject stand)
    {
        var tray = Scenes.FindFirst<PlaneDeformer>()!;
        var zone = Scenes.FindFirst<DeformZone>()!;
        // Exact equality: the zone must have found this tray, once, and nothing else.
        game.Expect(zone.Found.SequenceEqual([tray]), "the zone round the tray to have found it");
        var felt = Scenes
            .FindAll<UiLabel>()
            .Single(label => label.SceneObject.Name == ShooterStand.FeltLabel);
        string before = felt.Text;
        var at = ScreenPoint(tray.Transform.Position + new Vector3(0.1f, 0f, 0.1f));
        // The touch moves 12 pixels sideways over 0.3 s, starting a little off the tray's own
        // position.
        game.Drag(at, at + new Vector2(12f, 0f), 0.3f);
        game.Expect(
            felt.Text != before && felt.Text.StartsWith("Touches felt: ", StringComparison.Ordinal),
            "a held touch on the tray to be felt"
        );

        // Walks the block types by index and keeps those with a view, in that order. With types A,
        // B and C of which B has none, the list is A, C.
        var shown = Enumerable
            .Range(0, Blocks.All.Count)
            .Select(Blocks.All.GetVoxelType)
            .Where(type => type!._voxelView != null)
            .ToList();
        var laid = stand.Transform.Find("Resources")!.Children.Select(child => child.Get<PickUpResource>()!);
        // Compares order as well as content, so the children of Resources must stand in the order
        // of the block list; a missing, extra or swapped pick-up fails.
        game.Expect(
            laid.Select(pickUp => pickUp.resourceType).SequenceEqual(shown),
            "one pick-up of every resource with a view behind the stand"
        );
        game.Picture("the tray felt, and the resources behind the stand");
    }

    /// <summary>
    /// Turns a place in the world into the screen position that TapAt and Drag take, by way of the
    /// main camera; the depth is dropped.
    /// </summary>
    private static Vector2 ScreenPoint(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// Counts the pixels whose alpha is above 0, whatever their colour.
    /// </summary>
    private static int Painted(Texture texture)
    {
        int painted = 0;
        foreach (var pixel in texture.Pixels)
            painted += pixel.A > 0 ? 1 : 0;
        return painted;
    }

    /// <summary>
    /// Adds up the voxel counts of the body parts, so a hit on any of them lowers the sum. Shoot
    /// compares it before the hit, after it and after starting afresh.
    /// </summary>
    private static int Remaining(VoxelCharacter character) =>
        character.voxelBodyParts.Sum(part => part.voxelsCount);

    private static void LoadNextScene(Playthrough game)
    {
        string from = Scenes.Active.Name;
        // The wait is inside the action so that Logged still listens when the new scene is ready;
        // the further 0.2 s leaves time for the line about the change to be written.
        var took = Logged(
            () =>
            {
                game.TapPanel("Next scene");
                game.Until(() => Scenes.Active.Name != from && game.IsPlayable, 30f, "the next scene");
                game.Wait(0.2f);
            },
            "Переход из сцены "
        );
        // The line must name both scenes, the one left and the one now active, in that order. The
        // time itself follows the compared part and is not checked.
        game.Expect(
            took.Count == 1
                && took[0]
                    .StartsWith(
                        $"Переход из сцены {from} в сцену {Scenes.Active.Name} длился ",
                        StringComparison.Ordinal
                    ),
            "one line of the time the change took: " + string.Join(" | ", took)
        );
        game.Picture("the next scene");
    }

    /// <summary>
    /// Inactive lights are left out by FindAll, so this is the number lit. A light without a parent
    /// gives null, which is not true, and is not counted.
    /// </summary>
    private static int Lamps() =>
        Scenes
            .FindAll<FakeLight>()
            .Count(light =>
                light.Transform.Parent?.Name.StartsWith("Test light", StringComparison.Ordinal) == true
            );

    /// <summary>
    /// Finds a component by its path below the UI manager's transform. The path must exist: a wrong
    /// one ends in an exception here and not in a failed expectation.
    /// </summary>
    private static T UIManagerPath<T>(string path)
        where T : Component => UIManager.instance.Transform.Find(path)!.Get<T>()!;
}
