/*
 * Plays a developer through the showcase's stands one after another, as a chain of named steps on
 * one running game. Steps at a stand start with `WalkToStand`, tap buttons by their captions, then
 * wait on or compare the state of the live scene objects the buttons should have changed. Values
 * such as positions, counters and heights are read before an action and compared after it, so the
 * order of lines inside a step matters. Completing a level loads the showcase anew, so later steps
 * look their objects up afresh instead of sharing them through fields.
 */
using Cobbleholm.Content;
using Core.Characters;

namespace Cobbleholm.Playtest;

/// <summary>
/// A developer tries the framework's kits in the showcase by touches: the level screens, the sample character,
/// the path follower, the ragdoll that gets up and the figure that turns to him.
/// </summary>
internal static class KitsStory
{
    /// <summary>
    /// Upper limit for a screen, ragdoll or camera to react to a tap; a wait ends sooner, as soon
    /// as its condition holds.
    /// </summary>
    private const float ScreenSeconds = 1f;
    /// <summary>
    /// A scene load gets a far longer limit than a screen, since the whole showcase is loaded
    /// again.
    /// </summary>
    private const float LoadSeconds = 20f;

    /// <summary>
    /// The steps run on the same game and inherit its state: the sample character is back on its
    /// feet at full health before it is driven, and the shop of hints comes after the figures have
    /// been left at rest.
    /// </summary>
    public static Story Tell() =>
        new Story()
            .ForDeveloper()
            .Step("Open the showcase from Meadow", game => game.OpenShowcase())
            .Step("Start a level under a name", StartALevel)
            .Step("Complete a level and go on into the next", CompleteALevel)
            .Step("See a match's results", SeeResults)
            .Step("Hurt the sample character until it falls, and get it up", HurtAndRaise)
            .Step("Drive the sample character and let it go", Drive)
            .Step("Send a walker round the wall", WalkRound)
            .Step("A figure falls as a ragdoll and gets up", FallAndRise)
            .Step("A figure turns its head and hand to him", LookAtHim)
            .Step("Try each of the tutorial's hints", TryTheHints)
            .Step(
                "The square's ribbon scrolls and faces him, and a held finger is trailed",
                LookRoundTheSquare
            );

    private static void StartALevel(Playthrough game)
    {
        game.WalkToStand(LevelFlowStand.Index);
        game.Tap("Start");
        var start = Module<UIStart>();
        // The fade must have ended at exactly 1 before the caption is read and the name field
        // tapped.
        game.Until(() => start.canvas.Alpha == 1f, ScreenSeconds);
        game.Expect(start.levelText.Text.StartsWith(LevelCaption.Text + " ", StringComparison.Ordinal));
        game.Tap("Name");
        game.Input.Type("Ada");
        // Typed letters get a moment to arrive in the field before its text is compared.
        game.Wait(0.2f);
        game.Expect(start.nameField.Text == "Ada");
        game.Picture("the start screen");
        game.Tap("Play");
        // The start screen closing and the session switching to running are checked separately: a
        // screen that merely hides would pass the first and fail the second.
        game.Until(() => !start.SceneObject.ActiveSelf, ScreenSeconds);
        game.Expect(User.GetSession().sessionState == UserSession.SessionStates.running);
    }

    private static void CompleteALevel(Playthrough game)
    {
        game.WalkToStand(LevelFlowStand.Index);
        game.Tap("Complete");
        var finish = Module<UIFinish>();
        game.Until(() => finish.canvas.Alpha == 1f, ScreenSeconds);
        game.Expect(finish.headerText.Text.EndsWith(" COMPLETED!", StringComparison.Ordinal));
        game.Picture("the level is complete");
        game.Tap("Done");
        // The next level is the showcase again, so the scene's name can't tell the old one from
        // the new. The wait is therefore in two halves: the game must first stop being playable,
        // and then be playable again with the hero within 1 of the arrival. Without the first
        // half, the state from before the load could be examined.
        game.Until(() => !game.IsPlayable, 3f, "the cover to come down");
        game.Until(
            () =>
                game.IsPlayable && Vector3.Distance(game.Hero.Transform.Position, ShowcaseSites.Arrival) < 1f,
            LoadSeconds,
            "the next level, the showcase again"
        );
        game.Expect(Scenes.Active.Name == ShowcaseScene.Name);
    }

