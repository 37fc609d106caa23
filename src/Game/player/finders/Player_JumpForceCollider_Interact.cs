namespace Client;

/// <summary>Marks the player for the colliders that throw him clear of rising land.</summary>
public sealed class Player_JumpForceCollider_Interact : Component;
