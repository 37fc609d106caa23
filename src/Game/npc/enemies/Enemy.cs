/*
 * Holds one enemy's settings and state, and runs the state machine that decides what it does.
 * OnCreate fetches its partners from the node, records the spawn pose and back point, then builds
 * the machine that OnFrame advances, so members that read _fsm need OnCreate to have run. Blows
 * arrive through TakeDamage, which lowers _health, updates the bar and may force the Stun state,
 * but sets no state itself on a lethal hit. While enabled, the enemy is listed in EnemyCollection.
 */
using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>
/// Guards a home point, runs at the hero when he comes within sight, fights him, staggers under his sword, dies and
/// is revived by its spawn point.
/// </summary>
public sealed partial class Enemy : Component
{
    public const string IdleAnimKey = "idle";
    public const string RunAnimKey = "run";
    public const string WalkAnimKey = "walk";
    public const string DamageAnimKey = "damage";
    public const string DeathAnimKey = "death";
    public const float FadeSeconds = 0.25f;

    private const float IdleVariantSeconds = 12f;
    private const float StunFadeSeconds = 0.1f;
    private const float AreaFadeSeconds = 0.1f;
    private const float HomeReach = 1.2f;
    private const float DeathPush = 1.4f;
    private const float SinkSeconds = 1.5f;
    private const float SpawnScaleSeconds = 0.4f;
    private const float HurtSoundNear = 1f;
    private const float HurtSoundFar = 10f;

    [Setting]
    internal EnemyAttackBehaviour _attackBehaviour = null!;

    [Setting]
    internal UiWorldHealthBar? _uiWorldHealthBar;

    [Setting]
    internal NavAgent _navAgent = null!;

    /// <summary>The body: its renderers flash on a hit and hide at death.</summary>
    [Setting]
    internal SceneObject _meshRenderer = null!;

    [Setting]
    internal Transform _deathPoint = null!;

    [Setting]
    internal Transform _fxPoint = null!;

    [Setting]
    internal EnemyAttackAreaHandler? _enemyAttackAreaHandler;

    [Setting]
    internal bool _isUseRandomIdle;

    [Setting]
    internal List<string> _idleAnimKeys = [];

    [Setting]
    internal Health _health = new(3);

    [Setting]
    internal float _speedPursuit = 2.5f;

    [Setting]
    internal float _speedPatrol = 2f;

    [Setting]
    internal float _moveBackDistance = 10f;

    [Setting]
    internal float _visionDistance = 6f;

    [Setting]
    internal float stunTime = 0.5f;

    [Setting]
    internal bool _isUnstoppableAttack;

    [Setting]
    internal bool canBeStunned = true;

    [Setting]
    internal bool forceOnDeath;

    [Setting]
    internal bool _useDeathFx;

    [Setting]
    internal string _deathFx = "";

    [Setting]
    internal float _hideTime = 2f;

    /// <summary>Carried for the templates; the attack behaviour decides whether a hit stuns.</summary>
    [Setting]
    internal bool _isStunnedPlayer;

    private Animator _animator = null!;
    private EnemyView _enemyView = null!;
    private Player _player = null!;
    private EnemyCollection _enemyCollection = null!;
    private FxService _fxService = null!;
    private Vector3 _spawnPosition;
    private Vector3 _currentScale;
    private Quaternion _currentRotation;
    private EnemySpawnPoint? _enemySpawnPoint;
    private Vector3 _backPoint;
    private Fsm<EnemyStates> _fsm = null!;
    private float _stunTimer,
        _hideTimer,
        _reviveDelay,
        _timerIdle;
    private bool _isHided;
    private int _idleNum;
    private Tween? _flashTween;

    /// <summary>The body has been hidden (or, with a death effect, every frame after the hide time).</summary>
    public event System.Action? OnEnemyDeath;

    /// <summary>The moment it falls.</summary>
    public event System.Action? OnEnemyDeathFell;

    /// <summary>
    /// Static, so it outlives each enemy: a subscriber that does not remove itself stays referenced
    /// and goes on being called.
    /// </summary>
    private static event Action<Enemy>? _onEnemyDeathFell2;

    /// <summary>Raised for every enemy that falls.</summary>
    public static event Action<Enemy>? OnEnemyDeathFell2
    {
        add => _onEnemyDeathFell2 += value;
        remove => _onEnemyDeathFell2 -= value;
    }

    public EnemyStates CurrentState => _fsm.CurrentStateKey;
    public Health CurrentHealth => _health;
    public EnemyAttackBehaviour AttackBehaviour => _attackBehaviour;
    public Vector3 BackPoint => _backPoint;

    /// <summary>
    /// Judged by state, not by health: after a lethal blow it still answers true until the machine
    /// enters Death, and a reviving enemy counts as alive.
    /// </summary>
    public bool IsAlive() => _fsm.CurrentStateKey != EnemyStates.Death;

    public bool IsReviving() => _fsm.CurrentStateKey == EnemyStates.Revive;

    public void SetHealth(int value) => _health.Reset(value, value);

