/*
 * Drives the railway through its whole life: paying for pieces, restoring them from a record, and
 * riding the trolley over what is built. Railway.Branches holds the lines that still have a piece
 * to pay for, so it grows at the fork and empties once everything stands. Most tests use a small
 * yard with pieces at price 2, whose names such as "Rail 3" and "Side rail 1" identify them; the
 * last class checks the layout of the real mine.
 */
using Client.PlayerTasks.Trolley;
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

    /// <summary>
    /// Inactive pieces are searched too, because a piece not yet built exists in the scene but is
    /// switched off.
    /// </summary>
    private static RailwayElement Element(string piece) =>
        Scenes.FindAll<RailwayElement>(includeInactive: true).First(e => e.Name == piece);

    private static bool Shown(string piece) => Element(piece).SceneObject.ActiveSelf;

    private static bool IsShown<T>()
        where T : UIScreen => UIManager.GetModule<T>()!.SceneObject.ActiveSelf;

    /// <summary>
    /// Pays 2 stone and 2 wood, enough for the piece that the branch currently offers. The branch
    /// then moves on to its next piece or leaves the list, so the same index may mean another piece
    /// or line at the next call.
    /// </summary>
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
        // A part payment of one stone leaves the piece unbuilt, which lets the restart prove that
        // paid resources are kept as well as finished pieces.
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

    /// <summary>A broken record, or one that names no branch of these rails, starts the rails as new.</summary>
    [Theory]
    [InlineData("{ broken", true)]
    [InlineData(
        """{"branches":[null,{"guid":"rail-main","unlockLength":1,"resourceContainerSaveStructHas":true,"resourceContainerSaveStruct":null}]}""",
        false
    )]
    [InlineData("""{"branches":[{"guid":"elsewhere","unlockLength":3}]}""", false)]
    public void A_damaged_record_is_reported_and_the_rails_start_as_new(string record, bool isReported)
    {
        // Builds "Rail 2" first, so that finding it hidden and on offer again at the end proves
        // the rails really started anew.
        PayCurrent();
        User.GetData().SaveData();
        var saves = DiNodeExternal.Get<SaveService>()!;
        // The damage goes in after SaveData, which would otherwise write the good record over it,
        // and is then put straight into the preferences that the next load reads.
        saves.currentSave.Put(Railway._saveKey, record);
        Preferences.SetString("default", RecordJson.Write(saves.currentSave));

        // Loads the scene directly instead of restarting, as leaving the game saves and would
        // replace the damaged record.
        Scenes.Load(Scenes.Active.Name);
        _yard.Game.Frames(2);

        // Only text that can't be parsed is reported under the save key; the records that parse
        // but hold a null or an unknown branch must be passed over without such an error.
        Assert.Equal(
            isReported,
            _yard.Game.TakeErrors().Any(error => error.Message.Contains(Railway._saveKey))
        );
        _yard.Game.Logged.Clear();
        var offered = Assert.Single(Railway.Branches);
        Assert.Equal(("Rail 2", false), (offered.currentElement.Name, Shown("Rail 2")));
        Assert.NotNull(offered.resorceContainer);
    }

    /// <summary>
    /// With every piece built he drives north onto the fork, the stick turned from north toward the side line by a
    /// share of the fork's angle: he takes the way it points along more nearly, the straight one when it points
    /// along both alike. Turned a full right angle from the rail, the stick drives him backward.
    /// </summary>
    [Theory]
    [InlineData(0f, "Rail 4")]
    [InlineData(0.5f, "Rail 4")]
    [InlineData(0.6f, "Side rail 1")]
    [InlineData(1f, "Side rail 1")]
    [InlineData(2f, "Rail 1")]
    public void At_the_fork_he_takes_the_way_that_the_stick_points_along(float share, string reached)
    {
        // Ends because every payment finishes a piece of the first line, and a line with nothing
        // left to build drops out until none remain.
        while (Railway.Branches.Count > 0)
            PayCurrent();
        var fork = Element("Side rail 1").GetDirection(0f).Normalized;
        var north = Vector3.Forward;
        // The angle between fork and north, scaled by share and signed to the fork's side. At 0.6
        // the stick is 0.6 of the angle from north but only 0.4 from the side line, so the side
        // line wins; at 0.5 both are equally near and the straight way is taken.
        var yaw = MathF.Acos(Vector3.Dot(fork, north)) * share * MathF.Sign(fork.X);
        _yard.Hero.BeginTrolleyControll(Cart);
        // Yaw is measured from north, so sine goes to X and cosine to Y: a yaw of 0 gives (0, 1),
        // straight ahead.
        _yard.Stick = new(MathF.Sin(yaw), MathF.Cos(yaw));

        _yard.Game.Seconds(3.5f);

        Assert.Equal(reached, Cart.Follower.CurrentElement.Name);
        if (share == 2f)
        {
            // Driven backward, the cart stops EndMargin short of the start of the first piece,
            // where no rail precedes it, and its last direction is -1.
            Assert.InRange(
                Cart.Follower.Interpolator.position,
                RailwayFollower.EndMargin - 0.01f,
                RailwayFollower.EndMargin + 0.01f
            );
            Assert.InRange(Cart.Follower.LastDirection, -1.01f, -0.99f);
        }
    }

    [Fact]
    public void Beside_the_trolley_its_button_puts_him_in_and_the_same_button_gets_him_off_and_away_from_it_none_shows()
    {
        // Gives null when no button is active and throws when two are, so each use also checks
        // that boarding and leaving never show together.
        static Player_Interactable_Behaviour_Button? ShownButton() =>
            Scenes
                .FindAll<Player_Interactable_Behaviour_Button>()
                .SingleOrDefault(button => button.SceneObject.ActiveInHierarchy);

        _yard.Hero.Transform.Position = new(8f, Yard.Ground, 0f);
        _yard.Game.Seconds(0.5f);
        Assert.Null(ShownButton());

        _yard.Hero.Transform.Position = Cart.Transform.Position with { Y = Yard.Ground } + Vector3.Right;
        _yard.Game.Seconds(0.5f);
        ShownButton()!.OnClick();
        _yard.Game.Frames(2);
        Assert.Equal(State.TrolleyControll, _yard.Hero.GetState());

        ShownButton()!.OnClick();
        _yard.Game.Frames(2);
        Assert.Equal(State.Movement, _yard.Hero.GetState());
    }

    [Fact]
    public void He_rides_the_trolley_only_as_far_as_rails_are_built_and_Escape_gets_him_off_beside_it_without_pausing()
    {
        _yard.Hero.BeginTrolleyControll(Cart);
        _yard.Game.Frames(2);
        Assert.Equal(State.TrolleyControll, _yard.Hero.GetState());

        _yard.Stick = new(0f, 1f);
        // Long enough to reach the end of the only built piece; the cart must halt EndMargin
        // before it and not roll onto the unbuilt "Rail 2".
        _yard.Game.Seconds(4f);
        var end = Cart.Follower.CurrentElement;
        Assert.Equal("Rail 1", end.Name);
        Assert.InRange(
            Cart.Follower.Interpolator.position,
            0f,
            Rails.PieceLength - RailwayFollower.EndMargin + 0.01f
        );
        Assert.InRange(Vector3.Distance(_yard.Position, Cart.Transform.Position), 0f, 0.05f);

        // An open window takes Escape first; the next one gets him off, and neither pauses.
        UIManager.GetModule<UIRateUs>()!.Show();
        _yard.Game.Seconds(1f);
        _yard.Finger.PressKey(Keys.Escape);
        _yard.Game.Seconds(1f);
        Assert.Equal((false, State.TrolleyControll), (IsShown<UIRateUs>(), _yard.Hero.GetState()));
        _yard.Finger.PressKey(Keys.Escape);
        _yard.Game.Frames(2);
        Assert.False(IsShown<UIHome>());
        // The stick is still held north here, so a zero input shows that getting off cuts the cart
        // loose from it.
        Assert.Equal((State.Movement, Vector3.Zero), (_yard.Hero.GetState(), Cart.Follower.worldInput));
        // He is set down about 2 units away, where riding kept him within 0.05 of the cart.
        Assert.InRange(Vector3.Distance(_yard.Position, Cart.Transform.Position), 1.5f, 2.5f);
    }
}

/// <summary>The Mine's railway as the game lays it.</summary>
public sealed class MineRailTests
{
    [Fact]
    public void The_mine_line_forks_on_the_gallery_and_its_two_ways_end_at_their_places()
    {
        using var game = TestGame.InScene(MineScene.Name);
        var pieces = Scenes.FindAll<RailwayElement>(includeInactive: true).ToList();
        RailwayElement Piece(string name) => pieces.First(piece => piece.Name == name);
        // The order matters: the loop below pairs index 0, the straight line's end, and index 1,
        // the side line's end, with the same entries of MineSites.RailEnds.
        var ends = new[] { "Rail 6", "Side rail 3" }.Select(name => Piece(name).GetEndPoint()).ToArray();

        Assert.InRange(
            Vector3.Distance(Piece("Rail 3").GetEndPoint(), MineSites.RailFork.Position),
            0f,
            0.05f
        );
        for (var i = 0; i < ends.Length; i++)
            Assert.InRange(Vector3.Distance(ends[i], MineSites.RailEnds[i].Position), 0f, 0.05f);
    }
}
