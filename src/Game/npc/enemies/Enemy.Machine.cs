/*
 * Wires the enemy's states and holds what idling, dying and reviving do. From Idle it goes to
 * PursuitTarget on seeing the player, and on to Attack and back by distance; death, a dead player,
 * or being too far from home or a talking player cut in from any state, the last three not during
 * Death or Revive. No transition here leads to Stun, Patrol or Revive, so they have to be set
 * directly. Death and Revive share _hideTimer and _isHided: dying runs them up, reviving puts them
 * back for the next death.
 */
using Core.ConfigurableFsm;

namespace Client.NPC;

// Its machine of states, built of small actions and conditions, and what its own states do.
public sealed partial class Enemy
{
    /// <summary>
    /// Needs the health, player and attack behaviour in place already. The reach, vision distance
    /// and speeds are read once, here, so later changes to those fields do not reach the machine;
    /// _backPoint is read through lambdas and may move.
    /// </summary>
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

        // Attack begins nearer than it ends, so that an enemy at the edge does not flicker between
        // the two states: with a reach of 2 it starts at 1.5 and stops beyond 2.2. A very short
        // reach still leaves 0.1 to start from.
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
        // On the way home, seeing the player is not enough to resume the chase: his distance is
        // also checked against the home point, from which the enemy would otherwise be drawn off
        // again.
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
                    // Cleared on the way out, so the next stun counts its full time.
                    _stunTimer = 0f;
                }
            );
        _fsm.AddState(EnemyStates.Revive).Action(onEnter: EnterRevive);
        // The state exists only for a spawn point with a patrol point; without one, Patrol must
        // not be set.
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

    /// <summary>
    /// Plays the variants in turn, one each IdleVariantSeconds: with 3 of them, 0, 1, 2 and 0
    /// again. EnterIdle restarts the timer but not _idleNum, so the next idling goes on with the
    /// next variant.
    /// </summary>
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

    /// <summary>
    /// With a death effect the body vanishes at once; without one it stays lying until WhileDead
    /// sinks it.
    /// </summary>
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
        // Off before the push below, so that the agent does not steer the body the tween is
        // moving; PlaySpawnAnimation turns it on again.
        _navAgent.Enabled = false;
        _enemyView.sworldObject?.SetActive(false);
        _fxService.Play(_fxPoint.Position, "kill_enemy");
        if (forceOnDeath)
        {
            // Standing right on it, he gives no direction: it then stays where it fell.
            var away = (Transform.Position - _player.Transform.Position).Normalized;
            Transform.TweenPosition(Transform.Position + away * DeathPush, 0.1f);
        }
        // These tell of the fall itself; OnEnemyDeath comes later, from WhileDead, once the hide
        // time has passed.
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
        // Set before the tween starts, so that the following frames return above and do not start
        // a second one.
        _isHided = true;
        Transform
            .TweenPosition(_deathPoint.Position, SinkSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() => OnEnemyDeath?.Invoke());
    }

    private void EnterRevive()
    {
        _hideTimer = 0f;
        // Health must be full before the enemy leaves this state, as the death condition is tested
        // from any state.
        _health.SetMax();
        _animator.Play(IdleAnimKey);
        PlaySpawnAnimation();
    }

    /// <summary>
    /// Puts the enemy back at its spawn place shrunk to nothing, undoing the sinking and the push,
    /// and after the delay lets it grow to its usual scale.
    /// </summary>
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
                        // The flag, the agent and the state wait until it is fully grown. SetState
                        // is the way out of Revive, since the transitions to Idle and Move_Back
                        // from any state leave Revive alone.
                        _isHided = false;
                        _navAgent.Enabled = true;
                        _animator.Enabled = true;
                        _uiWorldHealthBar?.Show();
                        _fsm.SetState(EnemyStates.Idle);
                    });
                // Runs after SetMax, so the bar and hearts come back full.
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
