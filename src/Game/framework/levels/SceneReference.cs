namespace Core;

/// <summary>Names a scene of the build by its path.</summary>
public sealed class SceneReference
{
    [Setting]
    internal string scenePath = "";

    public string ScenePath
    {
        get => scenePath;
        set => scenePath = value;
    }

    public static implicit operator string(SceneReference reference) => reference.scenePath;
}
