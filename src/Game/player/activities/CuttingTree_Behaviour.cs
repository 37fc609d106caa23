/*
 * Carries out one spell of work on the resources within reach. Enter picks the nearest target,
 * chooses a tool and starts the swing; after that the events of the player's view drive the work.
 * Every impact strikes, wears the tool and raises OnBlow, and the end of the animation checks
 * whether there is anything left to do. The class only reports the end through isComplete, and the
 * handlers and the tool stay in place until Exit. Awake has to come first, since it fills the
 * references used everywhere else.
 */
using ResourceType = Client.MineResource.ResourceType;

namespace Client;

/// <summary>Works the resource in front of the player: every impact of the swing strikes it and wears his tool.</summary>
public sealed class CuttingTree_Behaviour : Behaviour
{
    internal const string MiningSpeedAnimKey = "mining_speed";

    /// <summary>The swing waits out the cross-fade, so that the first blow is seen whole.</summary>
    private const float SwingOffsetSeconds = -Player.FadeSeconds;
    private const float HitVolume = 0.7f;

    /// <summary>Whether an impact strikes everything he sees within reach, or only the nearest.</summary>
    [Setting]
    internal bool _needBlowAllTrees = true;

    /// <summary>
    /// Copied to the animator in Enter, so a change made while he works counts only from the next
    /// Enter.
    /// </summary>
    public float miningAnimationMultiplier;

    private Animator _animator = null!;
    private PlayerView _playerView = null!;
    private Player_ResourceTrigger _treeTrigger = null!;
    private Player _player = null!;
    private LookAtBehaviour _lookAtBehaviour = null!;
    private FxService _fxService = null!;
    /// <summary>
    /// Chosen by TakeToolFor and kept so that Exit can hide the same model that Enter showed; null
    /// when there is no model to show.
    /// </summary>
    private SceneObject? _playerTool;
    /// <summary>
    /// Cleared in Enter and set by UseTools once the worn tool has left the inventory.
    /// </summary>
    private bool _hasToolBroken;
    private int _addDropTree;
    private int _addDropOre;
    private (bool isOn, float multiplier) _treeReward;
    private (bool isOn, float multiplier) _oreReward;

    /// <summary>Once per impact, however many resources it strikes.</summary>
    public event Action<ResourceType>? OnBlow;

    /// <summary>For each struck resource that has nothing left, with its position.</summary>
    public event Action<Vector3, ResourceType>? OnBlowLast;

    public bool isComplete { get; set; }

    /// <summary>Played in place of the swing that suits the resource.</summary>
    public string? overrideCutAnimation { get; set; }

    private PlayerInventory Inventory => _player.inventory;
    private PlayerToolsView Tools => _playerView.PlayerToolsView;

    /// <summary>
    /// Chooses only which effect is played at the pickaxe's tip. A super axe counts in either mode,
    /// a super pickaxe only when an impact strikes everything in sight.
    /// </summary>
    private bool IsSuperBlow => Tools.HasSuperAxe || (_needBlowAllTrees && Tools.HasSuperPickaxe);

    public override void Awake(IInjector injector)
    {
        _animator = injector.GetInternalLink<Animator>();
        _player = injector.GetInternalLink<Player>();
        _playerView = injector.GetInternalLink<PlayerView>();
        _treeTrigger = injector.GetInternalLink<Player_ResourceTrigger>();
        _lookAtBehaviour = injector.GetInternalLink<LookAtBehaviour>();
        _fxService = injector.GetExternalLink<FxService>();
        // Attached here and removed nowhere, so Awake may run only once; a second run would drop
        // two buffs for one spent resource.
        OnBlowLast += DropBuffPickUp;
    }

    /// <summary>
    /// The extra drop is kept for trees alone, but the reach is shared with SetAddDropOre, so the
    /// later of the two calls decides it.
    /// </summary>
    public void SetAddDropTree(int power, float range)
    {
        _addDropTree = power;
        SetInteractRange(range);
    }

    public void SetAddDropOre(int power, float range)
    {
        _addDropOre = power;
        SetInteractRange(range);
    }

    /// <summary>0 restores his usual reach.</summary>
    public void SetInteractRange(float value)
    {
        if (value != 0f)
            _treeTrigger.SetInteractRange(value);
        else
            _treeTrigger.InteractRangeReset();
    }

    public void SetTreeMultiply(bool status, float multiplier) => _treeReward = (status, multiplier);

    public void SetOreMultiply(bool status, float multiplier) => _oreReward = (status, multiplier);

