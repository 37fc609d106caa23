using System.Text.Json;

namespace Client.RemoteConfigs;

/// <summary>A loader that parses its table when it is created: in every scene, or once a run if it is global.</summary>
public abstract class RemoteLoaderBase : Component
{
    protected override void OnCreate()
    {
        var parsedTypes = Assets.Once("Parsed remote loaders", static () => new HashSet<Type>());
        if (parsedTypes.Add(GetType()) || !IsGlobalConfig())
            Parse();
    }

    protected virtual bool IsGlobalConfig() => false;

    protected virtual void Parse() { }

    private protected static TableNode ParseRequired(string json) =>
        string.IsNullOrEmpty(json) ? throw new JsonException("json is null") : TableNode.Parse(json);
}
