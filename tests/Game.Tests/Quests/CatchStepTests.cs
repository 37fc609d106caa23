/*
 * Follows a three-step quest line around three geese and checks which goose or place the hero's
 * arrow points to. The constructor builds the island, flock and steps, and the test then moves the
 * line on by adding and removing items in the hero's inventory. Locks, steps and arrow react over
 * later frames, so each change is followed by a wait before anything is asserted.
 */
using Client.Conditions;
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// A flock whose geese are locked by one step, a next step that leads the hero to a goose to catch, and one that
/// wants it brought somewhere.
/// </summary>
public sealed class CatchStepTests : IDisposable
{
    private const string Fetch = "Fetch a log";
    private const string Catch = "Catch a goose";
    private const string Bring = "Bring it to the yard";

    /// <summary>
    /// Filled by the scene callback in the constructor, like the flock, hence the null-forgiving
    /// start value.
    /// </summary>
    private Transform _yard = null!;

    private AnimalService _flock = null!;
    private readonly TestGame _game;

    public CatchStepTests() =>
        _game = TestGame.WithCore(scene =>
        {
            var island = new SceneObject("Island");
            Sea.Place(island);
            Yard.Block(island, top: Yard.Ground, fromZ: -Yard.Shore, toZ: Yard.Shore);
            _flock = Geese.Flock(
                island,
                "Geese",
                3,
                new Site(new(-6f, Yard.Ground, 10f)),
                new Site(new(6f, Yard.Ground, 10f))
            );
            var quests = new QuestLine(scene);
            // One wood finishes this step, and until then its locker keeps the flock from being
            // caught.
            quests
                .Step(Fetch, Glyphs.Star, new OnPlayerHasItem { _item = Items.Wood, _count = 1 })
                .With(
                    new Animal_catch_locker
                    {
                        _animalToLock = Geese.Wild.SceneObject,
                        _animalService = _flock,
                    }
                );
            quests.Catch(Catch, Geese.Item, 1);
            // Has to exist before the last step, which takes it as the destination.
            _yard = island.Child("Yard", at: new Vector3(0f, Yard.Ground, -4f)).Transform;
            // Asks for a stone that the test never hands out, so the step stays open while its
            // arrow is checked.
            quests
                .Step(Bring, Glyphs.Star, new OnPlayerHasItem { _item = Items.Stone, _count = 1 })
                .BringTo(_yard, Geese.Item);
        });

    public void Dispose() => _game.Dispose();

    private static Player Hero => DiNodeExternal.Get<Player>()!;

    /// <summary>
    /// Includes inactive objects, so a step is found whether or not it is active; Single demands
    /// that its name be unique.
    /// </summary>
    private static bool IsDone(string step) =>
        Scenes.FindAll<ConditionValidator>(includeInactive: true).Single(found => found.Name == step).IsDone;

    [Fact]
    public void Geese_stay_locked_until_the_step_before_is_done_then_the_line_leads_to_the_nearest_free_one()
    {
        // The geese must all be there first, since Assert.All passes on an empty flock.
        _game.Until(() => _flock.SpawnedAnimals.Count == 3, within: 3);
        _game.Seconds(0.6f);
        Assert.All(_flock.SpawnedAnimals, goose => Assert.False(goose.canBeCatched));
        Assert.All(_flock.SpawnedAnimals, goose => Assert.True(goose._reqiureHolder!.SceneObject.ActiveSelf));

        Hero.inventory.Add(Items.Wood, 1);
        _game.Until(() => IsDone(Fetch), within: 2);
        _game.Seconds(1f);
        Assert.All(_flock.SpawnedAnimals, goose => Assert.True(goose.canBeCatched));
        Assert.All(
            _flock.SpawnedAnimals,
            goose => Assert.False(goose._reqiureHolder!.SceneObject.ActiveSelf)
        );

        var arrow = Hero.GetInChildren<PlayerArrowFindAnimal>()!;
        Assert.True(arrow.Enabled);
        var target = Hero.PlayerTutorialArrow.target;
        // First that the target is one of the flock, then that it is the very goose the finder
        // calls nearest.
        Assert.Contains(_flock.SpawnedAnimals, goose => goose.Transform == target);
        Assert.Same(arrow.FindNearest()!.Transform, target);

        // Penned geese are no one's to catch.
        foreach (var goose in _flock.SpawnedAnimals)
            goose.inPaddock = true;
        _game.Seconds(0.3f);
        Assert.Null(Hero.PlayerTutorialArrow.target);

        // The item alone completes the catch step; the geese in the scene are still marked as
        // penned.
        Hero.inventory.Add(Geese.Item, 1);
        _game.Until(() => IsDone(Catch), within: 2);
        _game.Seconds(1f);

        // Carrying one, he is led where it is wanted; without one, to a goose first, never to an empty-handed stop.
        Assert.True(arrow.Enabled);
        Assert.Same(_yard, Hero.PlayerTutorialArrow.target);
        // Freed before the item is taken, since penned geese are not offered as targets and the
        // arrow would have nothing to point to.
        foreach (var goose in _flock.SpawnedAnimals)
            goose.inPaddock = false;
        Hero.inventory.Remove(Geese.Item, 1);
        _game.Seconds(0.3f);
        Assert.Contains(_flock.SpawnedAnimals, goose => goose.Transform == Hero.PlayerTutorialArrow.target);
    }
}
