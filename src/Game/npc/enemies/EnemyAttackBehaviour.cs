namespace Client.NPC;

/// <summary>
/// The fight of an enemy in its Attack state: it turns to the hero, starts an attack every period, shows on the
/// ground where the attack will land, and on the hit frame hurts, pushes and stuns him if he is still inside.
/// </summary>
public sealed class EnemyAttackBehaviour : Component
{
    public const string AttackAnimKey = "attack";
    public const string DelayAttackAnimKey = "delay attack";

    private const float FadeSeconds = 0.25f;
    private const float AttackOffsetSeconds = -0.2f;
    private const float AreaFadeSeconds = 0.1f;
    private const float TurnSeconds = 0.25f;

    /// <summary>Where a blow is aimed from and at, over the feet of either.</summary>
    private const float ChestHeight = 0.8f;

    /// <summary>Rock, land, walls and blocks still to be dug: no blow lands through them.</summary>
    private static readonly LayerMask Solid = LayerMask.Of(
        GameLayers.Static,
        GameLayers.VoxelGround,
        GameLayers.Wall
    );

    /// <summary>Points taken from him per hit; a heart holds two.</summary>
    [Setting]
    public int AttackDamage = 1;

    [Setting]
    internal EnemyAttackAreaHandler? _enemyAttackAreaHandler;

    [Setting]
    internal bool _isStunnedPlayer;

    [Setting]
    internal float _attackDistance = 2f;

    [Setting]
    internal float attackTime = 1.5f;

    [Setting]
    internal bool _isAttackDelay;

    [Setting]
    internal float _attackDelay = 1f;

    [Setting]
    internal bool _attackPushBackPlayer;

    [Setting]
    internal float _pushForce = 25f;

    [Setting]
    internal bool _isUseAttackList;

    [Setting]
    internal List<EnemyAttack> _enemyAttacks = [];

    private Animator _animator = null!;
    private EnemyView _enemyView = null!;
    private Player _player = null!;
    private float _attackTimer,
        _attackDelayTimer;
    private bool _isAttack;
    private int _attackNum;
    private Quaternion refQuaternion;

    public float AttackDistance => _attackDistance;
    public bool IsAttacking => _isAttack;
    private bool InListMode => _isUseAttackList && _enemyAttacks.Count > 0;
    private EnemyAttack? Current => InListMode ? _enemyAttacks[_attackNum] : null;
    private float Period => Current?.attackTime ?? attackTime;

    protected override void OnCreate()
    {
        var node = GetInParents<DiNode>()!;
        _player = node.GetExternal<Player>();
        _animator =
            node.Get<Animator>(DependencySerialized.DefaultKey)
            ?? GetInParents<Enemy>()!.GetInChildren<Animator>()!;
        _enemyView =
            node.Get<EnemyView>(DependencySerialized.DefaultKey)
            ?? GetInParents<Enemy>()!.GetInChildren<EnemyView>()!;
    }

    protected override void OnEnable()
    {
        _enemyView.OnAttack += Hit;
        _enemyView.OnAttackEnd += AttackEnd;
        _attackTimer = Period;
        // A wind-up broken off when he stepped away starts over, so that its mark shows on the ground again.
        _attackDelayTimer = 0f;
    }

    protected override void OnDisable()
    {
        _enemyView.OnAttack -= Hit;
        _enemyView.OnAttackEnd -= AttackEnd;
        // Broken off mid-swing, its end will not be heard: no attack is under way any more.
        _isAttack = false;
        _enemyAttackAreaHandler?.SetEanble(false, fadeTime: AreaFadeSeconds);
        if (InListMode)
            _attackNum = (_attackNum + 1) % _enemyAttacks.Count;
    }

