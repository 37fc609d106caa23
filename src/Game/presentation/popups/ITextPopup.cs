namespace Client;

/// <summary>A pooled popup with a text.</summary>
public interface ITextPopup
{
    UiLabel text { get; }
}
