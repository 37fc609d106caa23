/*
 * Checks the camera's conversions between world, screen and clip space, that they follow each
 * change of a setting, and the pictures that cameras and ModelPicture paint. The first tests need
 * only the camera and the screen size; the later ones render small meshes into textures and read
 * single pixels. The screen size is shared static state, so tests that depend on it set it before
 * they ask the camera anything.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before this scene object is
    /// made.
    /// </summary>
    private readonly Camera _camera = new SceneObject("Camera").Add(new Camera());

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 540, 960)]
    [InlineData(true, 1280, 720)]
    public void Screen_points_rays_frustum_and_matrix_agree(bool orthographic, int width, int height)
    {
        Screen.Resize(width, height);
        _camera.Orthographic = orthographic;
        _camera.Transform.Position = new(3, 12, -9);
        _camera.Transform.Rotation = Quaternion.Euler(50, 30, 0);
        // One unit right, two up and fifteen ahead of the camera, whatever its position and turn.
        var point = _camera.Transform.TransformPoint(new(1, 2, 15));

        var screen = _camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(point, _camera.WorldToClip);
        var ray = _camera.ScreenPointToRay(screen.AsVector2());

        // Right of and above the middle: screen y grows upwards, and z holds the depth along the
        // view.
        Assert.True(screen.X > width / 2 && screen.Y > height / 2);
        Assert.Equal(15, screen.Z, 0.001);
        // Dividing by W gives -1 to 1 across the picture; adding one and halving turns that into a
        // share of the width.
        Assert.Equal(screen.X, (clip.X / clip.W + 1) / 2 * width, 0.01);
        Assert.Equal(screen.Y, (clip.Y / clip.W + 1) / 2 * height, 0.01);
        // The cross product with the ray's direction measures how far the point lies off the ray.
        Assert.Equal(0, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0.001);
        // Two pixels inside the right edge against two pixels outside it, then a point behind the
        // camera.
        Assert.True(_camera.Frustum.Contains(_camera.ScreenToWorldPoint(new(width - 2, 2, 15))));
        Assert.False(_camera.Frustum.Contains(_camera.ScreenToWorldPoint(new(width + 2, 2, 15))));
        Assert.False(_camera.Frustum.Contains(_camera.Transform.TransformPoint(new(0, 0, -15))));
    }

    [Fact]
    public void What_the_camera_shows_follows_at_once_each_move_of_it_or_its_parent_and_each_setting()
    {
        Screen.Resize(1280, 720);
        var rig = new SceneObject("Rig").Transform;
        _camera.Transform.SetParent(rig);
        _camera.Transform.Rotation = Quaternion.Euler(50, 30, 0);
        var point = _camera.Transform.TransformPoint(new(1, 2, 15));
        (Matrix4x4, Vector3) Seen() => (_camera.WorldToClip, _camera.WorldToScreenPoint(point));
        var first = Seen();

        // Order matters, as each change is compared with the view just before it. The field of
        // view is changed while the camera is still in perspective, and the orthographic size only
        // once that mode is on.
        Action[] changes =
        [
            () => rig.Position += new Vector3(0, 0.5f, 0),
            () => _camera.Transform.Rotation *= Quaternion.Euler(0, 1, 0),
            () => _camera.FieldOfView = 40,
            () => _camera.MinHorizontalFieldOfView = 120,
            () => _camera.NearClip = 2,
            () => Screen.Resize(540, 960),
            () => _camera.Target = new RenderTexture(64, 32),
            () => _camera.Orthographic = true,
            () => _camera.OrthographicSize = 9,
        ];
        foreach (var change in changes)
        {
            var before = Seen();
            change();
            Assert.NotEqual(before, Seen());
        }

        // With every setting put back the view must equal the first one exactly. The rotation is
        // assigned anew, since turning back by a degree would leave rounding behind.
        rig.Position = Vector3.Zero;
        _camera.Transform.Rotation = Quaternion.Euler(50, 30, 0);
        (_camera.FieldOfView, _camera.MinHorizontalFieldOfView, _camera.NearClip) = (60, 0, 0.5f);
        (_camera.Orthographic, _camera.OrthographicSize, _camera.Target) = (false, 5, null);
        Screen.Resize(1280, 720);
        Assert.Equal(first, Seen());
    }

    [Fact]
    public void A_render_texture_shows_the_nearest_front_faces_the_right_way_round()
    {
        // Seen from the origin the two boxes overlap. Green is added last but lies farther away,
        // so only a depth test keeps red in front.
        var mesh = new Mesh()
            .AddBox(new(2, 2, 6), Vector3.One, Color.Red)
            .AddBox(new(3, 3, 9), new(3, 3, 1), Color.Green);
        var mirrored = new SceneObject("Mirrored");
        // The face is built at x = 2 and mirrored to -2. Mirroring reverses the winding of its
        // corners, yet it still has to count as a front face.
        mirrored.Transform.LocalScale = new(-1, 1, 1);
        mirrored.Add(
            new MeshRenderer
            {
                Mesh = new Mesh().AddFace(new(2, -2, 6), Vector3.UnitX, Vector3.UnitY, Color.Yellow),
                Material = new(Shader.Unlit),
            }
        );
        new SceneObject("Boxes").Add(new MeshRenderer { Mesh = mesh, Material = new(Shader.Unlit) });
        _camera.Target = new RenderTexture(64, 64);
        _camera.Background = Color.Blue;

        _camera.Render();

        var picture = _camera.Target.ReadBack();
        // Row 0 of the picture is its top: the red box, up and to the right, is found at row 13,
        // and the yellow face, down and to the left, at row 51.
        Assert.Equal(Color.Red, picture.GetPixel(51, 13));
        Assert.Equal(Color.Yellow, picture.GetPixel(13, 51));
        Assert.Equal(Color.Blue, picture.GetPixel(13, 13));
    }

    [Fact]
    public void An_icon_is_the_model_inside_a_dark_outline_with_soft_edges()
    {
        var style = new ModelPicture { Size = 64 };
        // The box lies 40 units off the origin, so the picture has to be framed by the mesh's own
        // extent.
        var icon = style.Of(new Mesh().AddBox(new(40, 0, 0), new(7), Color.Red)).Texture;

        // From the left edge to the middle: transparent first, then outline, then the red of the
        // box.
        var row = Enumerable.Range(0, 33).Select(x => icon.GetPixel(x, 32)).ToArray();
        Assert.Equal(0, row[0].A);
        Assert.Equal(style.OutlineColor, row.First(pixel => pixel.A == 1));
        Assert.True(row[^1] is { R: > 0.6f, G: 0, A: 1 });
        Assert.Contains(icon.Pixels.ToArray(), pixel => pixel.A is > 50 and < 200);
    }

    [Fact]
    public void An_icon_fills_in_what_its_mesh_lacks_before_it_can_be_painted_aside_of_the_world_that_shares_it()
    {
        // Only positions and triangles are set; painting it must give this same mesh a normal, a
        // colour and a texture coordinate for each of its three vertices.
        var mesh = new Mesh();
        mesh.SetVertices([new(0, 0, 0), new(0, 1, 0), new(1, 1, 0)]);
        mesh.SetTriangles([0, 1, 2]);

        new ModelPicture { Size = 8 }.Of(mesh);
        Assert.Equal(
            (mesh.Vertices.Length, mesh.Vertices.Length, mesh.Vertices.Length),
            (mesh.Normals.Length, mesh.Colors.Length, mesh.Uvs.Length)
        );
    }

    [Fact]
    public void Pictures_painted_one_after_another_start_from_nothing()
    {
        var style = new ModelPicture { Size = 64 };
        // ToArray copies the pixels, so a later painting cannot alter an earlier result.
        Pixel[] Paint(Color color, Vector3 size) =>
            style.Of(new Mesh().AddBox(Vector3.Zero, size, color)).Texture.Pixels.ToArray();

        var alone = Paint(Color.Blue, new(1, 1, 1));
        // A wider and differently coloured shape in between: anything it left behind would show
        // beside the small blue box.
        Paint(Color.Red, new(4, 1, 0.5f));
        Assert.Equal(alone, Paint(Color.Blue, new(1, 1, 1)));
    }
}
