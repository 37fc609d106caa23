/*
 * Tests visual effects: particle copies, the shine that sweeps over a mesh, and the flights that
 * carry a thing to its target. Effects.AddTo is handed to the game as it is built, so that the
 * templates can be found through FxService and the RootDatabase. The tests start an effect, let
 * game time pass, and check both the look halfway and what is left afterwards, since copies and
 * added materials have to vanish by themselves.
 */
using Client.Tweens;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class EffectsTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithSaves(Effects.AddTo);
    private readonly Transform _thing = new SceneObject("Thing").Transform;
    private readonly Transform _hero = new SceneObject("Hero").Transform;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACopyOfAnEffectPlaysAtItsPlaceForItsTime()
    {
        var service = DiNodeExternal.Get<FxService>()!;
        // An unknown name must neither throw nor leave an emitter behind, as the exact list of
        // playing emitters below confirms.
        service.Play(Vector3.One, "no such effect");
        // The least of a few copies, each gone before the next: their particles fly in room lent to them.
        var bytes = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            service.PlayInstantiate(Vector3.Zero, Effects.StoneChips, delayDestroy: 0.1f);
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
            // Longer than the copy's 0.1 seconds, so its particle room is free again for the next
            // one.
            _game.Seconds(0.5f);
        }
        service.PlayInstantiate(Vector3.One, Effects.StoneChips, delayDestroy: 4);
        var playing = Scenes.FindAll<ParticleEmitter>().FindAll(emitter => emitter.ParticleCount > 0);
        Assert.Equal([Vector3.One, Vector3.One], playing.Select(emitter => emitter.Transform.Position));
        // Its chips and its cloud, both on the one object of the copy: an object for the cloud took 136 bytes more.
        Assert.Same(playing[0].SceneObject, playing[1].SceneObject);
        Assert.InRange(bytes, 0, 520);

        _game.Seconds(3.9f);
        Assert.True(playing[0] != null);
        _game.Seconds(0.2f);
        // The list still holds the reference, so this relies on a destroyed component comparing
        // equal to null. Assert.Null would look at the reference itself and fail.
        Assert.True(playing[0] == null);
    }

    [Fact]
    public void EveryTemplatePlaysAndTidiesItselfAway()
    {
        // ToList matters: without it each pass over the query would clone the templates again, and
        // the last check would see fresh copies.
        var copies = RootDatabase
            .Get<ParticleSystemDictionarySO>()!
            .dictionary.Values.Select(template => template.Clone())
            .ToList();
        Assert.All(copies, copy => Assert.True(copy.ParticleCount > 0));
        _game.Seconds(2);
        Assert.All(copies, copy => Assert.True(copy == null));
    }

    [Fact]
    [Runs(typeof(ShinyEffect))]
    public void AShineSweepsOnceOnACopyAndLeavesTheMaterialsAsTheyWere()
    {
        var paint = new Material();
        var renderer = _thing.SceneObject.Add(
            new MeshRenderer { Mesh = Mesh.Box(Vector3.One), Material = paint }
        );
        var shine = _thing.SceneObject.Add(new ShinyEffect());
        Assert.False(shine.Enabled);

        (shine.sourceMaterial, shine.speed, shine.worldMin) = (Effects.Shine, 2, new Vector3(-3));
        shine.Play();
        _game.Seconds(0.25f);
        // A second Play during a sweep must not start it again. At speed 2 the plane stands at 0.5
        // after 0.25 seconds, and it is still there after this call.
        shine.Play();
        var band = renderer.Materials[1];
        Assert.Equal(0.5f, band.GetFloat(ShaderProperty.PlanePosition), 0.01f);
        Assert.Equal(new Vector4(-3, -3, -3, 0), band.GetVector(ShaderProperty.BoundsMin));
        // The unit box reaches 0.5 from its centre, so the upper bound is the mesh's own edge plus
        // a small margin.
        Assert.InRange(band.GetVector(ShaderProperty.BoundsMax).X, 0.55f, 0.6f);

        // This makes 0.55 seconds in all, past the half second that a sweep from 0 to 1 takes at
        // speed 2. The added material is gone again.
        _game.Seconds(0.3f);
        Assert.Equal([paint], renderer.Materials);
        // The values were set on a copy; writing them to the shared material would affect other
        // users of it.
        Assert.False(Effects.Shine.Has(ShaderProperty.PlanePosition));
    }

    /// <summary>
    /// The height is added to the target as an offset and must still be there on arrival; the scale
    /// is the size the thing ends with. Landing shrinks it to nothing, and flying leaves it at 0.4.
    /// </summary>
    [Theory]
    [InlineData("jump", 0f, 1f)]
    [InlineData("fly", 1.5f, 0.4f)]
    [InlineData("land", 0f, 0f)]
    [InlineData("throw", 1.5f, 1f)]
    public void FlightsEndOnTheirTargetEvenIfItMoves(string flight, float height, float scale)
    {
        var (end, offset, hasArrived) = (new Vector3(6, 0, 2), Vector3.Up * height, false);
        void Arrive() => hasArrived = true;
        if (flight == "throw")
            BallisticsTween.Create(_thing, _hero, offset, duration: 0.6f, jumpForce: 20).OnComplete(Arrive);
        else
            _thing.StartRoutine(
                flight switch
                {
                    "jump" => Flights.PickUp.JumpToGroundTween(_thing, end, 0, 1, Arrive),
                    "fly" => Flights.PickUp.MoveToPlayerTween(
                        _thing,
                        _hero,
                        offset,
                        0.25f,
                        Vector3.One,
                        Arrive
                    ),
                    _ => Flights.PickUp.FlyToTransformAndLandWithRotatingTween(
                        _thing,
                        _hero,
                        2,
                        0.5f,
                        0.5f,
                        Arrive
                    ),
                }
            );
        // The flight is under way before the hero moves from the origin, so one that fixed its
        // goal at the start would miss. The jump is given the end point directly and does not
        // depend on the hero.
        _game.Frames(5);
        _hero.Position = end;

        _game.Until(() => hasArrived, within: 1.2f);
        Assert.True(_thing.Position.IsNear(end + offset, 0.02f));
        Assert.Equal(scale, _thing.LocalScale.X, 0.01f);
    }
}