    /// <summary>
    /// The handlers are attached before the target is looked for, so Exit has the same ones to
    /// remove whether or not there was anything to strike. Without a target the work is complete at
    /// once, and neither swing nor tool is shown.
    /// </summary>
    protected override void Enter()
    {
        _animator.SetFloat(MiningSpeedAnimKey, miningAnimationMultiplier);
        _playerView.onVoxelExtracion += OnAnimVoxelExtraction;
        _playerView.onAnimEnds += OnAnimEnds;
        // A change in the list of resources gets the same check as the end of a swing, so the work
        // can end as soon as the list is empty.
        _treeTrigger.onListUpdate += OnAnimEnds;

        var target = _treeTrigger.FindMelee();
        (isComplete, _hasToolBroken) = (target == null, false);
        if (target == null)
            return;

        // Needed even when overrideCutAnimation replaces the swing, because the call also sets the
        // model that ShowTool shows below.
        var swing = TakeToolFor(target);
        if (string.IsNullOrEmpty(overrideCutAnimation))
            _animator.CrossFade(swing, Player.FadeSeconds, offsetSeconds: SwingOffsetSeconds);
        else
            _animator.CrossFade(overrideCutAnimation, Player.FadeSeconds);
        ShowTool(true);
        _lookAtBehaviour.enabled = true;
    }

    protected override void Update()
    {
        // Looked up anew each time, because the nearest resource can change as others are used up.
        // With none left he keeps the last point.
        if (_treeTrigger.FindMelee() is { } target)
            _lookAtBehaviour.SetPoint(target.Centre);
    }

    /// <summary>
    /// Undoes Enter. A handler left attached would go on striking on impacts that come after the
    /// work is over.
    /// </summary>
    protected override void Exit()
    {
        _lookAtBehaviour.enabled = false;
        ShowTool(false);
        _playerView.onVoxelExtracion -= OnAnimVoxelExtraction;
        _playerView.onAnimEnds -= OnAnimEnds;
        _treeTrigger.onListUpdate -= OnAnimEnds;
    }

    private static void PlaySountHit(MineResource resource)
    {
        string prefix = resource.resourceType switch
        {
            ResourceType.Ore => resource.ElementName == "Earth" ? "mine_earth_" : "mine_stone_",
            ResourceType.Tree => "mine_tree_",
            _ => "",
        };
        // Plants have no prefix and stay silent; for the others a random number picks one of the
        // numbered clips.
        if (prefix != "")
            AudioHandler.PlayClip(prefix + Rand.Range(1, 5), HitVolume, pitch: 1f);
    }

    /// <summary>Chooses the tool's model, and gives the animator state that swings it.</summary>
    private string TakeToolFor(MineResource target)
    {
        // Plants are mown with the scythe whatever he carries, so the inventory is not asked.
        if (target.resourceType == ResourceType.Plant)
        {
            _playerTool = _playerView.ScytheObj;
            return "mowing";
        }

        bool isOre = target.resourceType == ResourceType.Ore;
        var kind = isOre ? ToolType.Pickaxe : ToolType.Axe;
        var tool = FindHeldTool(target.RequiredTool);
        Tools.ChangeSkinTool(kind, tool);
        _playerTool = Tools.GetCurrentTool(kind)?.currentToolObj;

        // Without a fitting tool he works with bare hands, except that a super axe still lets him
        // swing at a tree.
        if (tool == null && (isOre || !Tools.HasSuperAxe))
            return "extraction_hands";
        if (!isOre)
            return "cutting";
        // One vein in reach gets the plain extraction, two or more get the multiple one.
        return _treeTrigger.GetCount() < 2 ? Player.ExtractionAnimKey : "multiply extraction";
    }

    /// <summary>A felled tree or a spent vein may leave the matching super tool's buff behind; plants leave none.</summary>
    private void DropBuffPickUp(Vector3 position, ResourceType kind)
    {
        var buff = kind switch
        {
            ResourceType.Tree => Tools.SuperAxeBuff,
            ResourceType.Ore => Tools.SuperPickaxeBuff,
            _ => null,
        };
        if (buff != null)
            DiNodeExternal
                .Get<Client.UI.RewardOffers.PickupBuffFactory>()
                ?.InstantiateBuffPrefab(buff, position);
    }

    private void ShowTool(bool shown)
    {
        if (_playerTool != null)
            _playerTool.SetActive(shown);
    }

