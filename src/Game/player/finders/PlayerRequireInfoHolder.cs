namespace Client;

/// <summary>Sits on something locked, and says what the player lacks to use it. Active only while it is locked.</summary>
public sealed class PlayerRequireInfoHolder : Component
{
    /// <summary>Raised before the data is read, so that the owner can refresh it.</summary>
    public event Action? onInfoRequested;

    /// <summary>What a press on the requirement's bubble shows.</summary>
    public enum TutorialClickType
    {
        None = 0,
        Worckbench = 1,
    }

    public RequireData RequireData { get; set; }

    [Setting]
    public TutorialClickType tutorialClickType { get; set; }

    public void SetRequiredInfo(RequireData data) => RequireData = data;

    public void RequestChangeInfo() => onInfoRequested?.Invoke();
}
