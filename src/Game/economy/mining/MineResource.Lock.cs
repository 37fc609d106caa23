namespace Client;

public sealed partial class MineResource
{
    private bool _lockedWithTools;

    /// <summary>Whose tools open it; taken when he first comes near, since a resource may stand where nobody plays.</summary>
    private Player? _player;

    /// <summary>The player passes a locked resource by; workers do not.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>Whether bare hands and lesser tools will not do.</summary>
    public bool NeedsTool => _requiredTool != null && _lockWithoutTool;

    public void SetLockedWithRequire(RequireData data)
    {
        if (IsLocked)
            return;

        IsLocked = true;
        if (_requireInfoHolder == null)
            return;

        _requireInfoHolder.tutorialClickType = PlayerRequireInfoHolder.TutorialClickType.Worckbench;
        _requireInfoHolder.SetRequiredInfo(data);
        _requireInfoHolder.SceneObject.SetActive(true);
    }

    public void UnlockResource()
    {
        if (!IsLocked)
            return;

        IsLocked = false;
        _requireInfoHolder?.SceneObject.SetActive(false);
    }

    private void UpdateRequireData()
    {
        if ((_player ??= DiNodeExternal.Get<Player>()) is not { inventory: var inventory })
            return;

        var tool = _requiredTool!;
        if (inventory.Has(tool, 1) || inventory.HasGreaterTier(tool))
        {
            if (_lockedWithTools)
                UnlockResource();
            return;
        }

        // This is asked every frame while he stands near, so the text is made only when it is needed.
        if (!IsLocked)
        {
            var text = LocalizationUtilities.GetString(
                tool.LocalizationKeyLockResource,
                $"GRADE {tool.GetTierLevelAsNumber()}"
            );
            SetLockedWithRequire(new RequireData(RequireType.item, tool.icon, text, tool));
        }
        _lockedWithTools = true;
    }
}
