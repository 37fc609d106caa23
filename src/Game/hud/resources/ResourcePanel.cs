namespace Client;

/// <summary>The parts of one resource counter.</summary>
public sealed class ResourcePanel : Component
{
    public UiGroup panelCanvas = null!;
    public UiImage panelIcon = null!;
    public UiLabel countText = null!;
    public UiImage panelImage = null!;
}
