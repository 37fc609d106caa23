/*
 * Gathers an element by felling sources until the backpack holds a wanted count. Until picks each
 * turn between felling the nearest source and waiting for pick-ups in flight, going by what is
 * held plus _inTheAir. Two event handlers keep that estimate while frames play: a cut raises it,
 * an arrival lowers it. Dispose must follow, since the cut event is static and would go on calling
 * a finished harvest.
 */
namespace Cobbleholm.Playtest;

/// <summary>One outing for an element: from resource to resource, counting what is still in the air.</summary>
internal sealed class Harvest : IDisposable
{
    private const float RegrowthSeconds = 60f;

    /// <summary>Longer than a pick-up's throw and flight.</summary>
    private const float FlightSeconds = 1.6f;

    /// <summary>Longer than the pause of a tool that breaks.</summary>
    private const float SecondsWithoutABlow = 3f;
    private const int MostSetbacks = 8;

    private readonly Playthrough _game;
    private readonly IInventoryElement _element;
    private readonly PlayerInventory _backpack;
    private int _inTheAir;
    private int _setbacks;

    public Harvest(Playthrough game, IInventoryElement element)
    {
        (_game, _element, _backpack) = (game, element, game.Hero.inventory);
        MineResource.onPlayerCutResource += CountThrow;
        _backpack.onItemAdded += CountArrival;
    }

    private Vector3 Position => _game.Hero.Transform.Position;

    public void Until(int count)
    {
        // With 10 wanted, 7 held and 3 in flight, the sum is not below 10, so he waits instead of
        // felling one source too many.
        while (_game.Held(_element) < count)
        {
            _game.Expect(_backpack.CanAddElement(_element), $"room for {_element.name} in the backpack");
            if (_game.Held(_element) + _inTheAir < count)
                FellNearest();
            else
                AwaitArrivals();
        }
    }

    public void Dispose()
    {
        MineResource.onPlayerCutResource -= CountThrow;
        _backpack.onItemAdded -= CountArrival;
    }

    private void FellNearest()
    {
        _game.Until(
            () => FindNearest() != null,
            RegrowthSeconds,
            $"a source of {_element.name} that he can work"
        );
        // No frame passes between the wait's last check and this search, so a source is still
        // there.
        var resource = FindNearest()!;

        // Something of another kind in reach, or a ledge, can keep him from it: then another side will do.
        _game.Approach(resource, turn: _setbacks * 100f);
        // Setbacks in a row turn the approach by 0, 100, 200, 300, then 400 degrees, which is 40
        // past a full circle; the ninth fails the story.
        _setbacks = WatchHimFell(resource) ? 0 : _setbacks + 1;
        _game.Expect(_setbacks <= MostSetbacks, $"him to work {resource.Name} from {Position}");
    }

    private bool WatchHimFell(MineResource resource)
    {
        // Any loss of health starts the idle time afresh, so a slow but steady felling is not
        // given up.
        for (float idle = 0f; !resource.IsFelled() && idle < SecondsWithoutABlow; )
        {
            float health = resource.GetHealthNormalized();
            _game.Frame();
            idle = resource.GetHealthNormalized() < health ? 0f : idle + Playthrough.FrameSeconds;
        }
        return resource.IsFelled();
    }

    private void AwaitArrivals()
    {
        for (float waited = 0f; _inTheAir > 0 && waited < FlightSeconds; waited += Playthrough.FrameSeconds)
            _game.Frame();
        // Whatever has not landed by now is written off, so that Until fells again instead of
        // waiting for it forever.
        _inTheAir = 0;
    }

    private MineResource? FindNearest() =>
        MineResource
            .FindByResourceType(_element)
            .Where(resource =>
                resource.InventoryElement == _element && !resource.InWater && HasToolFor(resource)
            )
            .MinBy(resource => Vector3.DistanceSquared(resource.Centre, Position));

    private bool HasToolFor(MineResource resource) =>
        !resource.NeedsTool || _backpack.HasHigherIndexTierElement(resource.RequiredTool!);

    private void CountThrow(MineResource resource)
    {
        if (resource.InventoryElement == _element)
            _inTheAir += _element is VoxelType ? resource.CountPerPickup : 1;
    }

    private void CountArrival(PlayerInventory.Slot slot, int count)
    {
        // A pick-up already written off may still land; below zero, the estimate would hide later
        // throws and cause needless felling.
        if (slot.element == _element)
            _inTheAir = Math.Max(0, _inTheAir - count);
    }
}
