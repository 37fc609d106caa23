using Client.Conditions;
using Client.UI.RewardOffers;
using Cobbleholm.Content;
using State = Client.KitchenGarden_SeedPlace.State;

namespace Cobbleholm.Game.Tests;

/// <summary>The Pasture's garden: seeds thrown at its places grow for their time, ripen, and are picked.</summary>
public sealed class KitchenGardenTests : IDisposable
{
    private readonly Meadow _meadow = new();

    public KitchenGardenTests() => _meadow.Open(Lands.Quarry, Lands.Pasture);

    private static List<KitchenGarden_SeedPlace> Places =>
        [.. Scenes.Active.FindAll<KitchenGarden_SeedPlace>().OrderBy(place => place.Name)];

    private static IEnumerable<PickUpItemTweakable> Plants =>
        PickUpItemTweakable.AllAvailableItems.Where(item =>
            Equals(item.resourceType, Items.Pumpkin) && !item.isTaked && item.IsActiveAndEnabled
        );

    private int Held(IInventoryElement element) => _meadow.Hero.inventory.GetAmount(element);

    public void Dispose() => _meadow.Dispose();

    [Fact]
    public void EachPlaceTakesOneSeedWhichLandsAndGrows()
    {
        var places = Places;
        Assert.Equal(PastureSites.GardenPlaces.Count, places.Count);
        _meadow.Hero.inventory.Add(Items.PumpkinSeeds, places.Count + 2);
        _meadow.StandAt(places[0].Transform.Position + Vector3.Back * 1.5f);

        _meadow.Game.Frames(places.Count + 3);
        Assert.Equal(2, Held(Items.PumpkinSeeds));
        Assert.All(places, place => Assert.True(place.isBusy));
        // In flight a seed is not yet the place's, and the place still waits.
        Assert.All(places, place => Assert.Equal(State.WaitSeed, place.CurrentState));

        _meadow.Game.Seconds(1f);
        Assert.All(places, place => Assert.Equal(State.Growing, place.CurrentState));
        Assert.All(places, place => Assert.NotNull(place.GetInChildren<KitchenGarden_Seed>()));
        Assert.All(places, place => Assert.False(place.Get<Collider>()!.Enabled));
        Assert.Equal(2, Held(Items.PumpkinSeeds));
    }

    [Fact]
    public void ThePlantingStepCountsPlacesThatTookASeedAndEndsOnceEveryOneHas()
    {
        var places = Places;
        var step = new OnSeedsPlanted { _garden = Scenes.Active.FindAll<KitchenGarden>().Single() };
        step.InitCondition(step._garden.SceneObject);
        _meadow.Hero.inventory.Add(Items.PumpkinSeeds, places.Count - 1);
        _meadow.StandAt(places[0].Transform.Position + Vector3.Back * 1.5f);
        _meadow.Game.Seconds(1.5f);

        step.UpdateCondition();
        Assert.Equal(((places.Count - 1f) / places.Count, false), (step.Progress, step.IsDone));

        _meadow.Hero.inventory.Add(Items.PumpkinSeeds, 1);
        _meadow.Game.Seconds(1.5f);
        step.UpdateCondition();
        Assert.True(step.IsDone);

        // A step begun once they grow, or are ripe, is done at its first look.
        WalkAway();
        _meadow.Game.Seconds(places[0].GrowingDuration + 1f);
        var late = new OnSeedsPlanted { _garden = step._garden };
        late.InitCondition(late._garden.SceneObject);
        late.UpdateCondition();
        Assert.True(late.IsDone);
    }

    [Fact]
    public void AGrowingSeedStartsItsTimeAgainAfterARestartHowLongeverHeWasAway()
    {
        int planted = Plant();
        _meadow.Game.Seconds(100f);
        Assert.Equal(State.Growing, Places[planted].CurrentState);

        WalkAway();
        _meadow.Game.Restart(awayFor: TimeSpan.FromHours(5));
        _meadow.AwaitWorld();

        var place = Places[planted];
        Assert.Equal(State.Growing, place.CurrentState);
        Assert.True(place.isBusy);
        Assert.NotNull(place.GetInChildren<KitchenGarden_Seed>());
        Assert.Empty(Plants);

        _meadow.Game.Seconds(place.GrowingDuration - 5f);
        Assert.Equal(State.Growing, place.CurrentState);
        _meadow.Game.Seconds(6f);
        Assert.Equal(State.Ripe, place.CurrentState);
        Assert.Null(place.GetInChildren<KitchenGarden_Seed>());
        Assert.Single(Plants);
        Assert.All(
            Places.Where(other => other != place),
            other => Assert.Equal(State.WaitSeed, other.CurrentState)
        );
    }

