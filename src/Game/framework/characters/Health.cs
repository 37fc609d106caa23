namespace Core.Characters;

/// <summary>A character's health, kept between 0 and its maximum.</summary>
public sealed class Health
{
    public float _currentHealth;
    public float _maximumHealth = 100f;

    public float CurrentHealth => _currentHealth;

    public float MaximumHealth
    {
        get => _maximumHealth;
        set => _maximumHealth = value;
    }

    /// <summary>Raised with the health asked for, before it is limited.</summary>
    public event Action<float>? onHealthChanged;

    /// <summary>For whoever decides that a character has died; setting the health never raises it.</summary>
#pragma warning disable CS0067 // Raised by no part of the framework itself.
    public event Action? onDead;
#pragma warning restore CS0067

    public void SetHealth(float hp)
    {
        _currentHealth = Maths.Clamp(hp, 0f, MaximumHealth);
        onHealthChanged?.Invoke(hp);
    }
}
