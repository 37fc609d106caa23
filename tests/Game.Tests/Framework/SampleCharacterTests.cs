/*
 * Checks the sample character module: limits on health, dying and being reset, removal of a dead
 * player, and lookup of the player instance. Health is tried alone, without a game, while the
 * other tests place characters in a game with the core services and let time pass where removal
 * depends on it. The aliases settle which Health and Player are meant.
 */
using Core.Characters;
using Health = Core.Characters.Health;
using Player = Core.Characters.Player;

namespace Cobbleholm.Game.Tests;

public class SampleCharacterTests
{
    [Fact]
    public void Health_is_kept_within_its_maximum_but_reports_what_was_asked()
    {
        var health = new Health { _maximumHealth = 100f };
        var reported = new List<float>();
        health.onHealthChanged += reported.Add;

        // The event passes on the value asked for, 150 and then -20, while the stored health ends
        // at 0.
        health.SetHealth(150f);
        health.SetHealth(-20f);

        Assert.Equal(0f, health.CurrentHealth);
        Assert.Equal([150f, -20f], reported);
    }

    [Fact]
    public void A_character_dies_once_and_only_a_dead_one_is_reset()
    {
        using var game = TestGame.WithCore();
        var character = new SceneObject("Sample").Add(new Character());
        character.healthModule.MaximumHealth = 100f;
        character.healthModule.SetHealth(40f);
        var deaths = 0;
        character.onDead += () => deaths++;

        // Resetting a living character does nothing: health stays at 40 and does not jump to the
        // maximum of 100.
        character.Reset();
        Assert.Equal(40f, character.healthModule.CurrentHealth);
        Assert.True(character.IsActiveAndNotDead(considerGameConditions: false));

        character.Dead();
        character.Dead();
        Assert.Equal(1, deaths);
        Assert.False(character.IsActiveAndNotDead(considerGameConditions: false));

        character.Reset();
        Assert.Equal((false, 100f), (character.isDead, character.healthModule.CurrentHealth));
    }

    [Fact]
    public void A_dead_player_is_taken_away_after_ten_seconds()
    {
        using var game = TestGame.WithCore();
        var character = new SceneObject("Sample").Add(new Character { isPlayer = true });
        character.Dead();
        // The readings at 9.5 s and 10.5 s enclose the ten-second delay.
        game.Seconds(9.5f);
        Assert.True(character != null);
        game.Seconds(1f);
        // The variable still holds the object, so this relies on the type's own == operator
        // reporting a destroyed component as null; "is null" would not.
        Assert.True(character == null);
    }

    [Fact]
    [Runs(typeof(PlayerBehaviour))]
    public void The_player_instance_is_found_only_as_its_own_kind()
    {
        using var game = TestGame.WithCore();
        var host = new SceneObject("Host").Add(new Character());
        // Creating the driver registers it as the player instance and marks its host as the
        // player, which the host was not told when built.
        var driver = new SceneObject("Driver").Add(new PlayerBehaviour { host = host });

        Assert.Same(driver, Player.GetInstance());
        Assert.Same(driver, Player.GetInstance<PlayerBehaviour>());
        // Asking for another kind of player gives null, not a failed cast.
        Assert.Null(Player.GetInstance<OtherPlayer>());
        Assert.True(host.isPlayer);
    }

    private sealed class OtherPlayer : Player;
}
