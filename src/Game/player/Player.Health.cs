namespace Client;

public sealed partial class Player
{
    private const float SecondsPerHealedPoint = 2f;

    [Setting]
    internal Health _health = new();

    [Setting]
    internal Endurance _endurance = new();

    /// <summary>From 0 to 1: how likely a hit is to stun him.</summary>
    [Setting]
    internal float _stunChance;

    [Setting]
    internal UiWorldHealthBar _uiWorldHealthBar = null!;

    private float _timerUpdateHealth;

    public bool IsMaxHealth => _health.isMax;

    private static UIHealthBar? Hearts => UIManager.GetModule<UIHealthBar>();

    private bool IsInTrouble => _state is State.Death or State.AttackEnemy or State.Stunned or State.Drowned;

    /// <summary>On land a hit throws him into a stun or a fight, which is where he dies of it.</summary>
    public void TakeDamage(int amount)
    {
        FlashEffect(0.65f, 0.07f);
        ResetTimerAddHeadlt(-SecondsPerHealedPoint);
        int lost = _health.Take(amount);
        Hearts?.LoseHealth(lost);
        _uiWorldHealthBar.LoseHeart(lost);
        _uiWorldHealthBar.UpdateSlider(_health.current, _health.max);

        if (_state is State.Swimming or State.Death)
            return;
        if (Rand.Value < _stunChance)
            SetState(State.Stunned);
        else if (_state != State.AttackEnemy)
            SetState(State.AttackEnemy);
    }

    public void ResetTimerAddHeadlt(float value) => _timerUpdateHealth = value;

    public void AddEndurance(float value)
    {
        _endurance.ApplyCountReplenish(value);
        RefreshEnduranceBar();
    }

    /// <summary>Heals him a point at a time while he is out of trouble.</summary>
    public void UpdateAddHealth()
    {
        if (IsInTrouble || _health.current >= _health.max)
            return;
        _timerUpdateHealth += Time.Delta;
        if (_timerUpdateHealth < SecondsPerHealedPoint)
            return;

        _timerUpdateHealth = 0f;
        _health.Heal(1);
        _uiWorldHealthBar.UpdateSlider(_health.current, _health.max);
        _uiWorldHealthBar.AddHeart(1);
        if (_health.isMax)
            _uiWorldHealthBar.Hide();
        Hearts?.AddHealth(1);
    }

    private void RecoverEndurance()
    {
        // Walking and swimming keep their own accounts.
        if (IsInTrouble || _state is State.Movement or State.Swimming)
            return;
        _endurance.ApplyIdleReplenish(Time.Delta);
        RefreshEnduranceBar();
    }

    private void RebuildHealthBars()
    {
        Hearts?.CreateHearts(_health.current, _health.max);
        _uiWorldHealthBar.UpdateSlider(_health.current, _health.max);
        _uiWorldHealthBar.ResetHearts(_health.current, _health.max);
    }
}
