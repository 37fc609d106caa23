/*
 * Plays the hero, a shark and a shoal of perch in and around one rectangular patch of water. The
 * constructor has the yard lay the patch and put the animals in it, and every test then steers the
 * hero or scares a fish and plays frame by frame. Swim and AssertInWater check positions after
 * each frame, so a short trip out of the water is caught too. Bites are followed through the
 * shark's attack event, the hero's health and the heart icons that Hearts reads from the
 * interface.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The yard's shore faces north onto a patch of deep water, where the shark patrols and fish swim.</summary>
public sealed class SharkTests : IDisposable
{
    /// <summary>
    /// North is towards greater z. The patch starts 2 past the shore, is 26 long and, with its half
    /// width of 16, is 32 wide; the box below and the bounds in AssertInWater are both worked out
    /// from these three numbers.
    /// </summary>
    private const float WaterFromZ = Yard.Shore + 2f;
    private const float WaterToZ = WaterFromZ + 26f;
    private const float WaterHalfWidth = 16f;

    private static readonly Vector3 SharkStart = new(0f, 0f, WaterFromZ + 4f);

    private readonly Yard _yard;
    private Shark _shark = null!;
    private AnimalService _perch = null!;

    /// <summary>
    /// The animals are made inside the yard's callback, which is why their fields start as null!
    /// and are filled there.
    /// </summary>
    public SharkTests() =>
        _yard = new Yard(island =>
        {
            var water = island.Child("Swimable");
            water.Layer = GameLayers.Water;
            water.Add(new NavModifier { Area = NavAreas.Named("Swimable") });
            water.Add(
                new BoxCollider
                {
                    Center = new(0f, -0.25f, (WaterFromZ + WaterToZ) / 2f),
                    Size = new(WaterHalfWidth * 2f, 0.5f, WaterToZ - WaterFromZ),
                    IsTrigger = true,
                }
            );
            _shark = Sharks.Place(island, new Site(SharkStart));
            _perch = Fish.Shoal(island, "Perch", Fish.Perch, 4, new Site(new(8f, 0f, WaterToZ - 6f)));
        });

    public void Dispose() => _yard.Dispose();

    private Vector3 SharkAt => _shark._rg.Position;

    /// <summary>Over the patch, give or take the turn that it takes to come back from its edge.</summary>
    private static void AssertInWater(Vector3 at, string who)
    {
        const float slack = 1.5f;
        Assert.True(
            MathF.Abs(at.X) < WaterHalfWidth + slack && at.Z > WaterFromZ - slack && at.Z < WaterToZ + slack,
            $"{who} left the water, at {at}"
        );
    }

    /// <summary>Plays on, checking each frame that the shark is in the water.</summary>
    private void Swim(float seconds, Action? eachFrame = null)
    {
        // Sixty frames make a second, so 6 seconds give 360 rounds. The caller's check runs after
        // the frame and after the water check.
        for (var i = 0; i < seconds * 60; i++)
        {
            _yard.Game.Frames();
            AssertInWater(SharkAt, "The shark");
            eachFrame?.Invoke();
        }
    }

    /// <summary>
    /// Writes each heart as the number of halves it shows: 0 empty, 1 half, 2 full. A full, a half
    /// and an empty heart read "210", whose digits sum to 3. A sprite outside the three would come
    /// out as -1 and spoil the sum.
    /// </summary>
    private string Hearts()
    {
        Sprite?[] looks = [Glyphs.EmptyHeart, Glyphs.HalfHeart, Glyphs.Heart];
        return string.Concat(
            UIManager
                .GetModule<UIHealthBar>()!
                .grid.GetAllInChildren<UiImage>()
                .Select(heart => Array.IndexOf(looks, heart.Sprite))
        );
    }

    [Fact]
    public void It_patrols_the_water_about_its_start_and_ignores_him_standing_on_the_shore()
    {
        _yard.Hero.MovementModule.SetPosition(new(0f, Yard.Ground, Yard.Shore - 0.5f));
        var farthest = 0f;
        Swim(
            20f,
            () =>
            {
                Assert.Equal(Shark.State.Idle, _shark.CurrentState);
                farthest = MathF.Max(farthest, Vector2.Distance(SharkAt.XZ, SharkStart.XZ));
            }
        );
        Assert.False(_yard.Hero.InWater());
        // The lower bound fails a shark that hardly moves from its start, the upper one a shark
        // that strays. Height is left out of the distance.
        Assert.InRange(farthest, 3f, 8f + 2f);
        Assert.Equal(-0.4f, SharkAt.Y, 0.001f);
    }

    [Fact]
    public void It_turns_on_him_in_deep_water_bites_him_a_second_apart_and_gives_up_when_he_leaves_the_water()
    {
        var hearts = Hearts();
        var bites = new List<float>();
        _shark._enemyView.OnAttack += () => bites.Add(Time.Now);

        _yard.Stick = Vector2.UnitY;
        _yard.Game.Until(() => _yard.Position.Z > WaterFromZ + 1f, within: 15);
        // The stick keeps its value until it is changed, so without this he would go on swimming
        // north during the wait for the chase.
        _yard.Stick = Vector2.Zero;
        Assert.True(_yard.Hero.InWater());
        _yard.Game.Until(() => _shark.CurrentState == Shark.State.Chase, within: 5);

        // Once it has bitten, it chases on turning faster than it patrols.
        Swim(
            6f,
            () =>
            {
                // Before the first bite the faster turning is not expected, and outside a chase
                // the turning speed is not checked at all.
                if (bites.Count > 0 && _shark.CurrentState == Shark.State.Chase)
                    Assert.Equal(_shark._idleRotationSpeed * 2.5f, _shark._rotationSpeed, 3);
            }
        );
        // Has to hold before the spacing is checked: with fewer than two bites there are no pairs,
        // and the check on all of them would pass on nothing.
        Assert.True(bites.Count >= 2, $"{bites.Count} bites");
        // Pairs each bite with the next: times 1.0, 2.2 and 3.5 give (1.0, 2.2) and (2.2, 3.5).
        Assert.All(bites.Zip(bites.Skip(1)), pair => Assert.True(pair.Second - pair.First > 1f, $"{pair}"));
        var max = _yard.Hero._health.max;
        Assert.Equal(max - bites.Count * _shark._attackDamage, _yard.Hero._health.current);
        Assert.NotEqual(hearts, Hearts());
        // Health counts in half hearts here: the digits must sum to the maximum less one half for
        // each bite.
        Assert.Equal(max - bites.Count, Hearts().Sum(half => half - '0'));

        _yard.Stick = -Vector2.UnitY;
        _yard.Game.Until(() => !_yard.Hero.InWater(), within: 10);
        _yard.Game.Frames(2);
        Assert.Equal(Shark.State.Idle, _shark.CurrentState);
        // The count is taken once the shark is idle again, so any later bite would show as a
        // difference.
        var bitten = bites.Count;
        Swim(3f);
        Assert.Equal(bitten, bites.Count);
    }

    [Fact]
    public void Chasing_him_past_the_edge_of_its_water_it_turns_there_and_swims_no_farther()
    {
        _yard.Stick = Vector2.UnitY;
        _yard.Game.Until(() => _yard.Position.Z > WaterFromZ + 1f, within: 15);
        _yard.Game.Until(() => _shark.CurrentState == Shark.State.Chase, within: 5);
        // He swims off the patch to the east, where the sea goes on but its water does not.
        _yard.Stick = Vector2.UnitX;
        var (farthest, nearestTheShore) = (float.MinValue, float.MaxValue);
        // Ends early if the shark kills him; the check after the loop then still demands that he
        // got far enough past the edge to have tempted it out.
        for (var i = 0; i < 10 * 60 && _yard.Hero.IsAlive(); i++)
        {
            // He stops 3 past the edge, at x 19, and stays there as bait.
            if (_yard.Position.X > WaterHalfWidth + 3f)
                _yard.Stick = Vector2.Zero;
            _yard.Game.Frames();
            farthest = MathF.Max(farthest, SharkAt.X);
            nearestTheShore = MathF.Min(nearestTheShore, SharkAt.Z);
        }
        Assert.True(_yard.Position.X > WaterHalfWidth + 2f, $"He is at {_yard.Position}");
        // It turns back at the edge, well within the cell of open sea that is kept clear of the shore.
        Assert.InRange(farthest, WaterHalfWidth - 3f, WaterHalfWidth + 0.6f);
        Assert.True(nearestTheShore > WaterFromZ - 0.6f, $"It came to {nearestTheShore}");
    }

    [Fact]
    public void Fish_of_a_shoal_swim_about_in_the_water_and_are_caught_as_their_element()
    {
        _yard.Game.Until(() => _perch.SpawnedAnimals.Count == 4, within: 3);
        Assert.All(_perch.SpawnedAnimals, fish => Assert.True(fish.isFish));
        // The array fixes the positions now. Left as a lazy query, it would be read again at the
        // comparison below and give each fish a distance of 0 from itself.
        var starts = _perch.SpawnedAnimals.Select(fish => fish.Transform.Position).ToArray();
        for (var i = 0; i < 20 * 60; i++)
        {
            _yard.Game.Frames();
            foreach (var fish in _perch.SpawnedAnimals)
                AssertInWater(fish.Transform.Position, fish.Name);
        }
        Assert.All(
            _perch.SpawnedAnimals.Zip(starts),
            pair => Assert.True(Vector3.Distance(pair.First.Transform.Position, pair.Second) > 0.5f)
        );

        // The item in the backpack and the fish in the water must share one template, or a catch
        // could not be traced back to its animal.
        Assert.True(Items.Perch.FindAttachedTemplate<Animal>("prefab", out var template));
        Assert.Same(Fish.Perch.Wild, template);
        _perch.SpawnedAnimals[0].TweenToPlayer(_yard.Hero);
        _yard.Game.Seconds(0.6f);
        Assert.Equal(1, _yard.Backpack.GetAmount(Items.Perch));
    }

    [Fact]
    public void A_fish_that_flees_to_the_waters_edge_turns_back_and_calms_down_after()
    {
        _yard.Game.Until(() => _perch.SpawnedAnimals.Count == 4, within: 3);
        var fish = _perch.SpawnedAnimals[0];
        var brain = (FishAi)fish.Behaviour;
        // Scared from the south, it swims north to the patch's far edge.
        var scarer = new SceneObject("Scarer").Transform;
        for (var i = 0; i < 10 * 60; i++)
        {
            // The scarer is moved along each frame, 2 to the south of the fish, so the threat
            // stays behind it however far it swims.
            scarer.Position = fish.Transform.Position - Vector3.Forward * 2f;
            // Renewed each frame to keep the fish fleeing for the full 600 frames; as the end of
            // the test shows, it calms down within 2.1 s once this stops.
            fish.SetFlee(scarer);
            _yard.Game.Frames();
            AssertInWater(fish.Transform.Position, fish.Name);
        }
        Assert.Equal(FishAi.State.Flee, brain.CurrentState);
        _yard.Game.Seconds(2.1f);
        Assert.Equal(FishAi.State.Idle, brain.CurrentState);
        // Calm again, it must also be back at its ordinary speed and not keep the pace of its
        // flight.
        Assert.Equal(Fish.Perch.Speed, fish._navMeshAgent.Speed, 3);
    }
}
