using Client.NPC;

namespace Client;

public sealed partial class MineResource
{
    private const float EffectSeconds = 4f;

    /// <summary>How far above a drop's spot its ground is looked for: over a hero's head, under a roof.</summary>
    private const float DropSearchHeight = 3f;

    /// <summary>Ground further above or below the resource's foot is another level.</summary>
    private const float DropLevelTolerance = 0.5f;

    /// <summary>How much nearer a drop falls each time that its spot has no ground.</summary>
    private const float DropStep = 0.5f;

    private static readonly LayerMask DropGround = LayerMask.Of(
        GameLayers.Static,
        GameLayers.Floor,
        GameLayers.VoxelGround
    );

    /// <summary>What is left of the last hit, in points of part health.</summary>
    private float _restTakeDamage;

    /// <summary>Its swell under a hit, run anew at each.</summary>
    private Tween? _swell;

    /// <summary>One hit. Ignored unless the resource stands.</summary>
    /// <param name="worldPosition">The point on whose side the drops land.</param>
    /// <param name="addDropResources">Further pick-ups for each part that this hit breaks.</param>
    public void Blow(
        float damage,
        Vector3 worldPosition,
        SceneObject woodcutterObject,
        float addDropResources = 0f,
        bool rewardMultiply = false,
        float multiplier = 0f
    )
    {
        if (_state != State.Default)
            return;

        float force = damage / _durability + _restTakeDamage;
        _restTakeDamage = 0f;
        if (force is > 0f and < 1f && _alivePartCount > 0)
            PlayHit(_alivePartCount - 1);

        while (force >= 1f && _alivePartCount > 0)
        {
            int index = --_alivePartCount;
            var part = GetVoxel(index);
            force -= part.Health.current;
            part.Blow(part.Health.current);
            part.SceneObject.SetActive(false);
            if (index == 0 || !_dropAtLast)
                DropResources(
                    index,
                    CountThrows(addDropResources, rewardMultiply ? multiplier : 1f),
                    worldPosition,
                    woodcutterObject
                );
            PlayHit(index);
        }

        _restTakeDamage = MathF.Max(force, 0f);
        onDamaged?.Invoke(this);
    }

    public float GetHealthNormalized()
    {
        var (current, max) = (0, 0);
        for (int i = 0; i < VoxelParentChildsCount; i++)
        {
            var health = GetVoxel(i).Health;
            current += health.current;
            max += health.max;
        }
        return max > 0 ? Maths.Clamp01((current - _restTakeDamage) / max) : 0f;
    }

    private void PlayHit(int index)
    {
        _fxService.PlayInstantiate(GetPartPosition(index), GetFxName(index), EffectSeconds);
        if (_alivePartCount == 0)
            SetState(State.Felled);
        else
            PlayTweenAnim();
    }

    private string GetFxName(int index) =>
        !_goldState ? GetVoxel(index).destructionFxName
        : resourceType == ResourceType.Tree ? "tree_gold_blow"
        : "stone_gold_blow";

    private Vector3 GetPartPosition(int index)
    {
        var part = _voxelsParent.Children[index];
        return part.Get<MeshRenderer>()?.Bounds.Center ?? part.Position;
    }

    private void PlayTweenAnim()
    {
        _voxelsParent.KillTweens();
        _voxelsParent.LocalScale = _voxelParentLocalScale;
        _swell = Tween
            .Value(_swell, new Swell(_voxelsParent, _voxelParentLocalScale), 0.09f, Swell.Show)
            .WithEase(Ease.Linear)
            .WithLoops(2, LoopMode.BackAndForth)
            .WithTarget(_voxelsParent);
    }

    /// <summary>The resource swelling a little from its own scale under a hit: the record its tween holds.</summary>
    /// <remarks>
    /// A tween of its scale, which reads and keeps more, took 72 bytes more on every hit, and a new tween at each hit
    /// 120 bytes.
    /// </remarks>
    private readonly record struct Swell(Transform Parts, Vector3 Rest)
    {
        public static void Show(Swell swell, float share) =>
            swell.Parts.LocalScale = swell.Rest * (1f + 0.095f * share);
    }

    private int CountThrows(float extra, float multiplier) =>
        Maths.CeilToInt(Maths.RoundToInt(DropPerHitInt * MathF.Max(multiplier, 1f)) + extra);

    private void DropResources(int index, int throws, Vector3 towards, SceneObject hitter)
    {
        var player = hitter.Get<Player>();
        var worker = hitter.Get<IMineHostGetResource>();
        for (int i = 0; i < throws; i++)
        {
            if (player != null)
                ThrowPickUp(GetPartPosition(index), towards, player);
            worker?.AddResource(InventoryElement);
        }
    }

    private void ThrowPickUp(Vector3 from, Vector3 towards, Player player)
    {
        var pickUp = InventoryElement.CreatePickUpObject(_countPerPickup)!;
        if (_goldState)
            RecolorPickUpObject(pickUp);
        if (!pickUp.TryGet(out IPickUpResourceJumpTween? thrown))
            return;

        thrown.JumpTweenToPlayer(from, GetVoxelGroundPosition(towards), player, Quaternion.Identity);
        onPlayerCutResource?.Invoke(this);
    }

    /// <summary>
    /// A point on the ground in a fan on the hitter's side, at the resource's own level. Where the fan reaches water,
    /// a roof or another level, the drop falls nearer: one thrown there would lie in the air, or fly through a bank.
    /// </summary>
    private Vector3 GetVoxelGroundPosition(Vector3 towards)
    {
        float degrees = Rand.Range(8f, 70f) * (Rand.Value < 0.5f ? -1f : 1f);
        var direction = (Quaternion.AngleAxis(degrees, Vector3.Up) * (towards - Centre).WithY(0f)).Normalized;
        for (float distance = Rand.Range(2.5f, 7f); distance > 0f; distance -= DropStep)
        {
            var above = Centre + direction * distance + Vector3.Up * DropSearchHeight;
            if (
                Physics.CastRay(above, Vector3.Down, out var ground, DropSearchHeight * 2f, DropGround)
                && MathF.Abs(ground.Point.Y - Centre.Y) < DropLevelTolerance
            )
                return ground.Point;
        }
        return Centre;
    }
}
