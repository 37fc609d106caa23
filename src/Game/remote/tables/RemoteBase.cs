namespace Client;

/// <summary>A base for loaders of one table.</summary>
[CreationOrder(-501)]
public abstract class RemoteBase : RemoteLoaderBase
{
    protected virtual string GetJson() => "";

    protected TableNode LoadNode() => ParseRequired(GetJson());
}
