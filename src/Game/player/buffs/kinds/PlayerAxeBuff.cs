/*
 * Enter passes the power and the reach to the player, and Exit sets both back to 0.
 */
namespace Client;

/// <summary>The super axe: a longer reach, and trees give a multiple of their wood.</summary>
public sealed class PlayerAxeBuff : BuffBase
{
    [Setting]
    internal int _axePower = 2;

    [Setting]
    internal float _axeRange = 3.1f;

    public void SetPower(int power) => _axePower = power;

    public void SetRange(float range) => _axeRange = range;

    public override void Enter()
    {
        // Replaces anything SetValue stored, so value reports the power in use.
        _value = _axePower;
        Reassert();
        player.SetTreeMultiply(true, _axePower);
    }

    public override void Exit()
    {
        player.SetTreeMultiply(false, 0f);
        player.SetAddDropTree(0, 0f);
    }

    /// <summary>
    /// Repeats only the reach; the wood multiplier is left as Enter set it.
    /// </summary>
    public override void Reassert() => player.SetAddDropTree(0, _axeRange);

    public override float GetDescriptionValue() => _axePower;
}
