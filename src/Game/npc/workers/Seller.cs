using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>
/// Keeps a shop's piles stocked and stands at its till. When a pile has sold out he goes out with an empty backpack,
/// picks up, chops or fishes its goods, comes back, stacks them one by one, and returns to the till.
/// </summary>
[CreationOrder(1)]
public sealed partial class Seller : Component, IMineHostGetResource
{
    public const string PickUpAnimKey = "pick up";

    private const float SecondsBetweenSelections = 1f;
    private const float SellPointReach = 0.1f;
    private const float TurnSeconds = 0.25f;

    public enum State
    {
        None = 0,
        Idle = 1,
        SelectTarget = 2,
        GoToTarget = 3,
        PickUpItem = 4,
        MineResource = 5,
        Fishing = 6,
        GoToCargo = 7,
        GoToSellPoint = 8,
    }

    public enum FarmType
    {
        PickUp = 0,
        Mine = 1,
        Fishing = 2,
    }

    /// <summary>One of the shop's piles, with what it holds and where that is found.</summary>
    public sealed class SellCargo
    {
        public ResourcesCargo cargo = null!;
        public IInventoryElement resourceToMine = null!;
        public FarmType farmType;
        public ISelectTargetGo selectTarget = null!;

        public bool HasAvailableTargets => selectTarget.HasAvailableTarget();
    }

    [Setting]
    internal int _capacity = 4;

    [Setting]
    internal NavAgent _agent = null!;

    [Setting]
    internal Animator _animator = null!;

    [Setting]
    internal SellerView _view = null!;

    /// <summary>The pile that he carries on his back.</summary>
    [Setting]
    internal ResourcesCargo _backpackCargo = null!;

    [Setting]
    internal Transform _sellPoint = null!;

    [Setting]
    internal Transform _lookPoint = null!;

    [Setting]
    internal ShopBase _shop = null!;

    /// <summary>What he picks up; what he fishes is in <see cref="_fishingObjects"/>, and everything else is mined.</summary>
    [Setting]
    internal List<DefaultItem> _pickableObjects = [];

    [Setting]
    internal List<DefaultItem> _fishingObjects = [];

    private readonly List<SellCargo> _availableCargos = [];
    private SellCargo? _target;
    private float _addResourceDelay;
    private bool _readyToSell;
    private Fsm<State> _fsm = null!;
    private float _selectTimeout;
    private bool _pickupAnimation;
    private NpcMineResource? _mining;
    private NpcDoFishing? _fishing;
    private Tween? _turn;

    public bool readyToSell => _readyToSell;

    public State CurrentState => _fsm.IsActive ? _fsm.CurrentStateKey : State.None;

    public IReadOnlyList<SellCargo> AvailableCargos => _availableCargos;

    public ResourcesCargo Backpack => _backpackCargo;

    private bool FishPlaceOccupied =>
        _target is { farmType: FarmType.Fishing }
        && _target.selectTarget.GetTarget<NpcFishingPlace>() is var place
        && place != null
        && place.OccupiedBy is { } fisher
        && !ReferenceEquals(fisher, this);

    /// <summary>Called by the shop as it is created, before this seller is.</summary>
    public void ConnectToShop(ResourcesCargo[] cargos, int capacity)
    {
        _availableCargos.Clear();
        foreach (var pile in cargos)
        {
            var element = pile.cargoResourceType!;
            var sell = new SellCargo { cargo = pile, resourceToMine = element };
            if (_pickableObjects.Any(item => ReferenceEquals(item, element)))
            {
                sell.farmType = FarmType.PickUp;
                sell.selectTarget = new SearchAndSelectTarget<PickUpItemTweakable>(
                    () => SearchFunctions.SearchAllClosestPickableItems(SceneObject, element),
                    useSharedTargets: false,
                    () => SearchFunctions.AnyPickableItem(element)
                );
            }
            else if (_fishingObjects.Any(item => ReferenceEquals(item, element)))
            {
                sell.farmType = FarmType.Fishing;
                sell.selectTarget = new SearchAndSelectTarget<NpcFishingPlace>(
                    () => FishPlaceOccupied ? [] : FishingPlacesOf(element),
                    useSharedTargets: false
                );
            }
            else
            {
                sell.farmType = FarmType.Mine;
                sell.selectTarget = new SearchAndSelectTarget<MineResource>(
                    () => SearchFunctions.SearchAllClosestMineResource(SceneObject, element),
                    useSharedTargets: false,
                    () => SearchFunctions.AnyMineResource(element)
                );
            }
            _availableCargos.Add(sell);
        }
        _capacity = capacity;
    }

    public void AddResource(IInventoryElement element) => _backpackCargo.AddResource(element);

    /// <summary>For developers: what his choices turn on now.</summary>
    public void Check() =>
        Log.Info(
            $"{_availableCargos.Count(pile => pile.cargo.count == 0 && pile.HasAvailableTargets)} "
                + $"{_availableCargos.FirstOrDefault()?.HasAvailableTargets} "
                + $"{_availableCargos.FirstOrDefault()?.cargo.count == 0} {IsAnyCargoEmpty} {ShouldStopSelecting()}"
        );

    protected override void OnCreate()
    {
        var node = Workers.Register(this, _animator, _agent, _view);
        node.AddDependency((Func<NpcFishingPlace?>)CurrentFishingPlace, "");
        BuildMachine(node);
        // As an assistant's: out of sight his picking, swings and catches go on; only his pose is left as it was.
        _animator.SkipsPoseOffScreen = true;
        _fsm.Entry(State.Idle);
    }

    protected override void OnFrame()
    {
        _fsm.Update();
        Workers.KeepPace(_animator, _agent);
    }

    protected override void OnDestroy()
    {
        _fsm.Exit();
        _turn?.Kill();
    }

    private IEnumerable<NpcFishingPlace> FishingPlacesOf(IInventoryElement element) =>
        SearchFunctions
            .SearchAllClosestObjects<NpcFishingPlace>(SceneObject)
            .Where(place => place.IsAvailable && ReferenceEquals(place.Element, element));

    private NpcFishingPlace? CurrentFishingPlace() => _target?.selectTarget.GetTarget<NpcFishingPlace>();

    private MineResource? CurrentMineTarget() => _target?.selectTarget.GetTarget<MineResource>();

    private PickUpItemTweakable? CurrentPickUp() => _target?.selectTarget.GetTarget<PickUpItemTweakable>();
}
