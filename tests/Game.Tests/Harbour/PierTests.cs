using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class PierTests
{
    private static readonly Vector3 LandwardEnd = HarbourSites.Pier.Position;
    private const float PierLength = HarbourSites.PierSections * HarbourSites.PierSectionLength;

    private static Player Hero => DiNodeExternal.Get<Player>()!;

    private static Vector3 Position => Hero.Transform.Position;

    /// <summary>Anywhere below the deck, within its width and length: the pier runs south from its landward end.</summary>
    private static bool IsUnderTheDeck =>
        MathF.Abs(Position.X - LandwardEnd.X) < 1.5f
        && Position.Z < LandwardEnd.Z
        && Position.Z > LandwardEnd.Z - PierLength
        && Position.Y < LandwardEnd.Y - 0.1f;

    /// <summary>The harbour's camera looks north, so up the screen is north.</summary>
    private static TestGame Swimming(Vector3 at, Vector2 stick)
    {
        var game = TestGame.InScene(HarbourScene.Name);
        var input = new ScriptedInput();
        Input.Source = input;
        game.Seconds(1);
        Hero.MovementModule.SetPosition(at);
        if (stick != Vector2.Zero)
            Hero.MovementModule.SetRotation(Quaternion.LookRotation(new Vector3(stick.X, 0f, stick.Y)));
        input.Stick = stick;
        return game;
    }

    [Theory]
    [InlineData(-5f, -23.5f, 1f, 0f)]
    [InlineData(3f, -20f, -1f, 0f)]
    public void Swimming_up_to_the_pier_he_leaps_onto_its_deck(float x, float z, float east, float north)
    {
        using var game = Swimming(new Vector3(x, -1.49f, z), new Vector2(east, north));
        game.Until(
            () => Hero.GetState() == Player.State.Movement && MathF.Abs(Position.Y - LandwardEnd.Y) < 0.05f,
            within: 4
        );
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void Put_under_the_middle_of_the_pier_he_is_never_held_there(float east, float north)
    {
        // Where a player was once found leaping over and over at swimming height, under the deck's middle.
        using var game = Swimming(new Vector3(-1f, -1.49f, -16.38f), new Vector2(east, north));
        game.Until(
            () => !IsUnderTheDeck && Hero.GetState() is Player.State.Movement or Player.State.Swimming,
            within: 4
        );
    }
}