    protected override void OnFrame()
    {
        _attackTimer += Time.Delta;
        if (_attackTimer < Period)
        {
            if (!_isAttack)
                TurnToPlayer();
            return;
        }

        var entry = Current;
        var attackKey = entry?.animKey ?? AttackAnimKey;
        var delayKey = entry?.animKeyDelay ?? DelayAttackAnimKey;
        var withDelay = entry?.isAttackDelay ?? _isAttackDelay;
        var delay = entry?.attackDelay ?? _attackDelay;
        var area = entry?.typeArea ?? _enemyAttackAreaHandler?.GetTypeArea();

        if (!withDelay)
        {
            _enemyAttackAreaHandler?.SetEanble(true, area, fadeTime: AreaFadeSeconds);
            _isAttack = true;
            _animator.CrossFade(attackKey, FadeSeconds, offsetSeconds: AttackOffsetSeconds);
            _attackTimer = 0f;
            return;
        }

        if (_attackDelayTimer == 0f)
        {
            _isAttack = true;
            _enemyAttackAreaHandler?.SetEanble(true, area, fadeTime: AreaFadeSeconds);
            _animator.CrossFade(delayKey, FadeSeconds);
        }
        _attackDelayTimer += Time.Delta;
        if (_attackDelayTimer < delay)
            return;
        _animator.CrossFade(attackKey, FadeSeconds, offsetSeconds: AttackOffsetSeconds);
        _attackTimer = _attackDelayTimer = 0f;
    }

    /// <summary>About the upright only, so that it never leans, however high he stands above it.</summary>
    private void TurnToPlayer()
    {
        var enemy = GetInParents<Enemy>()!.Transform;
        var towards = (_player.Transform.Position - enemy.Position).WithY(0f);
        if (towards.LengthSquared() < 1e-6f)
            return;
        enemy.Rotation = Utilities.QuaternionSmoothDamp(
            enemy.Rotation,
            Quaternion.LookRotation(towards),
            ref refQuaternion,
            TurnSeconds
        );
    }

    private void Hit()
    {
        _attackTimer = _attackDelayTimer = 0f;
        if ((_enemyAttackAreaHandler == null || _enemyAttackAreaHandler.IsFindPlayer()) && IsInTheOpen())
        {
            _player.TakeDamage(AttackDamage);
            Push();
            // A dead hero stays dead: a stun would bring him back up and have him die, and restart, twice.
            if (_isStunnedPlayer && !_player.IsDead)
                _player.SetState(Player.State.Stunned);
        }
        Current?.fx?.Play();
    }

    /// <summary>Whether nothing solid stands between the attacker and him.</summary>
    private bool IsInTheOpen()
    {
        var from = GetInParents<Enemy>()!.Transform.Position + Vector3.Up * ChestHeight;
        var to = _player.Transform.Position + Vector3.Up * ChestHeight;
        return !Physics.CastLine(from, to, out _, Solid);
    }

    /// <summary>
    /// Along the line from the attacker to him, whatever the place in the world, and a little up; his position
    /// itself is no direction, and would pull him in as often as push him away.
    /// </summary>
    private void Push()
    {
        if (!_attackPushBackPlayer)
            return;
        var direction = (_player.Transform.Position - Transform.Position).Normalized;
        _player.Rigidbody.Velocity += direction * _pushForce + new Vector3(0f, 10f, 0f);
    }

    private void AttackEnd()
    {
        _isAttack = false;
        _enemyAttackAreaHandler?.SetEanble(false, fadeTime: AreaFadeSeconds);
    }
}

/// <summary>One attack of a cycle. Damage, push and stun come from the behaviour, whatever an entry says.</summary>
public sealed class EnemyAttack
{
    public string animKeyDelay = EnemyAttackBehaviour.DelayAttackAnimKey;
    public string animKey = EnemyAttackBehaviour.AttackAnimKey;
    public ParticleEmitter? fx;
    public TypeArea typeArea;
    public float attackTime = 1.5f;
    public bool isAttackDelay;
    public float attackDelay = 1f;
    public int damage = 1;
    public bool isAttackPush;
    public float pushForce = 25f;
    public bool isUnstoppableAttack;
    public bool isStunnedPlayer;
}

public enum TypeArea
{
    Circle = 0,
    Box = 1,
    Cone = 2,
}