    private static void SeeResults(Playthrough game)
    {
        game.WalkToStand(LevelFlowStand.Index);
        game.Tap("Results");
        // The search includes inactive objects, so the list is found even if the tap has not shown
        // it yet; the next line waits for it to appear.
        var results = Scenes.FindFirst<UIPlayersList>(includeInactive: true)!;
        game.Until(() => results.SceneObject.ActiveInHierarchy, ScreenSeconds);
        game.Expect(results.players.Count == 3);
        // Counting just the active panels checks that three are shown for the three players,
        // however many the list keeps.
        game.Expect(results.panelsUI.Count(panel => panel.SceneObject.ActiveSelf) == 3);
        // The first panel must carry both the player's own flag and the flag of the first place.
        game.Expect(
            results.panelsUI[0].playerFlag.SceneObject.ActiveSelf
                && results.panelsUI[0].placeFlags[0].SceneObject.ActiveSelf
        );
        game.Picture("a match's results");
        game.Tap("Close");
        game.Until(() => !results.SceneObject.ActiveInHierarchy, ScreenSeconds);
    }

    private static void HurtAndRaise(Playthrough game)
    {
        game.WalkToStand(SampleCharactersStand.Index);
        var sample = Scenes.FindFirst<SamplePlayer>(includeInactive: true)!;
        game.Tap("Hurt");
        game.Wait(0.3f);
        // The first hurt must be survived, with exactly one portion taken from 100; the second,
        // below, must kill.
        game.Expect(!sample.isDead && sample.healthModule.CurrentHealth == 100f - SampleCharactersStand.Hurt);
        game.Tap("Hurt");
        game.Until(() => sample.isDead && sample.ragdoll!.ragdollEnabled, ScreenSeconds);
        var hip = sample.ragdoll!.ragdollHip;
        // The hip's height is taken as soon as the ragdoll is switched on, while the body is still
        // upright. Two seconds later it must be more than 0.1 lower, which proves that physics
        // moved it and not just that a flag was set.
        float standing = hip.Position.Y;
        game.Wait(2f);
        game.Expect(hip.Position.Y < standing - 0.1f, "the ragdoll to have fallen");
        game.Expect(!sample.view!.graphic.SceneObject.ActiveInHierarchy);
        game.Picture("the sample character has fallen");

        game.Tap("Get up");
        // Getting up swaps the bodies back: the animated figure shows again, health is at its
        // maximum, and the ragdoll is hidden.
        game.Until(() => !sample.isDead && sample.view.graphic.SceneObject.ActiveInHierarchy, ScreenSeconds);
        game.Expect(sample.healthModule.CurrentHealth == sample.healthModule.MaximumHealth);
        game.Expect(!sample.ragdoll.ragdoll.SceneObject.ActiveInHierarchy);
    }

    private static void Drive(Playthrough game)
    {
        game.WalkToStand(SampleCharactersStand.Index);
        var sample = Scenes.FindFirst<SamplePlayer>(includeInactive: true)!;
        var camera = CameraHandler.GetInstance().mainCameraFollower;
        game.Tap("Drive");
        // The camera's target shows who is being driven: the sample after "Drive", and the hero
        // again after "Let go".
        game.Until(() => camera.target == sample.Transform, ScreenSeconds);
        // Measured after the camera has switched, so the distance comes from the steering that
        // follows.
        var from = sample.Transform.Position;
        game.Steer(new Vector2(1f, 0f), 1f);
        game.Expect(
            Vector3.Distance(sample.Transform.Position, from) > 1f,
            "the sample to walk by the joystick"
        );
        game.Picture("driving the sample character");
        // The joystick walks the hero as well, out of the stand's area.
        game.WalkToStand(SampleCharactersStand.Index);
        game.Tap("Let go");
        game.Until(() => camera.target == game.Hero.Transform, ScreenSeconds);
    }

