namespace Client;

/// <summary>A requirement as it is shown where something is locked.</summary>
public struct RequireData(RequireType type, Sprite? sprite, string text, EngineObject? requiredObject)
{
    public RequireType type = type;
    public Sprite? requireSprite = sprite;
    public string requireText = text;
    public EngineObject? requiredObject = requiredObject;

    public RequireData(RequireType type)
        : this(type, null, "", null) { }

    public RequireData(RequireType type, Sprite? sprite)
        : this(type, sprite, "", null) { }

    public RequireData(RequireType type, string text)
        : this(type, null, text, null) { }
}