    [Fact]
    public void ARipePlantIsThereAgainAfterARestartAndPickingItFreesThePlace()
    {
        int planted = Plant();
        WalkAway();
        _meadow.Game.Seconds(Places[planted].GrowingDuration + 1f);
        Assert.Equal(State.Ripe, Places[planted].CurrentState);
        Assert.Single(Plants);

        _meadow.Game.Restart(awayFor: TimeSpan.FromMinutes(30));
        _meadow.AwaitWorld();
        Assert.Equal(State.Ripe, Places[planted].CurrentState);
        var plant = Assert.Single(Plants);
        Assert.True(Vector3.Distance(plant.Transform.Position, Places[planted].Transform.Position) < 0.01f);

        int pumpkins = Held(Items.Pumpkin);
        _meadow.StandAt(plant.Transform.Position);
        _meadow.Game.Until(() => Held(Items.Pumpkin) == pumpkins + 1, within: 3);
        Assert.Equal(State.WaitSeed, Places[planted].CurrentState);
        Assert.False(Places[planted].isBusy);
        Assert.True(Places[planted].Get<Collider>()!.Enabled);

        WalkAway();
        _meadow.Restart();
        Assert.All(Places, place => Assert.Equal(State.WaitSeed, place.CurrentState));
        Assert.Empty(Plants);
        Assert.Equal(pumpkins + 1, Held(Items.Pumpkin));
    }

    /// <summary>A felled tree's buff may land on a bed; lying there, its popup open over him, it keeps no seed out.</summary>
    [Fact]
    public void ABuffPickUpLyingOnAPlaceKeepsNoSeedFromIt()
    {
        var places = Places;
        var buff = Buffs.SuperAxe;
        buff.SetTime(buff.cooldown);
        buff.SetFirstGameStartTimePassed(buff.firstGameStartDelay);
        var pickUp = DiNodeExternal
            .Get<PickupBuffFactory>()!
            .InstantiateBuffPrefab(buff, places[0].Transform.Position)!;
        _meadow.Game.Seconds(1.5f);
        pickUp.Transform.Position = places[0].Transform.Position;

        _meadow.Hero.inventory.Add(Items.PumpkinSeeds, places.Count);
        _meadow.StandAt(places[0].Transform.Position + Vector3.Back * 1.5f);
        _meadow.Game.Seconds(1.5f);

        Assert.True(UIManager.GetModule<UIBuffRewardPopup>()!.SceneObject.ActiveSelf);
        Assert.All(places, place => Assert.Equal(State.Growing, place.CurrentState));
        Assert.Equal(0, Held(Items.PumpkinSeeds));
    }

    [Fact]
    public void ASeedThatLandsOnAPlaceNoLongerWaitingStaysWhereItLanded()
    {
        var place = Places[Plant()];
        var stray = Items
            .PumpkinSeeds.GetTemplate("seed")!
            .Clone(place.Transform.Position, Quaternion.Identity)
            .Get<KitchenGarden_Seed>()!;

        place.BeginGrowing(stray);

        Assert.Null(stray.Transform.Parent);
        Assert.Single(place.GetAllInChildren<KitchenGarden_Seed>());
    }

    /// <summary>A broken record, or one of a state no place has, costs only that place: it waits for a seed again.</summary>
    [Theory]
    [InlineData("oops")]
    [InlineData("7")]
    public void ADamagedPlaceIsReportedAndWaitsForASeedWhileTheOthersKeepTheirs(string state)
    {
        var planted = Places[Plant()];
        var other = Places.First(place => place != planted);
        _meadow.Hero.inventory.Add(Items.PumpkinSeeds, 1);
        _meadow.StandAt(other.Transform.Position + Vector3.Back * 1.5f);
        _meadow.Game.Until(() => other.CurrentState == State.Growing, within: 2);
        WalkAway();
        string key = planted._saveKey;

        User.GetData().SaveData();
        var saves = DiNodeExternal.Get<SaveService>()!;
        saves.currentSave.Put(key, $$"""{"state": {{state}}}""");
        Preferences.SetString("default", RecordJson.Write(saves.currentSave));
        // Read again without leaving, which would save over the damage.
        Scenes.Load(Scenes.Active.Name);
        _meadow.AwaitWorld();

        var errors = _meadow.Game.TakeErrors();
        if (state == "oops")
            Assert.Contains(errors, error => error.Message.Contains(key));
        var restored = Places.Single(place => place._saveKey == key);
        Assert.Equal((State.WaitSeed, false), (restored.CurrentState, restored.isBusy));
        Assert.Null(restored.GetInChildren<KitchenGarden_Seed>());
        Assert.Equal(State.Growing, Places.Single(place => place._saveKey == other._saveKey).CurrentState);
    }