    private static void WalkRound(Playthrough game)
    {
        game.WalkToStand(PathFollowerStand.Index);
        var trial = Scenes.FindFirst<PathFollowerTrial>()!;
        var walker = trial.Transform;
        // Both arrival counters are read before the tap, and the waits ask for more than these
        // values, so arrivals from earlier walks don't count. The agent's figure may also arrive
        // while the walker is still being awaited, and is still counted.
        int reached = trial.Reached;
        int agentReached = trial.AgentReached;
        var wall = walker.Parent!.Find("Crate")!;
        game.Tap("Walk");
        float nearest = float.MaxValue;
        game.Until(
            () =>
            {
                // The wait's condition doubles as a sampler: each time it is evaluated it keeps
                // the smallest distance to the wall's centre, measured on the ground plane so that
                // height plays no part. A walker passing at 0.4 would leave 0.4 here and fail the
                // check for more than 0.6; one passing at 0.9 would pass.
                nearest = MathF.Min(nearest, Vector2.Distance(walker.Position.XZ, wall.Position.XZ));
                return trial.Reached > reached;
            },
            20f,
            "the walker to reach the far side"
        );
        game.Expect(nearest > 0.6f, "the walker to go round the wall, not through it");
        game.Until(
            () => trial.AgentReached > agentReached,
            20f,
            "the agent's figure to reach the other side"
        );
        game.Picture("the walker went round the wall");
    }

    private static void FallAndRise(Playthrough game)
    {
        game.WalkToStand(RagdollStand.Index);
        var faller = Scenes.FindFirst<AnimatedRagdoll>()!;
        var head = faller.animator.Transform.Find(PersonRig.Head)!;
        // The standing height of the head is the measure for both halves: falling means more than
        // 0.3 below it, and standing again means within 0.1 of it.
        float standing = head.Position.Y;
        game.Tap("Fall");
        game.Until(() => faller.ragdollEnabled, ScreenSeconds);
        game.Until(() => head.Position.Y < standing - 0.3f, 1.5f, "the figure to fall");
        game.Picture("the figure has fallen");
        // The ragdoll must be off and the animator on; the short wait after it lets the pose
        // settle before the head is measured.
        game.Until(() => !faller.ragdollEnabled && faller.animator.Enabled, 6f, "the figure to get up");
        game.Wait(0.2f);
        game.Expect(MathF.Abs(head.Position.Y - standing) < 0.1f, "the figure to stand");
    }

    private static void LookAtHim(Playthrough game)
    {
        game.WalkToStand(RagdollStand.Index);
        var looker = Scenes.FindFirst<IKHandler>()!;
        game.Tap("Look");
        game.Wait(1f);
        game.Expect(looker.headWeight == 1f && looker.rightHandWeight == 1f);
        var head = looker.Transform.Find(PersonRig.Head)!;
        // Height is dropped from both directions, so this judges the turn sideways alone. A dot
        // product above 0.9 allows about 26° between them; the pitch is compared separately below.
        var toHim = (game.Hero.Transform.Position - head.Position).WithY(0f).Normalized;
        game.Expect(Vector3.Dot(head.Forward.WithY(0f).Normalized, toHim) > 0.9f, "the head to face him");
        var eyes = Equipmentizer.NearestJoint(game.Hero.View.CurrentSkin.Transform, "Eyes")!;
        // Both pitches are in degrees above the level, from the arcsine of the normalised
        // direction's height: (0, 1, 1) has a height of about 0.707 and gives 45°. The clamp there
        // keeps rounding from pushing the value past 1, where the arcsine is not a number.
        float pitch = Pitch(head.Forward);
        float toEyes = Pitch(eyes.Position - head.Position);
        game.Expect(
            MathF.Abs(pitch - toEyes) < 3f,
            $"the head to look into his eyes: pitched {pitch:0.#}°, his eyes at {toEyes:0.#}°"
        );
        game.Picture("the figure turns to him");
        game.Tap("Look away");
        game.Wait(1f);
        game.Expect(looker.headWeight == 0f && looker.bodyWeight == 0f && looker.rightHandWeight == 0f);
    }

    /// <summary>Degrees above the level.</summary>
    private static float Pitch(Vector3 direction) =>
        MathF.Asin(Maths.Clamp(Vector3.Normalize(direction).Y, -1f, 1f)) * 180f / MathF.PI;

