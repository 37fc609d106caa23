/*
 * Pays in steps of 0.1 s and checks that the amount per payment grows, then falls back to 1 on a
 * new target or after a pause.
 */
namespace Cobbleholm.Game.Tests;

public class PaymentBoostTests
{
    [Fact]
    public void Payments_grow_while_they_go_on_and_start_small_after_a_pause_or_at_another_target()
    {
        var booster = new Player_DropResourceBooster();
        using var game = new TestGame(_ => new SceneObject("Booster").Add(booster));

        PayForASecond();
        // The second argument caps the result: 4 comes back although ten boosts allow 10.
        Assert.Equal((10, 4), (booster.GetDropAmount(50, 50), booster.GetDropAmount(50, 4)));
        booster.Boost(2);
        Assert.Equal(1, booster.GetMaxAmount());

        PayForASecond();
        // Adds to the last step's 0.1 s, making a pause of 0.4 s.
        game.Seconds(0.3f);
        Assert.Equal(1, booster.GetMaxAmount());

        void PayForASecond()
        {
            for (int i = 0; i < 10; i++)
            {
                booster.Boost(1);
                game.Seconds(0.1f);
            }
        }
    }
}