    /// <summary>
    /// The picking step leads beside the beds while there is something to pick or to wait for; with a bed bare and
    /// nothing ripe, as when the pumpkins went before the step began, it leads to the sack to sow again.
    /// </summary>
    [Fact]
    public void ThePickingGuideLeadsToTheSackWhileABedIsBareAndNothingIsRipe()
    {
        var guide = Scenes.Active.FindAll<GardenGuide>().Single();
        bool AtSack() => Vector3.Distance(guide.Transform.Position, guide.AtSack.Position) < 0.01f;
        _meadow.Game.Frames(2);
        Assert.True(AtSack());

        int planted = Plant();
        WalkAway();
        Assert.True(AtSack());
        _meadow.Game.Seconds(Places[planted].GrowingDuration + 1f);
        Assert.Equal(State.Ripe, Places[planted].CurrentState);
        Assert.False(AtSack());
        Assert.True(Vector3.Distance(guide.Transform.Position, guide.AtSack.Position) > 2f);

        _meadow.StandAt(Plants.Single().Transform.Position);
        _meadow.Game.Until(() => Held(Items.Pumpkin) == 1, within: 3);
        WalkAway();
        Assert.True(AtSack());

        // Every place sown: nothing to do but wait beside the beds.
        _meadow.Hero.inventory.Add(Items.PumpkinSeeds, Places.Count);
        _meadow.StandAt(Places[0].Transform.Position + Vector3.Back * 1.5f);
        _meadow.Game.Seconds(1.5f);
        Assert.All(Places, place => Assert.Equal(State.Growing, place.CurrentState));
        Assert.False(AtSack());
    }

    /// <summary>
    /// Before the first sowing the guide leads to the sack; wherever the line leaves him there, at its end or as far
    /// from the sack as it lets him stop, he takes the seeds. With seeds in hand and a bed still bare it leads beside
    /// the beds, from where every place takes one, however far short of its end he stops.
    /// </summary>
    [Fact]
    public void StoppingWhereTheGardenGuidesLineHidesHeTakesTheSacksSeedsAndSowsEveryPlace()
    {
        var guide = Scenes.Active.FindAll<GardenGuide>().Single();
        var sack = PickUpItemTweakable.AllAvailableItems.Single(item =>
            Equals(item.resourceType, Items.PumpkinSeeds)
        );
        _meadow.Game.Frames(2);
        Assert.True(guide.IsAtSack);

        var fromSack = Vector3.Normalize((guide.Transform.Position - sack.Transform.Position).WithY(0f));
        _meadow.StandAt(guide.Transform.Position + fromSack * QuestStep.SpotHideDistance);
        _meadow.Game.Seconds(2f);
        int sown = Places.Count(place => place.isBusy);
        Assert.Equal(KitchenGardens.SackSeeds, Held(Items.PumpkinSeeds) + sown);

        if (sown < Places.Count)
        {
            _meadow.Game.Frames(2);
            Assert.False(guide.IsAtSack);
            // Short of the beds' spot on the sack's side, the farthest from the first place.
            var toSack = Vector3.Normalize((sack.Transform.Position - guide.Transform.Position).WithY(0f));
            _meadow.StandAt(guide.Transform.Position + toSack * QuestStep.SpotHideDistance);
            _meadow.Game.Seconds(2f);
        }
        Assert.All(Places, place => Assert.Equal(State.Growing, place.CurrentState));
        Assert.False(guide.IsAtSack);
    }

    /// <summary>Has him throw a single seed, and answers the index of the place that it grows in.</summary>
    private int Plant()
    {
        _meadow.Hero.inventory.Add(Items.PumpkinSeeds, 1);
        _meadow.StandAt(Places[0].Transform.Position + Vector3.Back * 1.5f);
        _meadow.Game.Until(() => Places.Any(place => place.CurrentState == State.Growing), within: 2);
        Assert.Equal(0, Held(Items.PumpkinSeeds));
        return Places.FindIndex(place => place.CurrentState == State.Growing);
    }

    /// <summary>Far enough that he neither plants nor picks.</summary>
    private void WalkAway()
    {
        _meadow.StandAt(PastureSites.Windmill.Centre + Vector3.Back * 6f);
        _meadow.Game.Frames(3);
    }
}
