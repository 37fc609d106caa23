namespace Client;

/// <summary>The player character.</summary>
[CreationOrder(-1)]
public sealed partial class Player : Component;
