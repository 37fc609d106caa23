/*
 * Turns a world position into a point on this rect and starts a label there, taken from a stack of
 * idle ones or cloned when that is empty. The label calls Destroy when its flight ends, which
 * refills the stack.
 */
namespace Client;

/// <summary>Pooled "+3" labels that rise across the HUD from a place in the world.</summary>
public sealed class UiLabelService : Component
{
    [Setting]
    internal UiGiveMoneyLabel _giveMoneyLabelPrefab = null!;

    private readonly Stack<UiGiveMoneyLabel> _pool = new();
    private Camera _mainCamera = null!;

    protected override void OnCreate() => _mainCamera = DiNodeExternal.Get<Camera>("main-camera")!;

    public void Play(Vector3 worldPosition, int count, VoxelType voxelType)
    {
        var pixel = _mainCamera.WorldToScreenPoint(worldPosition);
        if (((UiRect)Transform).ScreenToLocal(new(pixel.X, pixel.Y)) is not { } start)
            return;

        var label = CreateLabel();
        label.SceneObject.SetActive(true);
        label.Play(count, voxelType, new(start, 0f));
    }

    /// <summary>
    /// A clone is made a child of this service, since the label looks for it among its parents.
    /// </summary>
    public UiGiveMoneyLabel CreateLabel() =>
        _pool.TryPop(out var idle) ? idle : _giveMoneyLabelPrefab.Clone(Transform);

    /// <summary>Takes a label back for reuse.</summary>
    public void Destroy(UiGiveMoneyLabel label)
    {
        label.SceneObject.SetActive(false);
        _pool.Push(label);
    }
}
