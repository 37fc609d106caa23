using Client.Ai;
using Client.AiUtility;
using Client.NPC;
using Client.Vehicle;
using MoveTo = Client.Ai.MoveTo;

namespace Client.Environment;

/// <summary>
/// Sends one customer at a time by boat to a pier, once its building has come far enough and its stall stands: he
/// sails in, walks to the shop, buys, walks back and sails home, where he and his boat are gone.
/// </summary>
public sealed class PierNpcSpawner : Component
{
    [Setting]
    internal Boat _boatPrefab = null!;

    [Setting]
    internal PierBuyerPlace _pierBuyerPlace = null!;

    [Setting]
    internal int _prefabNum;

    [Setting]
    internal List<Npc> _npcPrefab = [];

    [Setting]
    internal VoxelStructure _voxelStructure = null!;

    /// <summary>It sends customers once the building has completed more zones than this.</summary>
    [Setting]
    internal int _openAfterZoneID = -1;

    [Setting]
    internal ShopBase _shop = null!;

    [Setting]
    internal Transform[] _waypointsToShop = [];

    [Setting]
    internal Transform[] _waypointsToBoat = [];

    private bool _isSpawnProcessRunned;
    private Boat? _boat;
    private Npc? _npc;

    public bool isSpawnProcessRunned => _isSpawnProcessRunned;

    /// <summary>The customer on his way, if any.</summary>
    public Npc? Customer => _npc;

    public Boat? CustomerBoat => _boat;

    public ShopBase Shop => _shop;

    public bool CanBeginSpawn() => IsUnlocked && !_isSpawnProcessRunned;

    /// <remarks>A customer sent before the stall stands would only wait at its ghost.</remarks>
    private bool IsUnlocked => _voxelStructure.CompletedZones > _openAfterZoneID && _shop.IsOpened;

    public void BeginSpawnProcess()
    {
        if (_isSpawnProcessRunned || !IsUnlocked)
            return;

        _isSpawnProcessRunned = true;
        CallAfter(Rand.Range(1, 4), CreateNpc);
    }

    public void CreateNpc()
    {
        _boat = _boatPrefab.SceneObject.Clone(Transform.Position, Transform.Rotation).Get<Boat>()!;
        _boat.playerInteractable = false;
        _npc = _npcPrefab[_prefabNum].SceneObject.Clone(Transform.Position, Transform.Rotation).Get<Npc>()!;
        _npc.aiData.Add(_boat);
        _npc.SetSpeed(Corvane.gameConfig.pierNpcSpeed);

        var sequence = new AiSequence()
            .Add(new BoatMove(_pierBuyerPlace.GetBoatPoint(), finishAlingRotation: true))
            .Add(new BoatEnterExit().SetExitState(_pierBuyerPlace.GetBoatExitPoint()));
        foreach (var point in _waypointsToShop)
            sequence.Add(new MoveTo(point));
        sequence.Add(new EnterCustomersQueueAndBuyProduct(_shop));
        foreach (var point in _waypointsToBoat)
            sequence.Add(new MoveTo(point));
        sequence
            .Add(new MoveTo(_pierBuyerPlace.GetBoatExitPoint()))
            .Add(new BoatEnterExit().SetEnterState())
            .Add(new BoatMove(Transform, finishAlingRotation: false))
            .Add(new Callback(Finish));
        _npc.SetAi(sequence);
    }

    /// <summary>Sends the next customer after a few seconds.</summary>
    public void OnNpcFinished() => CallAfter(Rand.Range(5, 10), CreateNpc);

    public void VoxelStructure_OnZoneCompleted(ConstructionZone zone)
    {
        if (CanBeginSpawn())
            BeginSpawnProcess();
    }

    protected override void OnDestroy()
    {
        if (_npc != null)
            _npc.SceneObject.Destroy();
        if (_boat != null)
            _boat.SceneObject.Destroy();
    }

    private void Finish()
    {
        _npc?.SceneObject.Destroy();
        _boat?.SceneObject.Destroy();
        (_npc, _boat, _isSpawnProcessRunned) = (null, null, false);
    }
}
