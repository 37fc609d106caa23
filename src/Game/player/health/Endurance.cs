/*
 * Holds one stamina value that the Apply methods raise or lower through ApplyCountReplenish, which
 * clamps it after each change. With the default rates a full bar lasts 1 second of swimming or 10
 * of sprinting, and 2 idle seconds refill it.
 */
namespace Client.PlayerNs;

/// <summary>Stamina from 0 to 1: spent on sprinting and swimming, regained at rest. Rates are per second.</summary>
public sealed class Endurance
{
    [Setting]
    internal float _value = 1f;

    [Setting]
    internal float _idleReplenishValue = 0.5f;

    [Setting]
    internal float _swimmingExpense = 1f;

    [Setting]
    internal float _sprintExpense = 0.1f;

    /// <summary>Per blow.</summary>
    [Setting]
    internal float _miningExpense = 0.1f;

    /// <summary>
    /// The small margin lets a tiny float remainder, such as 0.0004, count as empty.
    /// </summary>
    public bool IsZero() => _value < 0.001f;

    public float GetFillAmount() => _value;

    public void ApplyIdleReplenish(float deltaTime) => ApplyCountReplenish(_idleReplenishValue * deltaTime);

    public void ApplySwimmmingExpense(float deltaTime) => ApplyCountReplenish(-_swimmingExpense * deltaTime);

    public void ApplySprintExpense(float deltaTime) => ApplyCountReplenish(-_sprintExpense * deltaTime);

    public void ApplyMiningExpense() => ApplyCountReplenish(-_miningExpense);

    /// <summary>
    /// Takes a gain or, when negative, a cost; what passes either end is lost, so 0.9 plus 0.5
    /// gives 1.
    /// </summary>
    public void ApplyCountReplenish(float value)
    {
        _value += value;
        Clamp();
    }

    public void Clamp() => _value = Maths.Clamp01(_value);
}
