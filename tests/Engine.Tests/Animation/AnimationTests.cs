/*
 * Checks the animation engine by moving a test host's clock and reading back where the bones
 * stand. The constructor builds one figure with an arm, a leg, an Ear that notes clip events and
 * an Animator on a graph of two layers, and xUnit makes a new set for each test case. A test sets
 * parameters or starts states, runs frames or seconds on the host, then compares positions with
 * numbers worked out from the clips declared here. Some tests build figures of their own, and two
 * count allocated bytes.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Keep this the first field: initialisers run from top to bottom, and the figure below is made
    /// while this host is there.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly SceneObject _figure = new("Figure");
    private readonly Transform _arm;
    private readonly Transform _leg;
    private readonly Animator _animator;
    private readonly Ear _ear;

    /// <summary>
    /// Static, so the tests share it and must not change it. In a lap of one second the arm goes
    /// evenly from 0 to 1, and each event names the Ear method that it calls.
    /// </summary>
    private static readonly AnimationClip Swing = AnimationClip
        .Looping("swing", 1)
        .MoveX("Arm", (0, 0), (1, 1, Ease.Linear))
        .Event(0.5f, "OnHit")
        .Event(1, "OnEnd");

    public AnimationTests()
    {
        _arm = _figure.Child("Arm", at: new(0, 1, 0)).Transform;
        _leg = _figure.Child("Leg").Transform;
        _ear = _figure.Add(new Ear());
        // A layer starts in its first state: "move" below, and "none" above it, which leaves the
        // base pose alone until "state" is 2. At velocity 0 both limbs have an X of 0, so whatever
        // else moves them stands out.
        var graph = new AnimationGraph()
            .Blend("move", "velocity", (0, Pose("stand", 0)), (2, Pose("walk", 4)))
            .State("swing", Swing, speedBy: "pace")
            .State("flinch", AnimationClip.Once("flinch", 0.5f).MoveX("*", 8), then: "move")
            .Parameter("pace", 1)
            .Layer()
            .Empty("none")
            .State("carry", AnimationClip.Looping("carry", 1).MoveX("Arm", 10))
            .When("state", 2, to: "carry", seconds: 0);
        _animator = _figure.Add(new Animator { Graph = graph });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BlendsByAFloatAndLayersOverrideOnlyWhatTheyAnimate()
    {
        // A quarter of the way from stand to walk gives 0.25 * 4 = 1 in X. The arm's Y stays at
        // its rest height of 1, as neither clip moves it.
        _animator.SetFloat("velocity", 0.5f);
        _host.Frames();
        Assert.Equal(new Vector3(1, 1, 0), _arm.LocalPosition);

        _animator.SetInt("state", 2);
        // Half weight takes the arm halfway from the base layer's 1 to carry's 10, so 5.5. Carry
        // does not move the leg, which keeps the base layer's 1.
        _animator.SetLayerWeight(1, 0.5f);
        _host.Frames();
        Assert.Equal((5.5f, 1f), (_arm.LocalPosition.X, _leg.LocalPosition.X));
    }

    [Fact]
    public void AnInterruptedFadeDoesNotJumpAndAnEndedClipLeadsOn()
    {
        _animator.CrossFade("flinch", 0.5f);
        // Halfway through the fade the leg is halfway from move's 0 to flinch's 8. During a fade
        // the current state is still the one being left.
        _host.Seconds(0.25f);
        Assert.Equal(("move", "flinch"), (_animator.CurrentState(), _animator.NextState()));
        Assert.Equal(4, _leg.LocalPosition.X, 0.01f);

        // This fade starts in the middle of another and has to set out from the blended pose.
        // Swing does not move the leg, so a jump would show as a drop from 4 to 0; the tolerance
        // of 0.3 below leaves room for one frame of fading.
        _animator.CrossFade("swing", 0.5f);
        _animator.CrossFade("unknown", 0.5f);
        // An unknown state is reported to the host and not thrown.
        Assert.Contains("'unknown'", Assert.Single(_host.TakeErrors()).Message);
        _host.Frames();
        Assert.Equal(4, _leg.LocalPosition.X, 0.3f);

        // Flinch lasts 0.5 seconds and then leads to move, so after a whole second no fade is left
        // and the leg is back at 0.
        _animator.Play("flinch");
        _host.Seconds(1);
        Assert.Equal(
            ("move", null, 0f),
            (_animator.CurrentState(), _animator.NextState(), _leg.LocalPosition.X)
        );
    }

    /// <summary>
    /// The clip's clock starts at the offset and advances by seconds times pace; hit lies at 0.5
    /// and end at 1 of each lap. From 0 to 1.6 it passes 0.5, 1 and 1.5. From -0.75 it gets to
    /// 0.85, so one hit. From 0.6 to 1.1 the hit is already behind it. At pace 130 a single frame
    /// covers 130 / 60, about 2.17 laps, and still has to raise all four events in order.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1.6f, "hit end hit")]
    [InlineData(1f, -0.75f, 1.6f, "hit")]
    [InlineData(1f, 0.6f, 0.5f, "end")]
    [InlineData(130f, 0f, 1 / 60f, "hit end hit end")]
    public void EventsComeOncePerLap(float pace, float offset, float seconds, string expected)
    {
        _animator.SetFloat("pace", pace);
        _animator.CrossFade("swing", 0.25f, offsetSeconds: offset);
        _host.Seconds(seconds);
        Assert.Equal(expected, string.Join(' ', _ear.Heard));
    }

    [Fact]
    public void AStateThatWasLeftRaisesNoMoreEvents()
    {
        _animator.Play("swing");
        _host.Seconds(0.4f);
        // Swing is left at 0.4, just before its hit at 0.5. It would pass that point while it
        // fades out over 0.25 seconds, and must stay silent all the same.
        _animator.CrossFade("move", 0.25f);
        _host.Seconds(1);
        Assert.Empty(_ear.Heard);
    }

    [Fact]
    public void ACopyMadeInMidStrideKeepsTheRestPose()
    {
        _animator.SetFloat("velocity", 2);
        _host.Frames();
        // Cloned while the leg is posed at 4. The copy does not take over the velocity, so its leg
        // has to read 0; with the posed leg as its rest pose it would stand at 4.
        var copy = _figure.Clone();
        _host.Frames();
        Assert.Equal((0f, 4f), (copy.Transform.Find("Leg")!.LocalPosition.X, _leg.LocalPosition.X));
    }

    [Fact]
    public void AHiddenBoneIsLeftAsItIsUntilShownAgain()
    {
        _leg.SceneObject.SetActive(false);
        _animator.SetFloat("velocity", 2);
        _host.Frames();
        Assert.Equal((4f, 0f), (_arm.LocalPosition.X, _leg.LocalPosition.X));

        _leg.SceneObject.SetActive(true);
        _host.Frames();
        Assert.Equal(4f, _leg.LocalPosition.X);

        // Skins on one skeleton: the limbs of the one not worn are hidden with it, and only a scrub poses them.
        var skins = new SceneObject("Skins");
        var worn = skins.Child("Worn").Child("Limb").Transform;
        var spare = skins.Child("Spare");
        var spareLimb = spare.Child("Limb").Transform;
        spare.SetActive(false);
        var player = skins.Add(
            new ClipPlayer
            {
                Clips = [AnimationClip.Looping("sway", 1).MoveX("*/Limb", (0, 0), (1, 1, Ease.Linear))],
            }
        );
        player.Play();
        _host.Frames();
        Assert.Equal((true, 0f), (worn.LocalPosition.X > 0f, spareLimb.LocalPosition.X));
        // Setting Time poses the bones at once, without a frame, and reaches the hidden ones too:
        // halfway up the ramp is 0.5.
        player.Time = 0.5f;
        Assert.Equal(0.5f, spareLimb.LocalPosition.X);
    }

    [Fact]
    public void ClonesOfOneFigurePoseTheirOwnBonesHoweverTheirRigsDiffer()
    {
        var graph = new AnimationGraph().State("reach", AnimationClip.Looping("reach", 1).MoveX("*", 3));
        var template = Template.Build(
            "Reacher",
            root =>
            {
                root.Child("Arm");
                root.Child("Leg");
                root.Add(new Animator { Graph = graph });
            }
        );
        var alike = template.Clone();
        // The rigs are changed before their first frame, one gaining a bone and one losing a bone.
        // A binding taken over from the unchanged rig would miss the tail or shift the leg.
        var longer = template.Clone();
        var tail = longer.Child("Tail").Transform;
        var shorter = template.Clone();
        shorter.Transform.Find("Arm")!.SceneObject.DestroyNow();
        _host.Frames();

        Assert.All(
            [
                alike.Transform.Find("Arm")!,
                alike.Transform.Find("Leg")!,
                tail,
                shorter.Transform.Find("Leg")!,
            ],
            bone => Assert.Equal(3f, bone.LocalPosition.X)
        );

        // A state that the graph gains later is bound by the figures that come after it.
        graph.State("kick", AnimationClip.Looping("kick", 1).MoveX("Leg", 5));
        var kicker = template.Clone().Get<Animator>()!;
        kicker.Play("kick");
        _host.Frames();
        Assert.Equal(5f, kicker.Transform.Find("Leg")!.LocalPosition.X);
    }

    [Fact]
    public void ClonesOfOneFigureShareWhatTheirClipsBindAndEachPosesItsOwnBones()
    {
        var graph = new AnimationGraph();
        // Each state has an X of its own, so a bone's position tells which state posed it.
        foreach (var (state, x) in new[] { ("stand", 1f), ("walk", 2f), ("run", 3f), ("wave", 4f) })
            graph.State(state, AnimationClip.Looping(state, 1).MoveX("*", x));
        var template = Template.Build(
            "Walker",
            root =>
            {
                for (var i = 0; i < 8; i++)
                    root.Child($"Bone {i}");
                root.Add(new Animator { Graph = graph });
            }
        );
        // This clone's first frame pays for the shared table, which keeps that cost out of the
        // count below.
        var first = template.Clone().Get<Animator>()!;
        _host.Frames();

        var second = template.Clone().Get<Animator>()!;
        // Read after the second clone is made, so that the count covers the frame in which it is
        // bound and not the copying.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Frames();
        var bound = GC.GetAllocatedBytesForCurrentThread() - before;
        // Different states at the same time show that sharing the table does not mix up the poses.
        first.Play("run");
        second.Play("wave");
        _host.Frames();

        Assert.All(first.Transform.Children, bone => Assert.Equal(3f, bone.LocalPosition.X));
        Assert.All(second.Transform.Children, bone => Assert.Equal(4f, bone.LocalPosition.X));
        // Its layer, with room for four states fading, and its eight bones in one array of 56 bytes each; the table of
        // what each clip moves is the first's. A table and an object for each bone of its own came to 1,232.
        Assert.InRange(bound, 0, 900);
    }

    [Fact]
    public void AnimatingAllocatesNothing()
    {
        _animator.Play("swing");
        _ear.Heard.Capacity = 100;
        // Four laps get whatever is made on first use out of the way before counting starts.
        _host.Seconds(4);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The fade takes 2 seconds and only 1 is measured, so it is under way throughout.
        _animator.CrossFade("move", 2);
        _host.Seconds(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AClipPlayerScrubsAndStopsAtTheEnd()
    {
        // Switched off, as it would pose the same arm as the player.
        _animator.Enabled = false;
        var player = _figure.Add(
            new ClipPlayer { Clips = [AnimationClip.Once("rise", 2).MoveY("Arm", 0, 2).Event(1, "OnEnd")] }
        );
        player.Play("rise");
        // Time is in seconds: 1 of 2 is halfway from 0 to 2, and the move is added to the arm's
        // rest height of 1, which makes 2.
        player.Time = 1;
        Assert.Equal(2, _arm.LocalPosition.Y, 0.001f);

        player.Speed = 2;
        // At double speed 0.6 seconds count as 1.2 and take the clock from 1 past the end at 2.
        // The player stops there and holds the last key: 1 + 2 = 3.
        _host.Seconds(0.6f);
        Assert.Equal((3f, false), (_arm.LocalPosition.Y, player.IsPlaying));
        Assert.Equal(["end"], _ear.Heard);
    }

    [Fact]
    public void ABonesChannelsReadTheirOwnKeysWhetherOrNotTheyShareTheirShares()
    {
        // A key has its share of the clip, its value and the ease of the stretch that leads up to
        // it.
        PoseKey[] x = [(0, 0), (0.5f, 4, Ease.Linear), (1, 0, Ease.Linear)];
        PoseKey[] sameShares = [(0, 2), (0.5f, -2, Ease.Linear), (1, 6, Ease.Linear)];
        // InQuad squares the progress: at share 0.25, halfway to the second key, 0.5 * 0.5 * 4 = 1
        // where the linear keys give 2. At 0.75 it gives 4 - 0.25 * 4 = 3.
        PoseKey[] otherEases = [(0, 0), (0.5f, 4, Ease.InQuad), (1, 0, Ease.InQuad)];
        // The last key lies at 0.75, so share 1 is read beyond it and stays at 0.
        PoseKey[] otherShares = [(0, 8), (0.25f, 8, Ease.Linear), (0.75f, 0, Ease.Linear)];
        var figure = new SceneObject("Reacher");
        var (together, eased, spaced, grown) = (
            figure.Child("Together").Transform,
            figure.Child("Eased apart").Transform,
            figure.Child("Spaced apart").Transform,
            figure.Child("Grown").Transform
        );
        // The clip lasts one second, so Time and share are the same number below.
        var clip = AnimationClip
            .Once("reach", 1)
            .MoveX("Together", x)
            .MoveY("Together", sameShares)
            .MoveX("Eased apart", x)
            .MoveY("Eased apart", otherEases)
            .MoveX("Spaced apart", x)
            .MoveZ("Spaced apart", otherShares)
            .Scale("Grown", sameShares);
        var player = figure.Add(new ClipPlayer { Clips = [clip] });
        player.Play();

        // The share, then each set of keys read there: before the first key, on keys, between them and after the last.
        foreach (
            var (share, onX, onSameShares, onOtherEases, onOtherShares) in new[]
            {
                (0f, 0f, 2f, 0f, 8f),
                (0.25f, 2f, 0f, 1f, 8f),
                (0.5f, 4f, -2f, 4f, 4f),
                (0.75f, 2f, 2f, 3f, 0f),
                (1f, 0f, 6f, 0f, 0f),
            }
        )
        {
            player.Time = share;
            Assert.Equal(
                (
                    new Vector3(onX, onSameShares, 0),
                    new Vector3(onX, onOtherEases, 0),
                    new Vector3(onX, 0, onOtherShares),
                    new Vector3(onSameShares)
                ),
                (together.LocalPosition, eased.LocalPosition, spaced.LocalPosition, grown.LocalScale)
            );
        }
    }

    /// <summary>An aspect whose keys all hold one value is read once; one set again with other keys moves again.</summary>
    [Fact]
    public void AStillAspectHoldsItsKeysValueBesideMovingOnesUntilItsKeysChange()
    {
        var figure = new SceneObject("Holder");
        var held = figure.Child("Held").Transform;
        var clip = AnimationClip
            .Once("hold", 1)
            .MoveX("Held", 3, 3, 3)
            .MoveY("Held", (0, 0), (1, 4, Ease.Linear))
            .Pitch("Held", 90, 90)
            .ScaleY("Held", 2, 2);
        var player = figure.Add(new ClipPlayer { Clips = [clip] });
        player.Play();

        foreach (var share in new[] { 0f, 0.25f, 1f })
        {
            player.Time = share;
            Assert.Equal(new Vector3(3, 4 * share, 0), held.LocalPosition);
            Assert.Equal(new Vector3(1, 2, 1), held.LocalScale);
            // The dot of two unit quaternions is the cosine of half the angle between them, so
            // this allows about 1.6 degrees.
            Assert.True(Quaternion.Dot(Quaternion.Euler(90, 0, 0), held.LocalRotation) > 0.9999f);
        }

        // Changes a clip that the player has already read. The new MoveX replaces the old keys, so
        // X is 8 * 0.5 = 4 and no longer 3; ScaleX and Yaw come in as new aspects, while MoveY,
        // Pitch and ScaleY go on as before.
        clip.MoveX("Held", (0, 0), (1, 8, Ease.Linear)).ScaleX("Held", 3, 3).Yaw("Held", 0, 90);
        player.Time = 0.5f;
        Assert.Equal((4f, 2f), (held.LocalPosition.X, held.LocalPosition.Y));
        Assert.Equal(new Vector3(3, 2, 1), held.LocalScale);
        Assert.True(Quaternion.Dot(Quaternion.Euler(90, 45, 0), held.LocalRotation) > 0.9999f);
    }

    /// <summary>
    /// One value holds for the whole lap, so a blend of such clips depends on their weights and not
    /// on the time.
    /// </summary>
    private static AnimationClip Pose(string name, float x) =>
        AnimationClip.Looping(name, 1).MoveX("Arm", x).MoveX("Leg", x);

    private sealed class Ear : Component
    {
        /// <summary>
        /// Left out of clones, so a copied figure does not start with what this one heard.
        /// </summary>
        [Transient]
        public readonly List<string> Heard = [];

        public void OnHit() => Heard.Add("hit");

        /// <summary>
        /// Clip events find their method by name, even a private one.
        /// </summary>
        private void OnEnd() => Heard.Add("end");
    }
}
