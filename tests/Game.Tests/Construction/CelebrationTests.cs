namespace Cobbleholm.Game.Tests;

public sealed class CelebrationTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithCore();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_wave_lets_off_each_point_once_as_its_front_passes_it_from_the_left_of_the_view()
    {
        var wave = DiNodeExternal.Get<ConstructionZone_BuildingCompleteFxService>()!;
        var sparks = wave._particleSystem;
        sparks.Lifetime = (10, 10);
        var camera = CameraHandler.GetInstance().mainCamera.Transform;
        // Across the view at these distances from its left, two at the very left; ten units a second, a sixth a frame.
        float[] across = [3, 0, 1, 0];

        wave.Play([.. across.Select(x => camera.TransformPoint(new Vector3(x, 0, 5)))]);
        var shown = new List<int>();
        foreach (var frames in (int[])[1, 9, 10, 60])
        {
            _game.Frames(frames);
            shown.Add(sparks.ParticleCount);
        }

        Assert.Equal([2, 3, 4, 4], shown);
    }
}