    private static void TryTheHints(Playthrough game)
    {
        game.WalkToStand(TutorialHintsStand.Index);
        var swipe = Module<SwipeTutor>();
        game.Tap("Swipe");
        // Read right after the tap, as the starting point; half a second later the hand must be
        // more than 50 to the right of it.
        var from = swipe.cursorSwipe.AnchoredPosition.X;
        game.Wait(0.5f);
        game.Expect(
            swipe.SceneObject.ActiveSelf && swipe.cursorSwipe.AnchoredPosition.X > from + 50f,
            "the hand to swipe right"
        );
        game.Picture("a swipe");

        game.Tap("Text");
        game.Wait(0.5f);
        var text = Module<TextTutor>();
        // Showing one hint must put away the one before it.
        game.Expect(text.SceneObject.ActiveSelf && !swipe.SceneObject.ActiveSelf);

        game.Tap("Path");
        var path = Module<FingerPathTutor>();
        var start = path.pathCursor.AnchoredPosition;
        game.Wait(0.5f);
        game.Expect(
            path.SceneObject.ActiveSelf && path.pathCursor.AnchoredPosition != start,
            "the hand to run along the path"
        );
        game.Picture("a finger path");

        // These two are tapped in a row because they have to be visible together: the focus fades
        // in without hiding the figure of eight.
        game.Tap("Eight");
        game.Tap("Focus");
        game.Wait(0.8f);
        game.Expect(
            Module<InfinityTutor>().SceneObject.ActiveSelf && Module<FocusFadeTutor>().canvas.Alpha == 1f
        );
        game.Picture("a figure of eight in focus");

        game.Tap("Hide");
        game.Wait(0.6f);
        // The hints looked up earlier are reused with the two others, so that one left on screen
        // by any of the taps above is noticed.
        UIScreen[] hints = [swipe, text, path, Module<InfinityTutor>(), Module<FocusFadeTutor>()];
        game.Expect(hints.All(hint => !hint.SceneObject.ActiveSelf), "every hint to be gone");
    }

    /// <summary>
    /// Back at the arrival, whose paving is outlined: the ribbon over the square keeps square to the screen while its
    /// stripes run to the left, and a marker comes up under his finger while he holds it down, and goes.
    /// </summary>
    private static void LookRoundTheSquare(Playthrough game)
    {
        game.WalkTo(ShowcaseSites.Arrival.Position, near: 0.6f);
        var outline = Scenes.FindFirst<BoundsOutline>()!.Get<LineRenderer>()!;
        // Five points with the last equal to the first make four sides with no gap.
        game.Expect(outline.Points.Count == 5 && outline.Points[0] == outline.Points[^1], "a closed outline");

        var ribbon = Scenes.FindFirst<Ticker>()!;
        var stripes = ribbon.Get<MeshRenderer>()!.Materials[0];
        // Running to the left shows as a falling horizontal texture offset.
        var before = stripes.TextureOffset.X;
        game.Wait(0.5f);
        game.Expect(stripes.TextureOffset.X < before, "the stripes to run to the left");
        var facing = Quaternion.Dot(ribbon.Transform.Rotation, Camera.Main!.Transform.Rotation);
        // A quaternion and its negative are the same rotation, so the sign is dropped. Above 0.999
        // the ribbon and the camera differ by less than about 5°.
        game.Expect(MathF.Abs(facing) > 0.999f, "the ribbon square to the screen");

        var marker = Scenes.FindFirst<UICursor>()!;
        var finger = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        // The finger stays down until `Release` below, so the marker is examined while it is held.
        game.Input.Press(finger);
        game.Input.MoveTo(finger + new Vector2(0f, -20f));
        game.Until(() => marker.canvas.Alpha > 0.99f, ScreenSeconds, "the marker under his finger");
        // The pointer is converted into the canvas's own coordinates, because the marker's
        // position is given in those. The current pointer is used, as the finger has moved 20
        // since the press. A conversion that yields null fails the check below.
        var at = ((UiRect)marker.canvas.Transform).ScreenToLocal(Cobbleholm.Engine.Input.PointerPosition);
        game.Expect(at is { } point && Vector2.Distance(point, marker.cursor.AnchoredPosition) < 20f);
        game.Picture("the ribbon, the outline and the finger marker");
        game.Input.Release();
        game.Until(() => marker.canvas.Alpha < 0.01f, ScreenSeconds, "the marker to go");
    }

    /// <summary>
    /// Expects the screen to be registered with the manager; a missing one surfaces as a null
    /// reference where the caller first uses it.
    /// </summary>
    private static T Module<T>()
        where T : UIScreen => UIManager.GetModule<T>()!;
}
