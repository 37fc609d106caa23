namespace Client;

public sealed partial class ResourcesCargo
{
    private const float FlightSeconds = 0.5f;

    /// <summary>
    /// The units flown in last, oldest first from <see cref="_nextFlown"/>: the next to come without a flight of its
    /// own flies in that of one that has landed. A worker's basket is emptied into a store all at once, so that the
    /// unit flown in just before is still on its way.
    /// </summary>
    private readonly ResourceCargoObject?[] _flown = new ResourceCargoObject?[8];
    private int _nextFlown;

    private float UnitScale => _modifyResourceScale ? _resourceScale : 1f;

    /// <summary>Pops a unit into the next free cell. False, like every way of adding, when there is none.</summary>
    public bool AddResource(IInventoryElement resource)
    {
        if (FindFreeCell() is not { } cell)
            return false;

        AddAt(cell, resource, popIn: true);
        return true;
    }

    /// <summary>Flies a new unit in; it counts at once.</summary>
    /// <param name="tweenSpeed">The flight's seconds.</param>
    public bool AddResourceAndTween(IInventoryElement resource, Vector3 startPos, float tweenSpeed)
    {
        if (FindFreeCell() is not { } cell)
            return false;

        var unit = ResourceCargoObjectFactory.InstantiateCargoObject(resource, this);
        unit.Transform.SetPose(startPos, Quaternion.Identity);
        FlyInto(cell, unit, tweenSpeed, growTo: UnitScale);
        return true;
    }

    /// <summary>Flies in a unit that was taken from another pile or made elsewhere.</summary>
    public bool AddResourceAndTween(ResourceCargoObject cargoObject)
    {
        if (FindFreeCell() is not { } cell)
            return false;

        cargoObject.Init(cargoObject.Data, this);
        FlyInto(cell, cargoObject, FlightSeconds);
        return true;
    }

    public void GenerateResources(IInventoryElement resource, int count)
    {
        for (int i = 0; i < count; i++)
            AddResource(resource);
    }

    /// <summary>After a delay, adds two units on each of that many frames.</summary>
    public void GenerateResourcesPeriod(IInventoryElement resource, int count, float startDelay)
    {
        StartRoutine(Generate());

        IEnumerator<Wait> Generate()
        {
            yield return Wait.Seconds(startDelay);
            for (int i = 0; i < count; i++)
            {
                GenerateResources(resource, 2);
                yield return Wait.Frame;
            }
        }
    }

    private void AddAt(Vector3Int32 cell, IInventoryElement resource, bool popIn)
    {
        var unit = ResourceCargoObjectFactory.InstantiateCargoObject(resource, this);
        unit.SceneObject.SetActive(!hideVoxels);
        Store(cell, unit);
        unit.Transform.SetPose(PositionOf(cell), RestingRotation);
        if (popIn)
            unit.ShowScale(UnitScale);
        FinishAdding(unit);
    }

    /// <param name="growTo">The scale that a new unit grows to on its way; zero for one that keeps its own.</param>
    private void FlyInto(Vector3Int32 cell, ResourceCargoObject unit, float seconds, float growTo = 0f)
    {
        var target = hideVoxels ? _factoryLoad!.Position : PositionOf(cell);
        Store(cell, unit);
        LendFlight(unit);
        if (growTo > 0f)
            unit.GrowInCurved(target, RestingRotation, seconds, hideVoxels, growTo);
        else
            unit.MoveToCurved(target, RestingRotation, seconds, hide: hideVoxels);
        FinishAdding(unit);
    }

    /// <summary>Hands a unit without a flight of its own the finished one of a unit flown in before, the oldest first.</summary>
    private void LendFlight(ResourceCargoObject unit)
    {
        for (var i = 0; i < _flown.Length; i++)
        {
            if (unit.TakeFlightOf(_flown[(_nextFlown + i) % _flown.Length]))
                break;
        }
        _flown[_nextFlown] = unit;
        _nextFlown = (_nextFlown + 1) % _flown.Length;
    }

    private void Store(Vector3Int32 cell, ResourceCargoObject unit)
    {
        At(cell) = unit;
        unit.SetActive(collectableResources);
        var scale = unit.Transform.LocalScale;
        unit.Transform.SetParent(resourcesHolder);
        unit.Transform.LocalScale = scale;
    }

    private void FinishAdding(ResourceCargoObject unit)
    {
        if (_modifyResourceRadius)
            unit.ModifyRadius(_triggerRadius);
        if (_modifyResourceRotation)
            unit.ModifyRotation(_resourceRotation);
        if (_modifyResourceScale)
            unit.ModifyScale(_resourceScale);
        if (_updateAmountValue)
            unit.Get<PickUpItemTweakable>()?.SetResourceAmount(_amountValue);
        if (hideOutline)
            unit.SetOutline(false);

        Recount();
        onResourceAdded?.Invoke();
        if (GetFreeSlotsCount() != 0)
            return;

        _isFull = true;
        onCargoFull?.Invoke();
    }
}
