/*
 * Separates the swing from its damage. Update counts up to AttackTime and starts the attack clip;
 * the damage falls in Hit, when the view raises its attack event. The state ends in Death at zero
 * health, or in Movement once the target is gone or the stick is pushed.
 */
using Core.Advertisement;

namespace Client;

/// <summary>Fights the enemy in front of him: he faces it and swings his sword every period, till it is gone.</summary>
public sealed class State_AttackEnemy : PlayerStateBase
{
    private const float FirstSwingLead = 0.2f;

    /// <summary>Seconds between two swings.</summary>
    [Setting]
    public float AttackTime = 0.8f;

    private float _attackTimer;
    private bool _isReadyToHit;
    private Player_EnemyFinder _enemyFinder = null!;

    public override Player.State KeyState => Player.State.AttackEnemy;

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _enemyFinder = node.Get<Player_EnemyFinder>();
        // Subscribed once, in Init, and kept through other states, which is why Hit checks the
        // current state itself.
        View.onAttack += Hit;
    }

    protected override void Enter()
    {
        PlayerRoot.inventory.GetGreaterTierElement(ToolType.Sword, out var sword);
        View.PlayerToolsView.ChangeSkinTool(ToolType.Sword, sword);
        ShowSword(true);
        Animator.CrossFade("idle_attack", Player.FadeSeconds);
        LookAtBehaviour.enabled = true;
        if (_enemyFinder.target is { } target)
            LookAtBehaviour.SetPoint(target.Transform);
        // Starts the timer at 0.8 - 0.2 = 0.6, so the first swing comes after 0.2 seconds and
        // later ones every 0.8. An AttackTime below the lead starts from 0.
        _attackTimer = MathF.Max(AttackTime - FirstSwingLead, 0f);
        _isReadyToHit = false;
    }

    protected override void Update(float deltaTime)
    {
        if (!_isReadyToHit)
        {
            _attackTimer += deltaTime;
            if (_attackTimer >= AttackTime)
                (_attackTimer, _isReadyToHit) = (0f, true);
        }
        if (Health.isZero)
        {
            SetState(Player.State.Death);
            // Returns so that the check below cannot replace Death with Movement.
            return;
        }
        if (_enemyFinder.target == null || HasStick)
            SetState(Player.State.Movement);
        if (_isReadyToHit)
        {
            _isReadyToHit = false;
            Animator.CrossFade(Player.AttackAnimKey, Player.FadeSeconds);
        }
    }

    protected override void Exit()
    {
        ShowSword(false);
        AdvertisingAdapter.ShowInterstitialAd(AdvertisingTags.InterstitialAttackEnemy);
        LookAtBehaviour.enabled = false;
    }

    /// <summary>The sword's hit frame: his base damage, his sword slot's bonus and the held sword's edge.</summary>
    private void Hit()
    {
        if (PlayerRoot.GetState() != Player.State.AttackEnemy || _enemyFinder.target is not { } target)
            return;
        Haptics.Tap(HapticTap.Medium);
        // Each bonus loses its fraction separately: base 10, slot 2.7 and sword 3.9 give 10 + 2 +
        // 3 = 15. The slot's bonus counts even when no sword is found.
        var damage = PlayerRoot._attackDamage + (int)PlayerRoot.inventory.dataEquipmentSlots.sword.value;
        if (PlayerRoot.inventory.GetGreaterTierElement(ToolType.Sword, out var sword))
            damage += (int)sword.ExtractedPerHit;
        target.TakeDamage(damage);
    }

    private void ShowSword(bool shown) =>
        View.PlayerToolsView.GetCurrentTool(ToolType.Sword)?.SetShown(shown);
}