    /// <summary>The required tool if he has it, or else a better one; null when he has neither or none is needed.</summary>
    private EquipmentItem? FindHeldTool(EquipmentItem? required)
    {
        if (required == null || Inventory.Has(required, 1))
            return required;
        return Inventory.GetGreaterTierElement(required, out var better) ? better as EquipmentItem : null;
    }

    /// <summary>
    /// When an impact strikes only the nearest, a broken tool is the one thing that ends the work
    /// here; running out of targets is then noticed in OnAnimVoxelExtraction.
    /// </summary>
    private void OnAnimEnds()
    {
        // Mourning a broken tool replaces the swing, so no impact would ever end this work.
        if (_hasToolBroken || (_needBlowAllTrees && _treeTrigger.GetCount() == 0))
            isComplete = true;
    }

    private void OnAnimVoxelExtraction()
    {
        // The target may have gone between the start of the swing and the impact. The work then
        // ends with no sound, no wear and no OnBlow.
        if (_treeTrigger.FindMelee() is not { } hit)
        {
            isComplete = true;
            return;
        }

        PlaySountHit(hit);
        if (_needBlowAllTrees)
            StrikeAllInSight();
        else
            Strike(hit);

        // Called once per impact and judged by the nearest resource, so striking three trees at
        // once costs a single use of the tool.
        UseTools(hit);
        if (
            hit.resourceType == ResourceType.Ore
            && Tools.GetCurrentTool(ToolType.Pickaxe)?.fxPoint is { } tip
        )
            _fxService.Play(tip.Transform.Position, IsSuperBlow ? "golden_axe" : "pick_fx2");
        Haptics.Tap(HapticTap.Medium);
        // Has to follow the strike, which may have used up the last target. When everything in
        // sight is struck, this is left to OnAnimEnds.
        if (!_needBlowAllTrees && _treeTrigger.FindMelee() == null)
            isComplete = true;
        OnBlow?.Invoke(hit.resourceType);
    }

    private void StrikeAllInSight()
    {
        for (int i = 0; i < _treeTrigger.GetCount(); i++)
            if (_treeTrigger.IsVision(i))
                Strike(_treeTrigger.GetMineResource(i));
    }

    private void Strike(MineResource resource)
    {
        var (isRewarded, multiplier) = resource.resourceType switch
        {
            ResourceType.Tree => _treeReward,
            ResourceType.Ore => _oreReward,
            _ => default,
        };
        // Damage and extra drop go by the tool that the resource requires, while the reward above
        // goes by its type. A resource that requires no tool takes 1 damage and gives no extra
        // drop.
        var kind = resource.RequiredTool?.tierInfo.toolType;
        resource.Blow(
            CalculateDamage(kind),
            _player.Transform.Position,
            _player.SceneObject,
            GetAddDropResource(kind),
            isRewarded,
            multiplier
        );
        // Asked after the blow, so the strike that takes the last piece is the one that reports
        // it.
        if (!resource.HasActiveChilds())
            OnBlowLast?.Invoke(resource.Transform.Position, resource.resourceType);
    }

    private float CalculateDamage(ToolType? kind)
    {
        if (kind is not (ToolType.Axe or ToolType.Pickaxe))
            return 1f;
        var bonus =
            kind == ToolType.Axe ? Inventory.dataEquipmentSlots.axe : Inventory.dataEquipmentSlots.pickaxe;
        // The base of 1, the slot's bonus and the held tool's yield are added up: a bonus of 2 and
        // a yield of 3 make 6, and without a tool of that kind it is 3.
        return 1f
            + bonus.value
            + (Inventory.GetGreaterTierElement(kind.Value, out var equipped) ? equipped.ExtractedPerHit : 0f);
    }

    private int GetAddDropResource(ToolType? kind) =>
        kind switch
        {
            ToolType.Axe => _addDropTree,
            ToolType.Pickaxe => _addDropOre,
            _ => 0,
        };

    private void UseTools(MineResource resource)
    {
        if (!resource.UseToolDurability || FindHeldTool(resource.RequiredTool) is not { } tool)
            return;

        // A maximum of -1 marks a tool that does not wear out: its event is sent, but nothing is
        // subtracted.
        if (tool.maxDurability == -1)
            Inventory.SendDurabilityEvent(tool);
        else
            Inventory.SubtractDurability(tool);
        // A tool whose slot is gone after the use counts as broken, and the next OnAnimEnds
        // completes the work.
        _hasToolBroken = !Inventory.HasSlot(tool);
    }
}