    /// <summary>
    /// The behaviour's Hit takes this one number for every attack, in list mode too.
    /// </summary>
    public void SetDamage(int value) => _attackBehaviour.AttackDamage = value;

    /// <summary>
    /// The delay is stored before the switch, so that whatever runs on entering Revive already sees
    /// it.
    /// </summary>
    public void SetRevive(float delay)
    {
        _reviveDelay = delay;
        _fsm.SetState(EnemyStates.Revive);
    }

    public void DisableAttackAreaGraphic() => _enemyAttackAreaHandler?.DisableGraphic();

    /// <summary>
    /// OnCreate reads this for the back point; a call after that leaves _backPoint as it was.
    /// </summary>
    public void SetSpawnPoint(EnemySpawnPoint spawnPoint) => _enemySpawnPoint = spawnPoint;

    /// <summary>
    /// DetectPlayer copies its distance when constructed, so a condition already built keeps the
    /// old one.
    /// </summary>
    public void SetVisionDistance(float distance) => _visionDistance = distance;

    protected override void OnCreate()
    {
        var node = Get<DiNode>()!;
        _player = node.GetExternal<Player>();
        _enemyCollection = node.GetExternal<EnemyCollection>();
        _fxService = node.GetExternal<FxService>();
        _animator = GetInChildren<Animator>()!;
        _enemyView = GetInChildren<EnemyView>()!;
        // Actions such as MoveTo and Patrol look the animator up by this key when they awake, so
        // it has to be registered before the machine is built.
        node.AddDependency(_animator, DependencySerialized.DefaultKey);
        node.AddDependency(_enemyView, DependencySerialized.DefaultKey);

        _spawnPosition = Transform.Position;
        _currentScale = Transform.LocalScale;
        _currentRotation = Transform.Rotation;
        _animator.SkipsPoseOffScreen = true;
        _backPoint = _enemySpawnPoint != null ? _enemySpawnPoint.StartPoint : Transform.Position;

        BuildMachine(node);
        PlaySpawnAnimation();
    }

    protected override void OnFrame() => _fsm.Update();

    /// <summary>
    /// The collection does not check for duplicates, so every Register needs its Unregister in
    /// OnDisable.
    /// </summary>
    protected override void OnEnable() => _enemyCollection.Register(this);

    protected override void OnDisable() => _enemyCollection.Unregister(this);

    protected override void OnDestroy() => _fsm.Exit();

    public void TakeDamage(int amount)
    {
        PlayHurtSound();
        if (!_isUnstoppableAttack)
            _enemyAttackAreaHandler?.SetEanble(false, fadeTime: AreaFadeSeconds);
        FlashEffect(0.5f, 0.07f);

        _health.Take(amount);
        _uiWorldHealthBar?.LoseHeart(amount);
        _uiWorldHealthBar?.UpdateSlider(_health.current, _health.max);
        // A lethal blow ends here, so no stagger or stun competes with dying. From 3 health, blows
        // of 1 leave 2, 1 and 0: the third still gets the sound, flash and bar update, but no
        // damage clip or kick effect.
        if (_health.isZero)
            return;

        // An unstoppable enemy keeps its swing only while the attack behaviour is enabled; hit
        // outside a fight, it plays the damage clip like the others.
        if (!(_isUnstoppableAttack && _attackBehaviour.Enabled))
            _animator.CrossFade(DamageAnimKey, FadeSeconds);
        _fxService.Play(_fxPoint.Position, "kick_enemy");
        // A blow during a stun does not enter the state again from here.
        if (canBeStunned && CurrentState != EnemyStates.Stun && !_isUnstoppableAttack)
            _fsm.SetState(EnemyStates.Stun);
    }

    /// <summary>One of its four takes, heard from 1 to 10 units away.</summary>
    private void PlayHurtSound()
    {
        // The upper bound is exclusive, so the takes run from 1 to 4; a key missing from the
        // database is simply silent.
        var key = $"enemy_take_damage_{Rand.Range(1, 5)}";
        if (AudioHandler.GetInstance().audioDatabase.clips.TryGetValue(key, out var clip))
            AudioHandler.PlayClip(clip, 1f, Transform.Position, HurtSoundNear, HurtSoundFar);
    }

    private void FlashEffect(float value, float duration)
    {
        // The running flash is killed first, or two tweens would write the same shader value.
        // TakeDamage asks for 0.5 over 0.07 s, so the rise takes 0.07 s and the fall 0.14 s, 0.21
        // s in all; both eases overshoot, carrying the amount briefly past 0.5.
        _flashTween?.Kill();
        SetFlash(0f);
        _flashTween = Tween
            .Sequence()
            .Then(Tween.Value(0f, value, duration, SetFlash).WithEase(Ease.OutBack))
            .Then(Tween.Value(value, 0f, duration * 2f, SetFlash).WithEase(Ease.InBack))
            .WithTarget(this);
    }

    private void SetFlash(float amount)
    {
        foreach (var renderer in _meshRenderer.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Overrides.SetFloat(ShaderProperty.Flash, amount);
    }

    private void ShowBody(bool shown)
    {
        foreach (var renderer in _meshRenderer.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = shown;
    }
}
