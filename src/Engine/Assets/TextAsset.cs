namespace Cobbleholm.Engine;

/// <summary>A shipped text, such as a table.</summary>
public sealed class TextAsset : DataAsset
{
    [Setting]
    public string Text { get; init; } = "";
}
