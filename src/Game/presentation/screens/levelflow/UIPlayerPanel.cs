namespace Client;

/// <summary>One player's line of a match result: place, name, kills and money.</summary>
public sealed class UIPlayerPanel : Component
{
    /// <summary>The flags of places 1 to 3.</summary>
    [Setting]
    public UiImage[] placeFlags = [];

    [Setting]
    public UiImage playerFlag = null!;

    [Setting]
    public UiLabel usernameText = null!;

    [Setting]
    public UiLabel kills = null!;

    [Setting]
    public UiLabel moneys = null!;

    /// <param name="place">From 1; only the first three have a flag.</param>
    public void LoadInfo(int place, string name, bool player, int _kills, int _moneys)
    {
        kills.Text = _kills.ToString(System.Globalization.CultureInfo.InvariantCulture);
        moneys.Text = _moneys.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (place is >= 1 and <= 3 && place <= placeFlags.Length)
            placeFlags[place - 1].SceneObject.SetActive(true);
        if (player)
            playerFlag.SceneObject.SetActive(true);
        usernameText.Text = name;
    }
}
