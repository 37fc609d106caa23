namespace Client;

/// <summary>The save record of a factory: the work that is in neither pile, and when it was last seen.</summary>
public sealed class CrafterSaveData
{
    /// <summary>Input units taken for a batch that is not complete yet.</summary>
    public int currentInputResourceCount;

    /// <summary>Products whose input is used up, and which have not arrived.</summary>
    public int pendingOutputResourceCount;

    /// <summary>Seconds since the start of 1970, UTC.</summary>
    public string timestamp = "";
}
