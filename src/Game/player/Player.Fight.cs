namespace Client;

public sealed partial class Player
{
    /// <summary>What one sword hit takes from an enemy, before the sword's own.</summary>
    [Setting]
    internal int _attackDamage = 1;
}
