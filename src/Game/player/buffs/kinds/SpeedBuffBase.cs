namespace Client;

/// <summary>Makes the player faster. Its kinds differ in what he is seen to ride.</summary>
public abstract class SpeedBuffBase : BuffBase
{
    /// <summary>Added to his speed factor of 1.</summary>
    [Setting]
    internal float _multiplier = 1.5f;

    /// <summary>When above 0, what the description says in place of the true factor.</summary>
    [Setting]
    internal float _customDescriptionValue;

    public override void Enter() => Reassert();

    public override void Exit() => player.MovementModule.SpeedFactorMultiply = 0f;

    public override void Reassert() => player.MovementModule.SpeedFactorMultiply = _multiplier;

    public override float GetDescriptionValue() =>
        _customDescriptionValue > 0f ? _customDescriptionValue : _multiplier + 1f;
}
