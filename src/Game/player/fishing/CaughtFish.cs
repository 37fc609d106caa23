namespace Client;

/// <summary>
/// A fish that flies to its catcher on its own, as a view does: an arc into his arms, tipping over and shrinking as
/// it goes, and then it is gone. For fish templates that carry it; fishing itself flies the place's view.
/// </summary>
public sealed class CaughtFish : Component
{
    private const float Height = 3f;
    private const float Seconds = 1f;

    /// <summary>Flies to a point just above the target, which may move meanwhile, then calls back and is gone.</summary>
    public void Tween(Transform target, Action? onComplete) =>
        StartRoutine(
            ItemView.JumpToTransformTween(
                Transform,
                target,
                Vector3.Up,
                Height,
                Seconds,
                () =>
                {
                    onComplete?.Invoke();
                    Destroy();
                }
            )
        );

    public void Destroy() => SceneObject.Destroy();
}
