namespace Client;

/// <summary>The animated model of an enemy: its animation events become events of its own.</summary>
public sealed class EnemyView : Component
{
    /// <summary>Shown while the enemy lives, hidden at its death.</summary>
    [Setting]
    internal SceneObject? _sworldObject;

    public event Action? OnAttack;
    public event Action? OnAttackEnd;
    public event Action? OnDeath;

    public SceneObject? sworldObject => _sworldObject;

    /// <summary>The hit frame of an attack.</summary>
    public void OnAnimAttack() => OnAttack?.Invoke();

    public void OnAnimAttackEnd() => OnAttackEnd?.Invoke();

    public void OnAnimDeath() => OnDeath?.Invoke();

    /// <summary>Clips shared with the workers carry this event; an enemy has nothing to do on it.</summary>
    public void OnExtracionEvent() { }
}
