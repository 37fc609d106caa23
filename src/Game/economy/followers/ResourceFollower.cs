/*
 * Keeps a carried item over its target and flies it across when the target changes. SetTarget
 * moves the registration between the two ResourceFollowerHolder components at once, then starts a
 * tween sequence that owns the position until Arrive clears it; from then on OnLateFrame pins the
 * item to its perch. ForceUpdatePosition skips the flight. Enabled followers also stand in one
 * static list, through which they are looked up by index or by target.
 */
using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>A single carried item that floats over whoever holds it.</summary>
public sealed class ResourceFollower : Component
{
    private const float FlightSeconds = 0.8f;

    private static readonly List<ResourceFollower> _enabledFollowers = new(4);

    [Setting]
    internal float _yOffset = 2f;

    /// <summary>
    /// Set only while a hand-over runs; OnLateFrame leaves the position alone until it is null
    /// again.
    /// </summary>
    private Tween? _handOver;

    public static int enableFollowersCount => _enabledFollowers.Count;

    /// <summary>How high over its target it floats.</summary>
    public float yOffset
    {
        get => _yOffset;
        set => _yOffset = value;
    }

    public IInventoryElement? ResourceType { get; private set; }

    public Transform? target { get; private set; }

    private Vector3 Perch => target!.Position + Vector3.Up * _yOffset;

    protected override void OnEnable() => _enabledFollowers.Add(this);

    protected override void OnLateFrame()
    {
        if (target != null && _handOver is null)
            Transform.Position = Perch;
    }

    protected override void OnDisable() => _enabledFollowers.Remove(this);

    /// <summary>
    /// Indices run from 0 to enableFollowersCount - 1 and shift down when an earlier follower is
    /// disabled.
    /// </summary>
    public static ResourceFollower GetEnableFollower(int index) => _enabledFollowers[index];

    public static ResourceFollower? FindWithTarget(Transform target)
    {
        foreach (var follower in _enabledFollowers)
            if (follower.target == target)
                return follower;
        return null;
    }

    public static bool TryFindWithTarget(
        Transform target,
        [NotNullWhen(true)] out ResourceFollower? follower
    ) => (follower = FindWithTarget(target)) is not null;

    /// <summary>
    /// Call it before SetTarget, as the holder's save record takes its key from ResourceType when
    /// the follower registers.
    /// </summary>
    public void SetResourceType(IInventoryElement element)
    {
        ResourceType = element;
        if (element.CreateViewObject()?.Transform is not { } view)
            return;

        view.SetParent(Transform);
        view.LocalPosition = Vector3.Zero;
        view.TweenLocalY(0.45f, 1f).Relative().WithEase(Ease.InOutSine).Forever(LoopMode.BackAndForth);
    }

    /// <summary>Changes holder at once, and then flies over.</summary>
    public void SetTarget(Transform? newTarget)
    {
        StopHandOver();
        if (target != null)
            target.Get<ResourceFollowerHolder>()?.Unregister(this);

        target = newTarget;
        if (target == null)
            return;

        target.Get<ResourceFollowerHolder>()?.Register(this);
        _handOver = HandOver();
    }

    public void ForceUpdatePosition()
    {
        StopHandOver();
        if (target != null)
            Transform.Position = Perch;
    }

    public SceneObject GetViewObject() => Transform.Children[0].SceneObject;

    /// <summary>A hop up and a little towards something.</summary>
    public Tween Tween1(Transform towards)
    {
        var direction = (towards.Position - Transform.Position).WithY(0f).Normalized;
        return Transform.TweenPosition(direction * 0.8f + Vector3.Up, 0.2f).Relative().WithEase(Ease.OutSine);
    }

    public void Destroy()
    {
        // Leaves the holder first, so that the holder drops its reference and its saved record.
        SetTarget(null);
        SceneObject.Destroy();
    }

    private Tween HandOver()
    {
        // Filled in only once the first move and the swell are over, since the flight must begin
        // where they left the item.
        var start = Vector3.Zero;
        return Tween
            .Sequence()
            .Then(Transform.TweenPosition(new Vector3(0.7f), 0.3f).Relative().WithEase(Ease.InBack))
            .Then(
                Transform.TweenScale(1.3f, 0.15f).WithEase(Ease.InOutSine).WithLoops(2, LoopMode.BackAndForth)
            )
            .ThenWait(0.3f)
            .ThenCall(() => start = Transform.Position)
            .Then(Tween.Value(0f, 1f, FlightSeconds, Fly).WithEase(Ease.InOutQuad))
            .WithTarget(this)
            .OnComplete(Arrive);

        void Fly(float t)
        {
            // Perch is read anew at each step, so a moving target is still met. The arc adds 4t(1
            // - t): 0 at both ends, 1 unit at t = 0.5.
            if (target != null)
                Transform.Position = Vector3.Lerp(start, Perch, t) + Vector3.Up * 4f * t * (1f - t);
        }
    }

    private void Arrive()
    {
        _handOver = null;
        AudioHandler.PlayClip("crystal_take");
    }

    private void StopHandOver()
    {
        _handOver?.Kill();
        _handOver = null;
        // A hand-over killed in mid-swell would otherwise leave the item up to 1.3 times its size.
        Transform.LocalScale = Vector3.One;
    }
}
