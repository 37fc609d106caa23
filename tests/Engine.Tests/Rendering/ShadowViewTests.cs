namespace Cobbleholm.Engine.Tests;

public sealed class ShadowViewTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Camera _camera = new SceneObject("Camera").Add(new Camera());

    public void Dispose() => _host.Dispose();

    /// <summary>A follower's view, a wide view of a field, and one straight down, in a wide and a tall window.</summary>
    public static TheoryData<float, float, float, int, int> Views =>
        new()
        {
            { 28, 47, 45, 1280, 720 },
            { 28, 47, 45, 540, 960 },
            { 60, 32, 0, 1280, 720 },
            { 60, 90, 0, 1280, 720 },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_sun_s_map_holds_what_the_camera_sees_in_fewer_texels_that_hold_still(
        float fieldOfView,
        float pitch,
        float yaw,
        int width,
        int height
    )
    {
        Screen.Resize(width, height);
        _camera.FieldOfView = _camera.MinHorizontalFieldOfView = fieldOfView;
        _camera.Transform.Rotation = Quaternion.Euler(pitch, yaw, 0);
        Aim(new(3, 1.2f, -2));
        var shadow = new ShadowView(_camera, Lighting.Daylight);

        Assert.InRange(shadow.Width * shadow.Height, 1, ShadowView.Resolution * ShadowView.Resolution * 0.7);
        Assert.Equal(0, shadow.Width % 128 + shadow.Height % 128);
        // The ground and what stands a few units on it, everywhere in the view, is clear of the map's fading rim.
        for (var x = 0f; x <= 1; x += 0.25f)
        for (var y = 0f; y <= 1; y += 0.25f)
        {
            var ray = _camera.ScreenPointToRay(new Vector2(x, y) * _camera.PixelSize);
            foreach (var above in (ReadOnlySpan<float>)[0, 6])
            {
                var seen = ray.PointAt(MathF.Min(75, (ray.Origin.Y - above) / -ray.Direction.Y));
                var inMap = Vector3.Transform(seen, shadow.WorldToClip);
                Assert.True(
                    MathF.Max(MathF.Abs(inMap.X), MathF.Abs(inMap.Y)) < 0.96f && MathF.Abs(inMap.Z) < 1,
                    $"{seen} lies at {inMap} in the map"
                );
            }
        }

        // A step of the camera that is no whole number of texels moves the map by whole texels, keeping its size.
        var texel = Texel(shadow, Vector3.Zero);
        Aim(new(3.37f, 1.2f, -1.81f));
        var moved = new ShadowView(_camera, Lighting.Daylight);
        Assert.Equal(
            (shadow.Width, shadow.Height, shadow.TexelSize),
            (moved.Width, moved.Height, moved.TexelSize)
        );
        var shift = Texel(moved, Vector3.Zero) - texel;
        Assert.Equal(Vector2.Round(shift), shift, new Tolerance(0.01f));
        Assert.NotEqual(Vector2.Zero, shift);
    }

    private void Aim(Vector3 at) => _camera.Transform.Position = at - _camera.Transform.Forward * 26;

    private static Vector2 Texel(ShadowView shadow, Vector3 point)
    {
        var inMap = Vector3.Transform(point, shadow.WorldToClip);
        return (new Vector2(inMap.X, inMap.Y) * 0.5f + new Vector2(0.5f))
            * new Vector2(shadow.Width, shadow.Height);
    }

    private sealed class Tolerance(float most) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= most;

        public int GetHashCode(Vector2 value) => 0;
    }
}
