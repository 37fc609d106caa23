namespace Client.Conditions;

/// <summary>
/// Waits for a portal's next crystal, and meanwhile has a crystal float after the player; with every crystal already
/// in place there is none to wait for, and it is done at once.
/// </summary>
public sealed class OnPortalCrystalFilled : Condition, IConditionTutorial
{
    [Setting]
    internal Portal _portal = null!;

    private ResourceFollowerHolder? Holder => Node.GetExternal<Player>().Get<ResourceFollowerHolder>();

    public override void InitCondition(SceneObject owner)
    {
        _portal.onCrystalFilled += CompleteCondition;
        if (_portal.HasAllCrystals)
        {
            CompleteCondition();
            return;
        }
        DelayedCall.After(0.1f, RestoreCarriedCrystal, realTime: true);
    }

    public override void ForceCompleteCondition()
    {
        Holder?.DestroyFollower();
        _portal.FillCrystal();
    }

    public override void OverrideTargetsSavesAsComplete() => _portal.SetCrystalAsDone();

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_portal != null, "parent transform");

    public void ShowTutorial() => CameraStaticService.ShowTutorCamera(_portal.Transform);

    private void RestoreCarriedCrystal()
    {
        if (
            Holder is { HasFollower: false } holder
            && Node.GetExternal<InventoryRoot>().FindElement("Crystal", out IInventoryElement? crystal)
        )
            ResourceFollowerHolder.CreateResourceFollower(crystal, holder);
    }
}
