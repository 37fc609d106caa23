namespace Client.Environment.PlaceableItems;

/// <summary>A base for loaders of a table about placeable items.</summary>
[CreationOrder(-500)]
public abstract class RemoteBase : RemoteLoaderBase
{
    protected virtual string GetRemoteJson() => "";

    protected TableNode LoadNode() => ParseRequired(GetRemoteJson());
}
