using Client.NPC;

namespace Client;

/// <summary>Shows his hearts over his head while an enemy or a shark is near, looking a few times a second.</summary>
public sealed class Player_UiWorldHealthBar_Behaviour : PollingSensor
{
    [Setting]
    internal UiWorldHealthBar _uiWorldHealthBar = null!;

    protected override void Search() => SetEnableHealthBar(HasNearEnemy());

    public void SetEnableHealthBar(bool enable)
    {
        if (enable)
            _uiWorldHealthBar.Show();
        else
            _uiWorldHealthBar.Hide();
    }

    public bool HasNearEnemy()
    {
        foreach (var collider in Near())
        {
            if (collider.GetInParents<Enemy>() is { } enemy)
            {
                if (enemy.IsAlive() && !enemy.IsReviving())
                    return true;
            }
            else if (collider.GetInParents<Shark>() != null)
                return true;
        }
        return false;
    }
}
