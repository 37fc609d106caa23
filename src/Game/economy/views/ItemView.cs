/*
 * Moves the model of an item through the world and poses it. Flights along an arc run as one tween
 * held in moveTween, while drops and dives run as routines that step each frame and report through
 * a callback. The two kinds don't know of each other: starting one doesn't stop the other, though
 * both write the position.
 */
using Client.Tweens;

namespace Client;

/// <summary>The model of an item while it travels visibly, with its named poses and its idle bob.</summary>
public sealed class ItemView : Component, IResourceView
{
    private const float DropRadius = 3f;
    private const float ScaleOnArrival = 0.4f;

    [Setting]
    internal PickUpVoxel_JumpToGround_FlyToPlayer _tween = null!;

    [Setting]
    internal SerializedDictionary<string, ViewPositionPreset> _presets = new();

    private Tween? moveTween;

    /// <summary>An item keeps its own rotation on the way.</summary>
    public void MoveToCurved(
        Vector3 position,
        Quaternion rotation,
        bool lookAlongPath,
        float time,
        Action? onComplete = null
    )
    {
        // Two flights at once would both write the position, so the earlier one ends here. The
        // rotation and lookAlongPath arguments go unused.
        moveTween?.Kill();
        moveTween = CurvedMove.Start(Transform, position, time).OnComplete(onComplete);
    }

    /// <summary>
    /// The pose is relative to the parent, so attach the item first. An unknown key logs a warning
    /// and leaves the pose as it was.
    /// </summary>
    public void SetPositionPreset(string key)
    {
        if (!_presets.TryGetValue(key, out var preset))
        {
            Log.Warning("itemView: No position preset founded", this);
            return;
        }

        Transform.LocalPosition = preset.position;
        Transform.LocalEulerAngles = preset.eulerAngles;
    }

    /// <summary>Bobs and spins a transform until its tweens are killed.</summary>
    public void Rotating(Transform graphic)
    {
        // Neither tween is stored, so killing moveTween leaves the bob and spin running.
        graphic.TweenLocalY(0.5f, 1.6f).Relative().WithEase(Ease.Linear).Forever(LoopMode.BackAndForth);
        graphic
            .TweenLocalEulerAngles(new Vector3(0f, 360f, 0f), 4f)
            .Relative()
            .WithEase(Ease.Linear)
            .Forever();
    }

    public void DropItemAndFlyWithLanding(Transform target, Action? onComplete)
    {
        Transform.LocalScale = Vector3.One;
        DropAndFlyToTransform(
            jumpTime: 1f,
            flyTime: 1f,
            landTime: 0.65f,
            target,
            heightOffset: 6f,
            onComplete
        );
    }

    /// <summary>Jumps to the ground nearby, flies up over the target and drops onto it.</summary>
    public void DropAndFlyToTransform(
        float jumpTime,
        float flyTime,
        float landTime,
        Transform target,
        float heightOffset,
        Action? onComplete
    )
    {
        var ground = Transform.Position + (Rand.InsideUnitCircle * DropRadius).OnGround();
        // Fly is passed as the jump's callback, so the second routine starts only when the first
        // reports its end.
        StartRoutine(_tween.JumpToGroundTween(Transform, ground, 0f, jumpTime, Fly));

        void Fly() =>
            StartRoutine(
                _tween.FlyToTransformAndLandWithRotatingTween(
                    Transform,
                    target,
                    heightOffset,
                    flyTime,
                    landTime,
                    onComplete
                )
            );
    }

    /// <summary>Dives into the target and is gone.</summary>
    public void Tween(Transform target, Action? onComplete)
    {
        StartRoutine(JumpToTransformTween(Transform, target, Vector3.Up, height: 3f, duration: 1f, Arrive));

        void Arrive()
        {
            // The listener runs first, while the view still exists.
            onComplete?.Invoke();
            Destroy();
        }
    }

    /// <summary>Arcs to a point in the space of a target that may move, tipping over and shrinking.</summary>
    public static IEnumerator<Wait> JumpToTransformTween(
        Transform transform,
        Transform target,
        Vector3 targetOffset,
        float height,
        float duration,
        Action? onComplete
    )
    {
        var start = transform.Position;
        // Flattened and taken once: a target that moves later bends the path but not the facing.
        var heading = Quaternion.LookRotation((target.TransformPoint(targetOffset) - start).WithY(0f));
        for (float t = 0f; t <= 1f; )
        {
            // Advancing before drawing and clamping lets the last step land exactly on share 1,
            // even when a long frame overshoots.
            t += Time.Delta / duration;
            float share = Maths.Clamp01(t);
            var (sine, cosine) = MathF.SinCos(share * MathF.PI);
            transform.Position =
                Vector3.Lerp(start, target.TransformPoint(targetOffset), Tweener.InOutQuad(share))
                + Vector3.Up * (sine * height);
            // The view looks straight up at the start, level along the heading half-way, and about
            // 27 degrees below level at the end, where the vector is (0, -1, 2). Half-way, with
            // height 3, it is 3 above the straight line and its scale is 1 - 0.6 * 0.25 = 0.85.
            transform.Rotation = Quaternion.LookRotation(heading * new Vector3(0f, cosine, 1f - cosine));
            transform.LocalScale = new Vector3(Maths.Lerp(1f, ScaleOnArrival, Tweener.InQuad(share)));
            yield return Wait.Frame;
        }
        onComplete?.Invoke();
    }

    public void Destroy() => SceneObject.Destroy();

    /// <summary>A local pose.</summary>
    public struct ViewPositionPreset
    {
        public Vector3 position;
        public Vector3 eulerAngles;
    }
}
