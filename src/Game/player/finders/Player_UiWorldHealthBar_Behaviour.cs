using Client.NPC;

namespace Client;

/// <summary>Shows his hearts over his head while an enemy or a shark is near, looking a few times a second.</summary>
public sealed class Player_UiWorldHealthBar_Behaviour : Component
{
    private const float NearRadius = 7.5f;

    [Setting]
    internal UiWorldHealthBar _uiWorldHealthBar = null!;

    [Setting]
    internal LayerMask _enemyMask;

    [Setting]
    internal float _refrashRate = 0.2f;

    private float _timer;

    protected override void OnFrame()
    {
        _timer += Time.Delta;
        if (_timer < _refrashRate)
            return;
        _timer = 0f;
        SetEnableHealthBar(HasNearEnemy());
    }

    public void SetEnableHealthBar(bool enable)
    {
        if (enable)
            _uiWorldHealthBar.Show();
        else
            _uiWorldHealthBar.Hide();
    }

    public bool HasNearEnemy()
    {
        foreach (var collider in Physics.FindInSphere(Transform.Position, NearRadius, _enemyMask))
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
