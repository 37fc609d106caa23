using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>Chops, breaks or mows one resource, a hit at each landing of the worker's swing.</summary>
public sealed class NpcMineResource(Func<MineResource?> getTargetFunc, Func<float> getDamage)
    : Core.ConfigurableFsm.Action
{
    public const string CuttingAnimKey = "cutting";
    public const string ExtractionAnimKey = "extraction";
    public const string MowingAnimKey = "mowing";

    /// <summary>How long a felled target keeps the worker at it, so that his last blow is seen to land.</summary>
    public const float FelledLinger = 0.35f;

    private const float FadeSeconds = 0.25f;
    private const float FadeOffsetSeconds = -0.25f;
    private const float TurnSeconds = 0.25f;
    private const float HitVolume = 0.2f;
    private const float HitSoundNear = 1f;
    private const float HitSoundFar = 15f;

    /// <summary>The sounds of a kind, numbered from 1.</summary>
    private const int HitSounds = 4;

    /// <summary>The keys of each kind's sounds, made once rather than at every hit of every worker.</summary>
    private static readonly Dictionary<string, string[]> HitSoundKeys = [];

    private readonly Func<MineResource?> _getTargetFunc = getTargetFunc;
    private readonly Func<float> _getDamage = getDamage;
    private NavAgent _agent = null!;
    private INpcView _view = null!;
    private Animator _animator = null!;
    private MineResource? _targetResource;
    private float _damage;
    private float _mineEndTime;

    /// <summary>His turn to the target, kept for the next: a new one at every target took 176 bytes.</summary>
    private Tween? _turn;

    /// <summary>Made once: each subscription and each removal of the method itself made a delegate of 64 bytes.</summary>
    private System.Action? _onHit;

    /// <summary>Seconds that the target has lain felled while this action ran.</summary>
    public float GetMineResourcesEndTime() => _mineEndTime;

    /// <summary>
    /// Whether the work is over: the target is gone, which ends it at once as its felled time would never grow, or it
    /// has lain felled for longer than <see cref="FelledLinger"/>.
    /// </summary>
    public bool IsTargetDone =>
        _getTargetFunc() is var target
        && (target == null || (target.IsDestructed && _mineEndTime > FelledLinger));

    protected override void Awake(IDiNode node)
    {
        _agent = node.Get<NavAgent>();
        _view = node.Get<INpcView>();
        _animator = node.Get<Animator>();
    }

    protected override void Enter()
    {
        _targetResource = _getTargetFunc();
        _mineEndTime = 0f;
        _agent.UpdatesRotation = false;
        if (_targetResource != null)
        {
            var direction = (_targetResource.Transform.Position - _agent.Transform.Position).Normalized;
            if (direction.WithY(0f) != Vector3.Zero)
                _turn = _agent.Transform.TweenRotation(
                    Quaternion.LookRotation(direction.WithY(0f), Vector3.Up),
                    TurnSeconds,
                    kept: _turn
                );
        }
        _view.onVoxelExtraction += _onHit ??= OnHit;
        _view.GetTool(INpcView.Tool.defaultTool)?.SetActive(true);
        if (_targetResource != null)
            _animator.CrossFade(AnimKeyFor(_targetResource), FadeSeconds, 0, FadeOffsetSeconds);
    }

    protected override void Update()
    {
        if (_targetResource != null && _targetResource.IsDestructed)
            _mineEndTime += Time.Delta;
    }

    protected override void Exit()
    {
        _turn?.Kill();
        _agent.UpdatesRotation = true;
        _view.onVoxelExtraction -= _onHit;
        _view.GetTool(INpcView.Tool.defaultTool)?.SetActive(false);
        _animator.CrossFade(Workers.MovementAnimKey, FadeSeconds, 0, FadeOffsetSeconds);
    }

    private static string AnimKeyFor(MineResource resource) =>
        resource.resourceType switch
        {
            MineResource.ResourceType.Tree => CuttingAnimKey,
            MineResource.ResourceType.Ore => ExtractionAnimKey,
            _ => MowingAnimKey,
        };

    /// <summary>The sound of a hit, by kind: stone, earth or wood; plants are mown in silence.</summary>
    internal static string? HitSoundPrefix(MineResource resource) =>
        resource.resourceType switch
        {
            MineResource.ResourceType.Ore => resource.ElementName == "Earth" ? "mine_earth_" : "mine_stone_",
            MineResource.ResourceType.Tree => "mine_tree_",
            _ => null,
        };

    private static string HitSoundKey(string prefix, int number)
    {
        if (!HitSoundKeys.TryGetValue(prefix, out var keys))
            HitSoundKeys[prefix] = keys = KeysOf(prefix);
        return keys[number - 1];
    }

    // Apart, as a closure over the prefix would be made at every call, the keys already made or not.
    private static string[] KeysOf(string prefix) =>
        [.. Enumerable.Range(1, HitSounds).Select(n => prefix + n)];

    private void OnHit()
    {
        if (_targetResource == null)
            return;

        _damage = _getDamage();
        _view.PlayHitFx(_targetResource);
        _targetResource.Blow(_damage, _agent.Transform.Position, _agent.SceneObject, 0f, false, 0f);
        if (HitSoundPrefix(_targetResource) is not { } prefix)
            return;

        var key = HitSoundKey(prefix, Rand.Range(1, HitSounds + 1));
        if (AudioHandler.GetInstance().audioDatabase.clips.TryGetValue(key, out var clip))
            AudioHandler.PlayClip(
                clip,
                HitVolume,
                _targetResource.Transform.Position,
                HitSoundNear,
                HitSoundFar
            );
    }
}
