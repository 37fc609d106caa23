namespace Client;

/// <summary>A pooled popup with a picture.</summary>
public interface IImagePopup
{
    UiImage image { get; }
}
