namespace Core.Characters;

/// <summary>The framework's template of a character: health, death, and getting up again.</summary>
public class Character : Component
{
    /// <summary>A player's fallen body is taken away this long after he dies.</summary>
    private const float PlayerRemovalSeconds = 10f;

    [Setting]
    public Body? rg;

    [Setting]
    public Ragdoll? ragdoll;

    [Setting]
    public Collider? currentCollider;

    [Setting]
    public CharacterView? view;

    [Setting]
    public MovementModule? movementModule;

    [Setting]
    public Health healthModule = new();

    public bool isInitialized;
    public bool isPlayer;
    public bool isDead;

    public event Action? onDead;

    public virtual void Initialize() => isInitialized = true;

    public virtual void Dead()
    {
        if (isDead)
            return;

        isDead = true;
        if (ragdoll != null)
            ragdoll.EnableRagdoll();
        if (isPlayer)
            SceneObject.Destroy(afterSeconds: PlayerRemovalSeconds);
        onDead?.Invoke();
    }

    /// <param name="considerGameConditions">Also asks that the session be running.</param>
    public virtual bool IsActiveAndNotDead(bool considerGameConditions)
    {
        if (isDead)
            return false;
        return !considerGameConditions || User.GetSession().sessionState == UserSession.SessionStates.running;
    }

    public virtual void Reset()
    {
        if (!isDead)
            return;

        healthModule.SetHealth(healthModule.MaximumHealth);
        if (ragdoll != null)
            ragdoll.DisableRagdoll();
        SceneObject.SetActive(true);
        isDead = false;
    }
}
