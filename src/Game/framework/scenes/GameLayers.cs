namespace Core;

/// <summary>The game's layers, beside the engine's own in <see cref="Layers"/>. Each is also known by its name.</summary>
public static class GameLayers
{
    public const int Water = 4;

    /// <summary>The land.</summary>
    public const int Floor = 6;

    /// <summary>Scenery and finished buildings.</summary>
    public const int Static = 7;
    public const int Player = 8;

    /// <summary>Obstacles that the player never hops onto.</summary>
    public const int NoJump = 9;
    public const int Interactable = 10;
    public const int Resource = 11;
    public const int PickUp = 12;
    public const int Wall = 13;
    public const int DuckHouse = 14;
    public const int Boat = 15;
    public const int WorldUi = 16;
    public const int ConstructionZone = 17;
    public const int ConstructionZoneVoxel = 18;

    /// <summary>Ground that was built or can be dug away.</summary>
    public const int VoxelGround = 19;

    /// <summary>Volumes of what fades while it stands between the camera and the player, such as tree crowns.</summary>
    public const int SeeThrough = 20;

    /// <summary>The limbs of a fallen figure, which do not meet each other.</summary>
    public const int Ragdoll = 21;

    /// <summary>Surfaces that take decals from a decal shooter.</summary>
    public const int Decals = 22;
}
