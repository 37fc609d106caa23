namespace Client;

/// <summary>Whole hit points under a base maximum and a bonus on top of it.</summary>
public sealed class Health(int current, int max)
{
    [Setting]
    internal int _current = current;

    [Setting]
    internal int _max = max;

    private int _bonusMax;

    public Health()
        : this(0) { }

    public Health(int start)
        : this(start, start) { }

    public int current => _current;

    /// <summary>The full maximum, bonus included.</summary>
    public int max => _max + _bonusMax;

    public int bonusMax => _bonusMax;

    public bool isZero => _current == 0;

    public bool isMax => _current == max;

    public float normalized => max > 0 ? (float)_current / max : 0f;

    /// <summary>Sets the points and the base maximum; the bonus stays.</summary>
    public void Reset(int current, int max) => (_current, _max) = (current, max);

    /// <summary>Refills to the full maximum.</summary>
    public void SetMax() => _current = max;

    public void SetBonusMax(int value) => _bonusMax = value;

    /// <summary>Takes points away, and gives how many there were to take.</summary>
    public int Take(int amount)
    {
        int taken = Math.Max(0, Math.Min(_current, amount));
        _current -= taken;
        return taken;
    }

    public void Heal(int amount)
    {
        if (amount > 0)
            _current += Math.Min(amount, max - _current);
    }
}
