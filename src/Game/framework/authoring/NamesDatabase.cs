namespace Core;

/// <summary>Draws names, hobbies and flags for generated characters. No name is given twice.</summary>
public sealed class NamesDatabase : Component
{
    private const int MaxNameLength = 10;

    // One entry per line.
    public TextAsset femaleNamesAsset = null!;
    public TextAsset maleNamesAsset = null!;
    public TextAsset lastNamesAsset = null!;
    public TextAsset hobbies = null!;
    public Sprite[] countries = [];

    private List<string> femaleNames = [];
    private List<string> maleNames = [];
    private List<string> lastNames = [];
    private List<string> hobbiesStrings = [];

    protected override void OnCreate()
    {
        femaleNames = Lines(femaleNamesAsset);
        maleNames = Lines(maleNamesAsset);
        lastNames = Lines(lastNamesAsset);
        hobbiesStrings = Lines(hobbies);
    }

    /// <summary>Drops the female names that are too long to show.</summary>
    public void RemoveOversize() => femaleNames.RemoveAll(name => name.Length > MaxNameLength);

    public string GetFemaleName() => Draw(femaleNames);

    public string GetMaleName() => Draw(maleNames);

    public string GetLastName() => Draw(lastNames);

    /// <summary>The first names not yet given, female ones first.</summary>
    public List<string> GetAllNames() => [.. femaleNames, .. maleNames];

    public string GetHobby() => Rand.Pick(hobbiesStrings);

    public Sprite GetCountries() => Rand.Pick(countries);

    private static List<string> Lines(TextAsset asset) => [.. asset.Text.Split('\n')];

    private static string Draw(List<string> names)
    {
        string name = Rand.Pick(names);
        names.Remove(name);
        return name;
    }
}
