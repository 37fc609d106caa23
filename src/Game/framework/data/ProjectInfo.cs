namespace Core;

/// <summary>Notes about the project, kept as an asset for its authors.</summary>
public sealed class ProjectInfo : DataAsset
{
    public List<InfoData> info = [];

    public sealed class InfoData
    {
        public string title = "";
        public List<string> description = [];
    }
}
