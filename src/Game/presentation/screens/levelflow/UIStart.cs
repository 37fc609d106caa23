namespace Client;

/// <summary>The screen before a level: its number, a field for the player's name, and the button that starts play.</summary>
public sealed class UIStart : UIScreen
{
    [Setting]
    public UiTextField nameField = null!;

    [Setting]
    public UiLabel levelText = null!;

    private ILevelInfo? _levelInfo;

    protected override void OnStart()
    {
        _levelInfo = DiNodeExternal.Get<ILevelInfo>();
        if (_levelInfo != null)
            levelText.Text = $"{LevelCaption.Text} {_levelInfo.currentSceneNumber}";
    }

    public void SetUsername(string username) => nameField.Text = username;

    public void RunSession() => User.GetSession().RunGame();
}
