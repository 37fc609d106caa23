/*
 * Enter passes the ore multiplier and the reach to the player, and Exit sets both back to 0.
 */
namespace Client;

/// <summary>The super pickaxe: a longer reach, and rocks give a multiple of their ore.</summary>
public sealed class PlayerPickAxeBuff : BuffBase
{
    [Setting]
    internal int _pickaxePower = 10;

    [Setting]
    internal float _pickaxeRange = 3.1f;

    /// <summary>
    /// On a running copy this changes the description at once, but the player keeps the old
    /// multiplier until the next Enter.
    /// </summary>
    public void SetPower(int power) => _pickaxePower = power;

    public void SetRange(float range) => _pickaxeRange = range;

    public override void Enter()
    {
        _value = _pickaxePower;
        Reassert();
        player.SetOreMultiply(true, _pickaxePower);
    }

    public override void Exit()
    {
        player.SetOreMultiply(false, 0f);
        player.SetAddDropOre(0, 0f);
    }

    public override void Reassert() => player.SetAddDropOre(0, _pickaxeRange);

    public override float GetDescriptionValue() => _pickaxePower;
}
