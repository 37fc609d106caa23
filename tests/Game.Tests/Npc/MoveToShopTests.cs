/*
 * Checks how Move_Npc_To_Shop brings a villager to a stall's sell point. The constructor builds a
 * new yard for each case, and its callback fills the villager, stall and sell point fields that
 * the test hands to the action. The test then starts the action and counts its arrival events.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class MoveToShopTests : IDisposable
{
    private static readonly Vector3 Home = new(2f, Yard.Ground, 2f);
    private static readonly Vector3 Till = new(-3f, Yard.Ground, 9f);

    private readonly Yard _yard;
    private Villager _villager = null!;
    private PlaceableItem _stall = null!;
    private Transform _sellPoint = null!;

    public MoveToShopTests() =>
        _yard = new Yard(island =>
        {
            var village = Villagers.Village(island, "Village", new Site(Home));
            _villager = Villagers.Place(village, new Site(Home), "Bram", "villager_bram", Sounds.LowTalk);
            _stall = new Placeable(DecorModels.FishStall).Place(island, new Site(Till + Vector3.UnitZ * 2f));
            _sellPoint = island.Child("Sell point", at: Till).Transform;
        });

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// The walks value is the limit in seconds for the walk, and 0 means arrival must be reported
    /// by the first frame. With _canTp true he is reported at once at an unplaced stall, yet has to
    /// walk to a placed one.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f)]
    [InlineData(false, false, 8f)]
    [InlineData(true, true, 8f)]
    public void He_walks_to_an_open_shop_or_is_reported_there_at_once_when_he_may_be_put(
        bool placed,
        bool canTp,
        float walks
    )
    {
        if (placed)
        {
            _stall.craftable.SetComplete();
            _stall.PlaceItem();
        }
        var action = new Move_Npc_To_Shop
        {
            _shop = _stall,
            _sellPoint = _sellPoint,
            _villager = _villager,
            _canTp = canTp,
        };
        var arrivals = 0;
        action.onNpcArrived.AddListener(() => arrivals++);

        action.OnStartAction(_villager.SceneObject);
        _yard.Game.Frames(1);
        Assert.Equal(walks == 0f ? 1 : 0, arrivals);
        if (walks == 0f)
            return;

        _yard.Game.Until(() => arrivals == 1, within: walks);
        // Home lies about 8.6 from Till (5 across, 7 along), so a distance under 1 shows that he
        // really moved.
        Assert.True(Vector3.Distance(_villager.Transform.Position, Till) < 1f);
    }
}
