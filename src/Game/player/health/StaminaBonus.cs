namespace Client;

/// <summary>A stamina pick-up's gift: it tops up the player's endurance at once.</summary>
public sealed class StaminaBonus : Component, IBonusPickUp
{
    /// <summary>From 0 to 1, as endurance is.</summary>
    [Setting]
    internal float _value = 0.5f;

    private Player? _player;

    public float _duration => 0f;

    public float Value => _value;

    protected override void OnStart() => _player = DiNodeExternal.Get<Player>();

    public void UseBonus()
    {
        AudioHandler.PlayClip("stamina_take");
        (_player ??= DiNodeExternal.Get<Player>()!).AddEndurance(_value);
    }

    public void SetValue(float value) => _value = value;
}
