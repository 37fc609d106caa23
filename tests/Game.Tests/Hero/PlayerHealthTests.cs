/*
 * Follows the player's health through hits, healing, death and return, and through the gear that
 * raises it. The tests hurt him directly or by a trigger in his way, then step the game until his
 * state changes. A death destroys the player object and a new one takes its place, so the tests
 * keep the first hero in a variable and reach the later one through the Yard, which looks him up
 * on each use.
 */
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

public class PlayerHealthTests
{
    [Fact]
    public void A_hit_stuns_him_and_heals_from_four_seconds_on()
    {
        using var yard = new Yard();
        var health = yard.Hero._health;
        // A chance of 1 makes the stun certain, so the test doesn't hang on a random draw.
        yard.Hero._stunChance = 1f;

        yard.Hero.TakeDamage(2);
        Assert.Equal(State.Stunned, yard.Hero.GetState());
        yard.Until(State.Movement, within: 1);
        // Counted from his return to Movement, not from the hit: the first point must come back
        // between 3.8 and 4.2 s after that.
        yard.Game.Seconds(3.8f);
        Assert.Equal(health.max - 2, health.current);

        yard.Game.Seconds(0.4f);
        Assert.Equal(health.max - 1, health.current);
        yard.Game.Until(() => yard.Hero.IsMaxHealth, within: 2);
    }

    [Fact]
    public void He_dies_once_however_often_he_is_hit_and_starts_again_with_his_backpack()
    {
        using var yard = new Yard(island =>
        {
            var pit = island.Child("Pit", at: new(0f, Yard.Ground, 3f));
            pit.Add(new BoxCollider { IsTrigger = true });
            pit.Add(new DeathTrigger());
        });
        var first = yard.Hero;
        yard.Backpack.Add(Items.Wood, 7);
        yard.Stick = Vector2.UnitY;
        yard.Until(State.Death, within: 2);
        // The stick keeps its value until it is set again, so without this the hero who comes back
        // would walk north too.
        yard.Stick = Vector2.Zero;

        first.TakeDamage(1);
        Assert.True(first.IsDead);

        // The variable is never reassigned; it compares equal to null once the object it refers to
        // has been destroyed.
        yard.Game.Until(() => first == null && Scenes.FindFirst<Player>() != null, within: 10);
        Assert.True(yard.Hero.IsMaxHealth);
        Assert.Equal(7, yard.Backpack.GetAmount(Items.Wood));
    }

    [Fact]
    public void His_death_is_told_over_the_screen_until_the_scene_that_he_comes_back_in_is_uncovered()
    {
        using var yard = new Yard();
        static UiDeathNotice Notice() => Scenes.FindFirst<UiDeathNotice>()!;
        Assert.False(Notice().IsShown);

        var first = yard.Hero;
        first.TakeDamage(first._health.current);
        yard.Game.Seconds(0.5f);
        Assert.True(Notice().IsShown);

        yard.Game.Until(() => first == null && Scenes.FindFirst<Player>() != null, within: 10);
        var cover = UIManager.GetModule<UITransition>()!;
        // The new hero is already there while the screen is still covered, and the notice has to
        // last through that gap.
        Assert.True(cover.IsCovering);
        Assert.True(Notice().IsShown);
        yard.Game.Until(() => !cover.IsCovering, within: 5);
        yard.Game.Frames();
        Assert.False(Notice().IsShown);
    }

    [Fact]
    public void Armour_adds_hearts_and_boots_add_speed()
    {
        using var yard = new Yard();
        int bare = yard.Hero._health.max;

        yard.Backpack.Add(Gear.Armours[1], 1);
        yard.Backpack.Add(Gear.Boots[1], 1);
        yard.Game.Frames();

        int armoured = bare + (int)Gear.Armours[1].UniqueValue;
        // Current health is compared, not the maximum, so armour must also fill the points it
        // adds. Two points make one heart, and the boots' value is a percentage: 10 would give a
        // factor of 1.1.
        Assert.Equal(armoured, yard.Hero._health.current);
        Assert.Equal(armoured / 2, yard.Hero._uiWorldHealthBar._parentHearts.Children.Count);
        Assert.Equal(1f + Gear.Boots[1].UniqueValue / 100f, yard.Hero.MovementModule.SpeedFactor, 0.001f);
    }
}
