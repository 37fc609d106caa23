/*
 * Knocks an AnimatedRagdoll over and follows it through falling, lying, blending and standing
 * again. FallerOnFloor builds the floor, the figure and its limb bodies, and each test then calls
 * EnableRagdoll and plays the game on until ragdollEnabled turns false. The state shows in three
 * places that have to agree: the component's flags, the animator's Enabled, and whether the bones
 * are kinematic. The events are counted to show that one knockdown, however often it is repeated,
 * is announced once and ended once.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public class RagdollTests
{
    [Fact]
    public void A_figure_falls_on_its_limbs_lies_a_moment_and_blends_back_into_its_idle_pose()
    {
        using var game = TestGame.WithCore();
        var faller = FallerOnFloor();
        var (holder, animator, bones) = (faller.SceneObject, faller.animator, faller.ragdollBones);
        var head = animator.Transform.Find(PersonRig.Head)!;
        game.Seconds(0.5f);
        float standingHead = head.Position.Y;
        int enabled = 0,
            disabled = 0;
        faller.onRagdollEnabled += () => enabled++;
        faller.onRagdollDisabled += () => disabled++;

        faller.EnableRagdoll();
        // A second call while it is already down must not announce another fall; the count of 1
        // for enabled further down depends on that.
        faller.EnableRagdoll();
        faller.ragdollHips.Velocity = Vector3.Back * 3f;
        game.Seconds(0.8f);
        Assert.True(faller.ragdollEnabled && !animator.Enabled);
        Assert.True(
            head.Position.Y < standingHead - 0.3f,
            $"the head fell from {standingHead} to {head.Position.Y}"
        );
        // While it is down the bones hang directly from the holder instead of from one another.
        Assert.True(bones.All(bone => bone.Transform.Parent == holder.Transform));

        Assert.True(faller.isGrounded());
        game.Seconds(1.2f);
        // 0.8 s and 1.2 s have passed since the fall, so by 2 s it must be blending or already
        // done with it.
        Assert.True(faller.IsBlending || !faller.ragdollEnabled, "blending");
        game.Until(() => !faller.ragdollEnabled, within: 4f);
        Assert.Equal((1, 1), (enabled, disabled));
        Assert.True(animator.Enabled && bones.All(bone => bone.IsKinematic));
        // Gives the animator, just switched on again, a few frames to pose the head before its
        // height is compared.
        game.Seconds(0.2f);
        Assert.InRange(head.Position.Y, standingHead - 0.1f, standingHead + 0.1f);
    }

    [Fact]
    public void Knocked_over_again_while_it_gets_up_it_falls_once_more_and_then_gets_up()
    {
        using var game = TestGame.WithCore();
        var faller = FallerOnFloor();
        var (holder, animator, bones) = (faller.SceneObject, faller.animator, faller.ragdollBones);
        game.Seconds(0.5f);
        int enabled = 0,
            disabled = 0;
        faller.onRagdollEnabled += () => enabled++;
        faller.onRagdollDisabled += () => disabled++;
        faller.EnableRagdoll();
        game.Until(() => faller.IsBlending, within: 4f);

        // Called in the middle of the blend, this drops the blend and frees the bones again. It
        // counts as the same knockdown, so the events still total one each at the end.
        faller.EnableRagdoll();
        Assert.False(faller.IsBlending);
        Assert.True(bones.All(bone => !bone.IsKinematic && bone.Transform.Parent == holder.Transform));
        faller.ragdollHips.Velocity = Vector3.Back * 3f;
        game.Seconds(0.3f);
        Assert.True(faller.ragdollEnabled && !animator.Enabled);

        game.Until(() => !faller.ragdollEnabled, within: 6f);
        Assert.Equal((1, 1), (enabled, disabled));
        Assert.True(animator.Enabled && bones.All(bone => bone.IsKinematic));
    }

    /// <summary>A sample figure with limbs that fall, standing on a floor.</summary>
    private static AnimatedRagdoll FallerOnFloor()
    {
        var floor = new SceneObject("Floor") { Layer = GameLayers.Static };
        // The box is 1 thick and centred at -0.5, so its top is at y 0, where the figure stands.
        floor.Add(new BoxCollider { Size = new Vector3(20f, 1f, 20f), Center = new Vector3(0f, -0.5f, 0f) });
        var holder = new SceneObject("Faller");
        var animator = SampleFigures.Figure(holder);
        var bones = SampleFigures.Limber(animator.Transform);
        return holder.Add(
            new AnimatedRagdoll
            {
                animator = animator,
                ragdollHips = bones[0],
                ragdollBones = bones,
                _floorLayers = LayerMask.Of(GameLayers.Static),
            }
        );
    }
}
