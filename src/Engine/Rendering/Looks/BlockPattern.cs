namespace Cobbleholm.Engine;

/// <summary>A faint pattern laid over a material, once per unit cell.</summary>
public enum BlockPattern
{
    None,

    /// <summary>Only a soft edge around each cell.</summary>
    Block,
    Planks,
    Bricks,
    Tiles,
    Cobbles,
}
