namespace Client;

/// <summary>A bed of seed places; it only names the earth that they lie in.</summary>
public sealed class KitchenGarden : Component
{
    [Setting]
    internal SceneObject _earthObject = null!;
}
