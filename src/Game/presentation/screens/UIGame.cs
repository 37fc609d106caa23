namespace Client;

/// <summary>The HUD layer, shown once the session runs.</summary>
public sealed class UIGame : UIScreen;
