namespace Client;

/// <summary>Where world-space UI made during play is kept.</summary>
public static class RuntimeUI
{
    public static Transform? GetParent() => Scenes.Find("Core/Runtime UI")?.Transform;
}
