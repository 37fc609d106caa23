namespace Client;

/// <summary>What the player's button and the popup see of a workbench.</summary>
public interface IWorkbench
{
    bool IsTimeOrder { get; }

    string NameBench { get; }

    Sprite Icon { get; }

    WorkbenchConfig CraftConfig { get; }

    /// <summary>Whether it has been placed.</summary>
    bool IsActive { get; }

    /// <summary>True while its popup is open.</summary>
    bool IsDisable { get; }

    bool tutorialButtonHandActive { get; }

    Vector3 Pos { get; }

    void SetDisable(bool state);
}
