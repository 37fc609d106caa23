using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>
/// Guards a home point, runs at the hero when he comes within sight, fights him, staggers under his sword, dies and
/// is revived by its spawn point. Its machine is built here, from small actions and conditions.
/// </summary>
public sealed class Enemy : Component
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

    public bool IsAlive() => _fsm.CurrentStateKey != EnemyStates.Death;

    public bool IsReviving() => _fsm.CurrentStateKey == EnemyStates.Revive;

    public void SetHealth(int value) => _health.Reset(value, value);

    public void SetDamage(int value) => _attackBehaviour.AttackDamage = value;

    public void SetRevive(float delay)
    {
        _reviveDelay = delay;
        _fsm.SetState(EnemyStates.Revive);
    }

    public void DisableAttackAreaGraphic() => _enemyAttackAreaHandler?.DisableGraphic();

    public void SetSpawnPoint(EnemySpawnPoint spawnPoint) => _enemySpawnPoint = spawnPoint;

    public void SetVisionDistance(float distance) => _visionDistance = distance;

    protected override void OnCreate()
    {
        var node = Get<DiNode>()!;
        _player = node.GetExternal<Player>();
        _enemyCollection = node.GetExternal<EnemyCollection>();
        _fxService = node.GetExternal<FxService>();
        _animator = GetInChildren<Animator>()!;
        _enemyView = GetInChildren<EnemyView>()!;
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
        if (_health.isZero)
            return;

        if (!(_isUnstoppableAttack && _attackBehaviour.Enabled))
            _animator.CrossFade(DamageAnimKey, FadeSeconds);
        _fxService.Play(_fxPoint.Position, "kick_enemy");
        if (canBeStunned && CurrentState != EnemyStates.Stun && !_isUnstoppableAttack)
            _fsm.SetState(EnemyStates.Stun);
    }

    /// <summary>One of its four takes, heard from 1 to 10 units away.</summary>
    private void PlayHurtSound()
    {
        var key = $"enemy_take_damage_{Rand.Range(1, 5)}";
        if (AudioHandler.GetInstance().audioDatabase.clips.TryGetValue(key, out var clip))
            AudioHandler.PlayClip(clip, 1f, Transform.Position, HurtSoundNear, HurtSoundFar);
    }

    private void FlashEffect(float value, float duration)
    {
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

    private void BuildMachine(DiNode node)
    {
        _fsm = new Fsm<EnemyStates>(node);
        var dead = new IsDead(_health);
        var any = _fsm.AnyState;
        any.Transition(EnemyStates.Death, dead);
        // Nor while it revives: it is still unseen and stands outside the fight.
        any.Transition(
            EnemyStates.Idle,
            () => !_player.IsAlive() && CurrentState is not (EnemyStates.Death or EnemyStates.Revive)
        );
        any.Transition(
            EnemyStates.Move_Back,
            () =>
                (Vector3.Distance(_backPoint, Transform.Position) > _moveBackDistance || _player.isTalking)
                && CurrentState is not (EnemyStates.Death or EnemyStates.Revive)
        );

        var reach = _attackBehaviour.AttackDistance;
        var player = _player.Transform;
        _fsm.AddState(EnemyStates.Idle)
            .Action(onEnter: EnterIdle, onUpdate: IdleVariants)
            .Transition(EnemyStates.PursuitTarget, new DetectPlayer(_visionDistance));
        _fsm.AddState(EnemyStates.PursuitTarget)
            .Action(new PursuitTarget(player, _speedPursuit, _speedPatrol))
            .Transition(
                EnemyStates.Attack,
                new CompareDistanceToTarget(player, MathF.Max(reach - 0.5f, 0.1f))
            );
        _fsm.AddState(EnemyStates.Attack)
            .Action(new Attack())
            .Transition(
                EnemyStates.PursuitTarget,
                (new CompareDistanceToTarget(player, reach + 0.2f), false)
            );
        _fsm.AddState(EnemyStates.Move_Back)
            .Action(new MoveTo(() => _backPoint))
            .Transition(EnemyStates.Idle, new CompareDistanceToPoint(() => _backPoint, HomeReach))
            .Transition(
                EnemyStates.PursuitTarget,
                new DetectPlayer(_visionDistance),
                new CompareDistance(player, null, () => _backPoint, _moveBackDistance)
            );
        _fsm.AddState(EnemyStates.Death).Action(onEnter: EnterDeath, onUpdate: WhileDead);
        _fsm.AddState(EnemyStates.Stun)
            .Action(
                onEnter: () =>
                {
                    _navAgent.IsStopped = true;
                    _animator.CrossFade(DamageAnimKey, StunFadeSeconds);
                },
                onUpdate: () =>
                {
                    _stunTimer += Time.Delta;
                    if (_stunTimer < stunTime)
                        return;
                    _fsm.SetState(EnemyStates.PursuitTarget);
                    _stunTimer = 0f;
                }
            );
        _fsm.AddState(EnemyStates.Revive).Action(onEnter: EnterRevive);
        if (_enemySpawnPoint?.PatrolPoint is { } patrolPoint)
            _fsm.AddState(EnemyStates.Patrol)
                .Action(new Patrol(_enemySpawnPoint.StartPoint, patrolPoint))
                .Transition(EnemyStates.PursuitTarget, new DetectPlayer(_visionDistance));
        _fsm.Entry(EnemyStates.Idle);
    }

    private void EnterIdle()
    {
        _animator.CrossFade(IdleAnimKey, FadeSeconds);
        _timerIdle = 0f;
    }

    private void IdleVariants()
    {
        if (!_isUseRandomIdle || _idleAnimKeys.Count == 0)
            return;
        _timerIdle += Time.Delta;
        if (_timerIdle < IdleVariantSeconds)
            return;
        _timerIdle = 0f;
        _animator.CrossFade(_idleAnimKeys[_idleNum], FadeSeconds);
        _idleNum = (_idleNum + 1) % _idleAnimKeys.Count;
    }

    private void EnterDeath()
    {
        bool withFx = _useDeathFx && _deathFx.Length > 0;
        if (withFx)
        {
            ShowBody(false);
            _fxService.Play(_fxPoint.Position, _deathFx);
        }
        _enemyAttackAreaHandler?.SetEanble(false, fadeTime: AreaFadeSeconds);
        _uiWorldHealthBar?.Hide();
        _animator.CrossFade(DeathAnimKey, FadeSeconds);
        _navAgent.Enabled = false;
        _enemyView.sworldObject?.SetActive(false);
        _fxService.Play(_fxPoint.Position, "kill_enemy");
        if (forceOnDeath)
        {
            // Standing right on it, he gives no direction: it then stays where it fell.
            var away = (Transform.Position - _player.Transform.Position).Normalized;
            Transform.TweenPosition(Transform.Position + away * DeathPush, 0.1f);
        }
        OnEnemyDeathFell?.Invoke();
        _onEnemyDeathFell2?.Invoke(this);
    }

    private void WhileDead()
    {
        _hideTimer += Time.Delta;
        if (_hideTimer < _hideTime || _isHided)
            return;
        if (_useDeathFx && _deathFx.Length > 0)
        {
            OnEnemyDeath?.Invoke();
            return;
        }
        _isHided = true;
        Transform
            .TweenPosition(_deathPoint.Position, SinkSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() => OnEnemyDeath?.Invoke());
    }

    private void EnterRevive()
    {
        _hideTimer = 0f;
        _health.SetMax();
        _animator.Play(IdleAnimKey);
        PlaySpawnAnimation();
    }

    private void PlaySpawnAnimation()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.Position = _spawnPosition;
        Transform.Rotation = _currentRotation;
        CallAfter(
            _reviveDelay,
            () =>
            {
                _fxService.Play(_fxPoint.Position, "enemy_spawn");
                Transform
                    .TweenScale(_currentScale, SpawnScaleSeconds)
                    .WithEase(Ease.OutBounce)
                    .OnComplete(() =>
                    {
                        _isHided = false;
                        _navAgent.Enabled = true;
                        _animator.Enabled = true;
                        _uiWorldHealthBar?.Show();
                        _fsm.SetState(EnemyStates.Idle);
                    });
                _uiWorldHealthBar?.UpdateSlider(_health.current, _health.max);
                _uiWorldHealthBar?.ResetHearts(_health.current, _health.max);
                _uiWorldHealthBar?.Show();
                _enemyView.sworldObject?.SetActive(true);
                ShowBody(true);
            },
            realTime: true
        );
    }
}
