using Client.PlayerTasks;
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

/// <summary>The Mine's railway laid north from beside the player: one piece stands, three to build, a fork on the third.</summary>
public sealed class RailTests : IDisposable
{
    private readonly Yard _yard = new(island => Rails.Place(island, Site.At(2, 0), price: 2));

    public void Dispose() => _yard.Dispose();

    private static GameplayRailway Railway => Scenes.FindFirst<GameplayRailway>()!;
    private static Trolley Cart => Scenes.FindFirst<Trolley>()!;

    private static bool Shown(string piece) =>
        Scenes
            .FindAll<RailwayElement>(includeInactive: true)
            .First(e => e.Name == piece)
            .SceneObject.ActiveSelf;

    private static void PayCurrent(int index = 0)
    {
        var container = Railway.Branches[index].resorceContainer!;
        container.AddResource(Items.Stone, 2);
        container.AddResource(Items.Wood, 2);
    }

    [Fact]
    public void Pieces_are_built_one_at_a_time_the_fork_starts_its_own_line_and_all_of_it_survives_a_restart()
    {
        Assert.Equal((true, false), (Shown("Rail 1"), Shown("Rail 2")));
        Assert.Single(Railway.Branches);

        PayCurrent();
        Assert.Single(Railway.Branches);
        // The third piece carries the fork: building it offers both the side line and the fourth piece.
        PayCurrent();
        Assert.Equal(2, Railway.Branches.Count);
        Assert.True(Shown("Rail 3"));

        var side = Railway.Branches.First(branch => branch.firstElement.Name == "Side rail 1");
        side.resorceContainer!.AddResource(Items.Stone, 1);
        _yard.Restart();

        Assert.Equal(
            (true, true, false, false),
            (Shown("Rail 3"), Shown("Rail 2"), Shown("Rail 4"), Shown("Side rail 1"))
        );
        var restored = Railway.Branches.First(branch => branch.firstElement.Name == "Side rail 1");
        Assert.Equal(1, restored.resorceContainer!.Recipe.GetRecipeAddedCount(0));
        Assert.Equal(2, Railway.Branches.Count);
    }

    [Fact]
    public void He_rides_the_trolley_only_as_far_as_rails_are_built_and_steps_off_beside_it_with_its_input_cleared()
    {
        _yard.Hero.BeginTrolleyControll(Cart);
        _yard.Game.Frames(2);
        Assert.Equal(State.TrolleyControll, _yard.Hero.GetState());

        _yard.Stick = new(0f, 1f);
        _yard.Game.Seconds(4f);
        var end = Cart.Follower.CurrentElement;
        Assert.Equal("Rail 1", end.Name);
        Assert.InRange(
            Cart.Follower.Interpolator.position,
            0f,
            Rails.PieceLength - RailwayFollower.EndMargin + 0.01f
        );
        Assert.InRange(Vector3.Distance(_yard.Position, Cart.Transform.Position), 0f, 0.05f);

        _yard.Hero.EndTrolleyControll();
        _yard.Game.Frames(2);
        Assert.Equal((State.Movement, Vector3.Zero), (_yard.Hero.GetState(), Cart.Follower.worldInput));
        Assert.InRange(Vector3.Distance(_yard.Position, Cart.Transform.Position), 1.5f, 2.5f);
    }
}
