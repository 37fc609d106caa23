namespace Client;

/// <summary>The screen that saves and plays the level again from its start.</summary>
public sealed class UIRespawn : UIScreen
{
    public void Respawn()
    {
        User.GetData().SaveData();
        Scenes.Load(Scenes.Active.BuildIndex);
    }
}
