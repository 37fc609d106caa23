namespace Client;

/// <summary>Makes an element's pick-up a unit of a pile, and moves it in and out. A new move replaces the last.</summary>
public sealed class ResourceCargoObject : Component
{
    private const float BlockHeight = 1f;
    private const float ItemHeight = 0.25f;
    private const float ScaleSeconds = 0.25f;

    private IInventoryElement element = null!;

    /// <summary>Kept after the unit is taken out, so that the pile still hears of its end.</summary>
    private ResourcesCargo? cargo;
    private Tween? moveTween;

    /// <summary>The scale that its move grows it to; zero when the move keeps its scale.</summary>
    private float _growingTo;

    public IInventoryElement Data => element;

    /// <summary>Whether the player's sensors can find it.</summary>
    public bool IsTouchable => GetInChildren<Collider>(includeInactive: true) is { Enabled: true };

    protected override void OnDestroy()
    {
        if (cargo != null)
            cargo.OnElementRemoved();
    }

    public static float HeightOf(IInventoryElement element) =>
        element is VoxelType ? BlockHeight : ItemHeight;

    public void Init(IInventoryElement element, ResourcesCargo? cargo)
    {
        (this.element, this.cargo) = (element, cargo);
        Get<PickUpItemTweakable>()?.SetCargoSettings();
    }

    public void SetPosition(Vector3 pos) => Transform.Position = pos;

    /// <summary>Lets the player pick it up, or not.</summary>
    public void SetActive(bool state)
    {
        GetInChildren<Collider>(includeInactive: true)?.Enabled = state;
        Get<PickUpItemTweakable>()?.SetInteractive(state);
    }

    public void SetOutline(bool shown) => GetInChildren<Outline>(includeInactive: true)?.Enabled = shown;

    public void ModifyRadius(float radius) =>
        GetInChildren<SphereCollider>(includeInactive: true)?.Radius = radius;

    public void ModifyScale(float scale) => Transform.LocalScale = new Vector3(scale);

    public void ModifyRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>How far it lifts the unit above it.</summary>
    public float GetResourceHeight() => HeightOf(element);

    public void MoveTo(Vector3 position, Quaternion rotation, float time, Action? onComplete = null)
    {
        SceneObject.SetActive(true);
        var (start, startRotation) = (Transform.Position, Transform.Rotation);
        Run(Tween.Value(0f, 1f, time, Move).WithTarget(Transform), onComplete);

        void Move(float share) =>
            Transform.SetPose(
                Vector3.LerpClamped(start, position, share),
                Quaternion.Slerp(startRotation, rotation, share)
            );
    }

    /// <summary>Flies along an arc, turning to a rotation or to face along the way.</summary>
    public void MoveToCurved(
        Vector3 position,
        Quaternion rotation,
        bool lookAtRotation,
        float time,
        Action? onComplete = null
    )
    {
        EndMove();
        moveTween = CurvedMove
            .Start(Transform, position, time, rotation, lookAtRotation, kept: moveTween)
            .OnComplete(onComplete);
    }

    /// <summary>Flies along an arc, banking with it, and may vanish at its end.</summary>
    public void MoveToCurved(
        Vector3 position,
        Quaternion rotation,
        float time,
        bool hide,
        Action? onComplete = null
    )
    {
        EndMove();
        moveTween = CurvedMove
            .Bank(Transform, position, time, rotation, hide, kept: moveTween)
            .OnComplete(onComplete);
    }

    /// <summary>Grows from nothing while it banks along an arc into a pile, as <see cref="ShowScale"/> does.</summary>
    public void GrowInCurved(Vector3 position, Quaternion rotation, float time, bool hide, float scale)
    {
        EndMove();
        moveTween = CurvedMove.BankGrowing(
            Transform,
            position,
            time,
            rotation,
            hide,
            scale,
            ScaleSeconds,
            kept: moveTween
        );
        Transform.LocalScale = Vector3.Zero;
        _growingTo = scale;
    }

    /// <summary>
    /// Runs its next flight in the finished one of a unit that has landed, where it has none of its own: a worker's
    /// every catch is a new unit, and a tween of its own took 168 bytes of each. The one that lands keeps nothing, and
    /// flies in a new tween if it is ever moved again.
    /// </summary>
    /// <returns>Whether it has a flight of its own now.</returns>
    public bool TakeFlightOf(ResourceCargoObject? landed)
    {
        if (moveTween is not null)
            return true;
        if (
            landed is null
            || ReferenceEquals(landed, this)
            || landed.moveTween is not { IsAlive: false } finished
        )
            return false;
        (moveTween, landed.moveTween) = (finished, null);
        return true;
    }

    public void ShowScale(float scale)
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(scale, ScaleSeconds).From(Vector3.Zero).WithEase(Ease.InOutSine);
    }

    public void HideScale(float delay) =>
        Transform.TweenScale(0f, ScaleSeconds).WithDelay(delay).WithEase(Ease.InOutSine);

    public void Destroy() => SceneObject.Destroy();

    private void Run(Tween move, Action? onComplete)
    {
        EndMove();
        moveTween = move.OnComplete(onComplete);
    }

    /// <summary>Ends the move under way, if any, before another begins: a flight runs in the last one's tween.</summary>
    private void EndMove()
    {
        // A move that replaces one still growing leaves the unit at its full size, as a scale of its own would.
        if (moveTween is { IsAlive: true } && _growingTo > 0f)
            Transform.LocalScale = new Vector3(_growingTo);
        _growingTo = 0f;
        moveTween?.Kill();
    }
}
