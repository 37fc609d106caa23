using Client.GameManagerNs;
using Core.ConfigurableFsm.Example;
using LiteFsm.Example;

namespace Cobbleholm.Game.Tests;

public sealed class SampleCharacterTests
{
    [Theory]
    [InlineData(typeof(Bot))]
    [InlineData(typeof(Bot_Lambda))]
    [InlineData(typeof(Bot_SeparateStates))]
    public void AStartledBotRunsForTwoSecondsAndThenTakesItsFoodHome(Type style)
    {
        using var game = new TestGame();
        var camera = new SceneObject("Camera").Add(new Camera { Orthographic = true });
        camera.Transform.EulerAngles = new(90, 0, 0);
        PointAt(new(500, 0, 0));
        var bot = (BotBody)Activator.CreateInstance(style)!;
        (bot._food, bot._home) = (
            new SceneObject("Food").Add(new Food()),
            new SceneObject("Home").Add(new Home())
        );
        bot._foodAtHand = new SceneObject("Carried");
        new SceneObject("Bot").Add(bot);
        game.Until(() => bot.CurrentState == BotBody.State.GoHome, within: 4);

        PointAt(bot.Transform.Position + Vector3.UnitX);
        game.Seconds(1.9f);
        Assert.Equal(BotBody.State.RunAway, bot.CurrentState);
        PointAt(new(500, 0, 0));
        game.Seconds(0.2f);
        Assert.Equal(BotBody.State.GoHome, bot.CurrentState);

        game.Until(() => !bot._foodAtHand.ActiveSelf, within: 6);
        Assert.True(bot.Transform.Position.Length() < 1);

        void PointAt(Vector3 point) =>
            camera.Transform.Position +=
                point.WithY(10) - camera.ScreenToWorldPoint(new(Input.PointerPosition, 0));
    }

    [Fact]
    public void ThePatrollerWalksToAndFroAndIsRedOnlyWhileItAttacks()
    {
        using var game = new TestGame(_ =>
        {
            var level = new SceneObject("Level");
            level.Child("Ground", at: new(0, -0.5f, 0)).Add(new BoxCollider { Size = new(20, 1, 20) });
            level.Add(new NavSurface());
            level.Add(
                new NavMeshSyncBehaviour
                {
                    _navMeshUpdateService = level.Add(new NavmeshRuntimeUpdateService()),
                }
            );
        });
        game.Seconds(1);
        var body = new SceneObject("Npc");
        var (look, senses) = (body.Add(new MeshRenderer()), body.Add(new AttackDetectorDummy()));
        body.Add(new DiNode { _references = [new(look), new(senses), new(body.Add(new NavAgent()))] });
        body.Add(new Core.ConfigurableFsm.Example.Npc { AttackDetector = senses });

        foreach (var end in new[] { -3f, 3f, -3f })
            game.Until(() => MathF.Abs(body.Transform.Position.Z - end) < 0.4f, within: 5);

        foreach (var attacks in new[] { true, false })
        {
            senses.Attack = attacks;
            game.Frames();
            Assert.Equal(attacks ? Color.Red : Color.White, look.Material!.Color);
        }
    }
}
