namespace Core;

/// <summary>The save document: every record of the scenes that share a save key, each as JSON text.</summary>
public sealed class GameSave
{
    public sealed class JsonSaveData
    {
        public string key = "";
        public string data = "";
    }

    /// <summary>The version of the game that last wrote the document.</summary>
    public string? saveVersion;
    public List<JsonSaveData> saveDatas = [];

    public bool FindDataInSave(string key, out string? data)
    {
        var record = Find(key);
        data = record?.data;
        return record != null;
    }

    /// <summary>Sets the record's text; null takes the record away.</summary>
    internal void Put(string key, string? data)
    {
        if (data == null)
            saveDatas.RemoveAll(record => record.key == key);
        else if (Find(key) is { } record)
            record.data = data;
        else
            saveDatas.Add(new() { key = key, data = data });
    }

    private JsonSaveData? Find(string key)
    {
        foreach (var record in saveDatas)
        {
            if (record.key == key)
                return record;
        }
        return null;
    }
}
