namespace Client;

/// <summary>The save record of a pile.</summary>
public sealed class ResourcesCargoSaveData
{
    public List<ResourceSlot> slots = [];

    /// <summary>Whether a pile that starts full has filled itself already.</summary>
    public bool resourcesGenerated;

    /// <summary>An occupied cell, with its element's unique key.</summary>
    public struct ResourceSlot
    {
        public string resource;
        public Vector3Int32 pos;
    }
}
