namespace Client;

/// <summary>An element's description, shown in the backpack.</summary>
public sealed class Description : OptionalData
{
    [Setting]
    internal string _text = "";

    public string text => _text;
}
