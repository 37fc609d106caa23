/*
 * Checks what the draw list hands over to be drawn: which triangles, in which batches and order,
 * with which colours, and how much is rebuilt or allocated on the way. Most tests place a few
 * renderers, call Drawn or Batches, and look at world positions and colours through the batch's
 * indices. Both helpers first refresh DrawList.Current for the camera and then cull it, so a
 * change to the scene shows only in a later call. The sea tests read the water batch's triangles
 * further by tile or by run; the last groups cover particles, decals and projected painting.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class DrawListTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Mesh _cube = Mesh.Box(Vector3.One);
    private readonly Camera _camera = new SceneObject("Camera").Add(new Camera());

    /// <summary>
    /// Ten units back, so that a cube at the origin is in view without further setting up.
    /// </summary>
    public DrawListTests() => _camera.Transform.Position = new(0, 0, -10);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Twenty_thousand_voxels_take_few_calls_and_no_work_while_still(bool ownMaterials)
    {
        // Ten textures of their own keep the materials apart: even with perfect batching there are
        // ten calls to make.
        var materials = Enumerable
            .Range(0, 10)
            .Select(i => new Material(new Color(i / 10f, 1, 1)) { MainTexture = new Texture(1, 1) })
            .ToArray();
        // A slab of 100 by 100 voxels in two layers. Voxel 10,203, for example, lies in the upper
        // layer, at x = 3 - 49.5 and z = 2 - 49.5.
        var voxels = Enumerable
            .Range(0, 20_000)
            .Select(i =>
                Cube(new(i % 100 - 49.5f, i / 10_000 + 0.5f, i / 100 % 100 - 49.5f), materials[i % 10])
            )
            .ToArray();
        // Each voxel gets a flash value of its own, and the same limit on draw calls has to hold.
        if (ownMaterials)
            foreach (var voxel in voxels)
                voxel.OwnMaterial.SetFloat(ShaderProperty.Flash, voxel.Transform.Position.X / 100);
        _camera.Transform.Position = new(0, 120, 0);
        _camera.Transform.Rotation = Quaternion.Euler(90, 0, 0);

        // A cube has 12 triangles, hence 36 indices. The call also brings the list up to date
        // before the calls and bytes are counted.
        Assert.Equal(20_000 * 36, Drawn().Count);
        Assert.InRange(DrawList.Current.CountDrawCalls(_camera), 10, 49);

        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawList.Current.CountDrawCalls(_camera);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, DrawList.Current.RebuiltRenderers);

        // The second voxel is switched off before it moves, so its move must cost nothing: only
        // the first is rebuilt, and one cube fewer is drawn.
        voxels[0].Transform.Position += Vector3.UnitY;
        voxels[1].SceneObject.SetActive(false);
        voxels[1].Transform.Position += Vector3.UnitY;
        Assert.Equal(19_999 * 36, Drawn().Count);
        Assert.Equal(1, DrawList.Current.RebuiltRenderers);
    }

    [Fact]
    public void Unlike_moving_meshes_share_a_call_and_follow_their_parent()
    {
        var rig = new SceneObject("Rig");
        // Thirty meshes of different heights, each with a material of another red. Shader and
        // texture are alike, so a single batch has to hold them all.
        for (var i = 1; i <= 30; i++)
            rig.Child("Limb")
                .Add(
                    new MeshRenderer
                    {
                        Mesh = Mesh.Box(new(1, i / 30f, 1)),
                        Material = new Material(new Color(i / 30f, 0, 0)),
                    }
                );

        // The boxes are 1 wide, so the rightmost corner lies at x + 0.5. The parent moves both
        // ways, which shows that positions are set anew and not added up.
        foreach (var x in (float[])[0, 1, -9, 2])
        {
            rig.Transform.Position = new(x, 0, 0);
            Assert.Equal(x + 0.5f, Drawn().Max(vertex => vertex.Position.X));
            Assert.Single(Batches());
        }
    }

    [Fact]
    public void Only_what_is_enabled_in_view_and_on_a_seen_layer_is_drawn()
    {
        var cube = Cube(Vector3.Zero);
        (Action Hide, Action Show)[] ways =
        [
            (() => cube.Enabled = false, () => cube.Enabled = true),
            (() => cube.Mesh = new Mesh(), () => cube.Mesh = _cube),
            (() => cube.SceneObject.Layer = Layers.UI, () => cube.SceneObject.Layer = Layers.Default),
            (() => cube.Transform.Position = new(0, 0, -40), () => cube.Transform.Position = Vector3.Zero),
            (
                () => _camera.Transform.Rotation = Quaternion.Euler(0, 180, 0),
                () => _camera.Transform.Rotation = Quaternion.Identity
            ),
        ];
        // Each way is undone before the next is tried, so every failure to draw has a single
        // cause, and each return shows that hiding lost nothing.
        foreach (var (hide, show) in ways)
        {
            hide();
            Assert.Empty(Drawn());
            show();
            Assert.Equal(36, Drawn().Count);
        }

        // The cube is moved and then destroyed with no refresh between, so a pending move must not
        // bring it back.
        cube.Transform.Position = Vector3.UnitX;
        cube.SceneObject.DestroyNow();
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_shared_material_reaches_clones_but_not_copies_or_overrides()
    {
        var shared = new Material(Color.Red);
        var original = Cube(Vector3.Zero, shared);
        original.Clone().Transform.Position = new(2, 0, 0);
        // Reading OwnMaterial is what gives this cube its own copy, hence the discarded result.
        _ = Cube(new(4, 0, 0), shared).OwnMaterial;
        Cube(new(6, 0, 0), shared).Overrides.SetColor(ShaderProperty.Color, Color.Green);
        // Drawn once while still red, so the later change has to reach vertices that have already
        // been built.
        Drawn();

        shared.Color = Color.Blue;

        // The cubes are 1 wide and 2 apart, so after sorting by x each run of 36 corners belongs
        // to one cube.
        var colors = Drawn()
            .OrderBy(vertex => vertex.Position.X)
            .Chunk(36)
            .Select(cube => cube[0].Color.ToColor());
        Assert.Equal([Color.Blue, Color.Blue, Color.Red, Color.Green], colors);
    }

    /// <summary>
    /// Values below zero act as zero: a flash of -0.1 leaves the red alone and an alpha of -0.2
    /// gives 0. A grayscale of 1 changes nothing, 3.33 turns red into an even grey of 77, and an
    /// alpha of 0.4 gives 0.4 * 255 = 102.
    /// </summary>
    [Theory]
    [InlineData(ShaderProperty.Flash, 1, 255, 255, 255)]
    [InlineData(ShaderProperty.Flash, -0.1f, 255, 0, 255)]
    [InlineData(ShaderProperty.Grayscale, 1, 255, 0, 255)]
    [InlineData(ShaderProperty.Grayscale, 3.33f, 77, 77, 255)]
    [InlineData(ShaderProperty.Alpha, 0.4f, 255, 0, 102)]
    [InlineData(ShaderProperty.Alpha, -0.2f, 255, 0, 0)]
    public void Named_floats_change_the_colour(string name, float value, byte red, byte others, byte alpha)
    {
        Cube(Vector3.Zero, new Material(Color.Red, Shader.Fade)).Overrides.SetFloat(name, value);

        Assert.Equal(new Pixel(red, others, others, alpha), Drawn()[0].Color);
    }

    [Fact]
    public void A_bright_grey_tint_keeps_its_hue_below_white_and_its_order_of_light_and_dark()
    {
        var gold = new Material();
        // The red part of the tint is above 1, so simply multiplying and cutting off would turn
        // the lighter greys into the same shade.
        gold.SetColor(ShaderProperty.TintColor, new Color(1.7f, 1.34f, 0.34f));
        gold.SetFloat(ShaderProperty.Grayscale, 3.33f);
        float[] greys = [0.2f, 0.4f, 0.55f, 0.7f, 0.85f, 1f];
        for (var i = 0; i < greys.Length; i++)
            Cube(new(i * 2, 0, 0), gold).Mesh = Painted(new Color(greys[i], greys[i], greys[i]));

        var shades = Drawn()
            .OrderBy(vertex => vertex.Position.X)
            .Chunk(36)
            .Select(cube => cube[0].Color.ToColor())
            .ToArray();

        // Even the white cube stays below 0.95, green keeps its share of 1.34 / 1.7, about 0.79 of
        // red, and a lighter grey still gives a lighter result.
        Assert.All(shades, shade => Assert.InRange(shade.R, 0.1f, 0.95f));
        Assert.All(shades, shade => Assert.Equal(1.34f / 1.7f, shade.G / shade.R, 0.02f));
        Assert.All(shades.Zip(shades[1..]), pair => Assert.True(pair.First.R < pair.Second.R));
    }

    [Fact]
    public void Extra_materials_and_outlines_draw_the_mesh_again_in_queue_order()
    {
        var cube = Cube(Vector3.Zero);
        var parent = new SceneObject("Parent");
        var outline = parent.Add(new Outline());
        // Drawn before the cube is put under the outlined parent, so that the change of parent has
        // to bring the outline to a renderer already in the list.
        Drawn();
        cube.Transform.SetParent(parent.Transform);
        // The shine is listed first, yet it has to come last: the order follows the shaders'
        // queues and not the list of materials.
        cube.Materials = [new Material(Shader.Shine), new Material()];
        Assert.Equal([Shader.Lit, Shader.Outline, Shader.Shine], Batches().Select(batch => batch.Key.Shader));

        outline.Enabled = false;
        cube.Materials = cube.Materials[1..];
        Assert.Equal([Shader.Lit], Batches().Select(batch => batch.Key.Shader));
    }

    [Fact]
    public void An_edited_mesh_is_drawn_whole_past_sixteen_bit_indices()
    {
        // Cloned, because the other cubes share _cube and must not grow with it.
        var mesh = _cube.Clone();
        Cube(Vector3.Zero).Mesh = mesh;
        Drawn();

        // Copies are added to a mesh that the list has already drawn. The last is moved by 3000 /
        // 100 = 30, so the farthest corner must be at 30.5, and that only shows if indices past
        // 65,535 work.
        for (var i = 1; i <= 3000; i++)
            mesh.Append(_cube, Matrix4x4.CreateTranslation(0, 0, i / 100f));

        Assert.True(mesh.VertexCount > ushort.MaxValue);
        Assert.Equal(30.5f, Drawn().Max(vertex => vertex.Position.Z));
    }

    [Fact]
    public void Solid_land_is_drawn_after_what_stands_on_it_in_one_order_from_every_side()
    {
        // After scaling the ground is 40 wide with its top at 0, and the cubes stand on it.
        var ground = Cube(new(0, -0.5f, 0));
        ground.Transform.LocalScale = new(40, 1, 40);
        var far = Cube(new(0, 0.5f, 9));
        var near = Cube(new(0, 0.5f, -4));
        var glass = Cube(new(0, 0.5f, 20), new Material(Shader.Transparent));
        var glassNear = Cube(new(0, 0.5f, -12), new Material(Shader.Transparent));
        (ground.SceneObject.Name, far.SceneObject.Name, near.SceneObject.Name) = ("Ground", "Far", "Near");
        (glass.SceneObject.Name, glassNear.SceneObject.Name) = ("Glass", "Near glass");

        // The same order is expected from the front and from the back, so it cannot come from
        // distance to the eye. The ground follows the solid cubes that stand on it, and the
        // transparent ones come after all solid ones.
        foreach (var eye in (Vector3[])[new(0, 12, -24), new(0, 12, 30)])
            Assert.Equal([far, near, ground, glass, glassNear], DrawnFrom(eye));

        List<MeshRenderer> DrawnFrom(Vector3 eye)
        {
            _camera.Transform.Position = eye;
            _camera.Transform.Rotation = Quaternion.LookRotation(-eye.Normalized, Vector3.Up);
            MeshRenderer[] cubes = [ground, far, near, glass, glassNear];
            List<MeshRenderer> order = [];
            foreach (var batch in Batches())
            {
                // Each run of 36 indices is one cube. The middle between its least and greatest
                // corner is matched to the renderer whose position is nearest, which works for the
                // scaled ground too.
                var indices = batch[DrawPass.World].Indices;
                for (var i = 0; i < indices.Length; i += 36)
                {
                    var corners = indices
                        .Slice(i, 36)
                        .ToArray()
                        .Select(index => batch.Vertices[index].Position);
                    var center = (corners.Aggregate(Vector3.Min) + corners.Aggregate(Vector3.Max)) / 2;
                    order.Add(cubes.MinBy(cube => Vector3.Distance(cube.Transform.Position, center))!);
                }
            }
            return order;
        }
    }

    [Fact]
    public void A_broad_mesh_is_drawn_and_casts_only_where_the_view_reaches_it_and_still_after_what_stands_on_it()
    {
        var land = Cube(Vector3.Zero);
        // Forty tiles a side, each 4 units wide, make 40 * 40 * 2 = 3200 triangles.
        land.Mesh = Mesh.Plane(160, 160, tiles: 40);
        // The post spans y from 1 to 2, which tells its corners apart from the land's at 0.
        var post = Cube(new(0, 1.5f, 0));
        _camera.Transform.Position = new(0, 20, 0);
        _camera.Transform.Rotation = Quaternion.Euler(90, 0, 0);

        // The land is moved away and back, so its chunks have to be placed and culled anew each
        // time.
        foreach (var at in (Vector3[])[Vector3.Zero, new(3, 0, 50), Vector3.Zero])
        {
            land.Transform.Position = at;
            var batch = Assert.Single(Batches());
            var drawn = Triangles(batch, DrawPass.World);
            // The plain answer: each triangle of the land whose own bounds touch the frustum. The
            // list may draw more, since it culls whole chunks, but must not lose any of these.
            var inView = Enumerable
                .Range(0, land.Mesh.Triangles.Length / 3)
                .Select(i => Placed(land, i))
                .Where(corners => _camera.Frustum.Intersects(Least(corners), Most(corners)))
                .ToList();
            Assert.All(inView, corners => Assert.Contains(corners, drawn));
            // At least the visible land and the post's 12 triangles, and at most a quarter of the
            // land's 3200.
            Assert.InRange(drawn.Count, inView.Count + 12, 3200 / 4);
            // The post's twelve come first, wherever the land's chunks lie.
            Assert.All(drawn.Take(12), corners => Assert.True(Least(corners).Y >= 1));
            Assert.All(drawn.Skip(12), corners => Assert.Equal(0, Most(corners).Y));

            // The shadow pass is culled on its own and held to the same quarter; its least is the
            // 12 triangles of the post.
            var casters = DrawList.Current.CullCasters(new ShadowView(_camera, Lighting.Daylight), _camera);
            Assert.InRange(Triangles(Assert.Single(casters.ToArray()), DrawPass.Shadow).Count, 12, 3200 / 4);
        }

        static List<Vector3[]> Triangles(DrawBatch batch, DrawPass pass) =>
            [
                .. batch[pass]
                    .Indices.ToArray()
                    .Chunk(3)
                    .Select(corners => corners.Select(at => batch.Vertices[at].Position).ToArray()),
            ];

        static Vector3[] Placed(MeshRenderer renderer, int triangle) =>
            [
                .. renderer
                    .Mesh!.Triangles.Slice(triangle * 3, 3)
                    .ToArray()
                    .Select(i =>
                        Vector3.Transform(renderer.Mesh.Vertices[i], renderer.Transform.WorldMatrix)
                    ),
            ];

        static Vector3 Least(Vector3[] corners) => corners.Aggregate(Vector3.Min);

        static Vector3 Most(Vector3[] corners) => corners.Aggregate(Vector3.Max);
    }

    [Fact]
    public void A_one_frame_draw_lasts_one_frame()
    {
        DrawList.DrawOnce(_cube, Matrix4x4.Identity, new Material());
        Assert.Equal(36, Drawn().Count);

        // Running a frame ends the draw; merely asking again within the same frame would not.
        _host.Frames();
        Assert.Empty(Drawn());
    }

    [Fact]
    public void The_sun_draws_only_what_can_shade_the_view()
    {
        _camera.Transform.Position = new(0, 20, 0);
        _camera.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        var ground = Cube(new(0, -0.5f, 0));
        ground.Transform.LocalScale = new(80, 1, 80);
        // A ray through the middle of the screen's left edge, followed down to y = 0. The x found
        // there is negative and marks where the visible ground ends on that side; by symmetry the
        // other side ends at -edge.
        var ray = _camera.ScreenPointToRay(new(0, _camera.PixelSize.Y / 2));
        var edge = ray.PointAt(ray.Origin.Y / -ray.Direction.Y).X;
        // The sunlight runs towards +x and +z, so a post beyond the left edge throws its shadow into view.
        var sunward = Post(new(edge - 3, 0, 0));
        var away = Post(new(-edge + 3, 0, 0));
        // The ground's top is at 0, so any corner above 0.5 would belong to a post. Both posts
        // stand out of view.
        Assert.DoesNotContain(Drawn(), vertex => vertex.Position.Y > 0.5f);

        var shadow = new ShadowView(_camera, Lighting.Daylight);
        // The far post does lie in the light's frustum, so it can only be left out because its
        // shadow falls away from the view.
        Assert.True(shadow.Frustum.Contains(away.Transform.Position));
        var casters = DrawList
            .Current.CullCasters(shadow, _camera)
            .ToArray()
            .SelectMany(batch =>
                batch[DrawPass.Shadow].Indices.ToArray().Select(index => batch.Vertices[index].Position)
            )
            .ToList();
        // Points above 0 belong to posts, as the ground does not rise that high.
        Assert.Contains(casters, point => point.X < edge - 2 && point.Y > 0);
        Assert.DoesNotContain(casters, point => point.X > -edge + 2 && point.Y > 0);

        // A post ten units tall whose lower end is at the given foot: the cube's middle is raised
        // by half of that height.
        MeshRenderer Post(Vector3 foot)
        {
            var post = Cube(foot + new Vector3(0, 5, 0));
            post.Transform.LocalScale = new(1, 10, 1);
            return post;
        }
    }

    [Fact]
    public void Blocks_on_the_grid_shade_corners_and_make_a_shore_until_they_leave()
    {
        var water = Cube(new(0, 0.4f, 0), new Material(Shader.Water));
        water.Mesh = Mesh.Plane(100, 100);
        // Its middle lies on the halves, so it fills exactly one cell of the grid. The next cube
        // is off the grid and fills none, which is why a single full cell is counted below.
        var block = Cube(new(3.5f, 0.5f, 5.5f));
        Cube(new(-3.2f, 0.5f, 0.3f));
        Drawn();
        Assert.True(DrawList.Current.Solids.IsSolid(new(3.5f, 0.5f, 5.5f)));
        Assert.Equal(1, DrawList.Current.Solids.Cells.Count(byte.MaxValue));
        // Measured from the middle of the block's cell at 3.5 to 6.5.
        Assert.Equal(3, FromLand(6.5f, 5.5f), 0.05);

        block.Enabled = false;
        // The removal may take several refreshes to work its way through, so ten are allowed
        // before checking.
        for (var i = 0; i < 10; i++)
            Drawn();
        Assert.False(DrawList.Current.Solids.IsSolid(new(3.5f, 0.5f, 5.5f)));
        // With no land near, the map reads its greatest distance.
        Assert.Equal(ShoreMap.Reach, FromLand(6.5f, 5.5f));

        // The map covers the grid with the world's origin at its middle: dividing by the width and
        // adding a half gives the texture coordinate. The stored share of the reach is then turned
        // back into units.
        static float FromLand(float x, float z) =>
            DrawList.Current.Shore.Distances.Sample(new Vector2(x, z) / SolidGrid.Width + new Vector2(0.5f)).R
            * ShoreMap.Reach;
    }

    [Fact]
    public void The_sea_is_drawn_in_view_and_not_inside_the_land_nor_after_the_land_has_gone()
    {
        var sea = Cube(Vector3.Zero, new Material(Shader.Water));
        // Twenty-five tiles over 200 units, so each is 8 wide. A tile is named by its middle, such
        // as -4 for the one from -8 to 0.
        sea.Mesh = Mesh.Plane(200, 200, tiles: 25);
        var island = Cube(Vector3.Zero);
        // The island's sides are at 15, between the tile lines at 8 and 16. Tiles up to 8 lie
        // wholly inside it, and the next ones reach past its shore.
        island.Transform.LocalScale = new(30, 4, 30);
        // Broad, closed and over open water: what is under it shows between the posts that it would stand on.
        var deck = Cube(new(40, 2, 0));
        deck.Transform.LocalScale = new(20, 1, 20);
        _camera.Transform.Position = new(0, 80, 0);
        _camera.Transform.Rotation = Quaternion.Euler(90, 0, 0);

        // Left out are the tiles inside the island and those beyond the view; the one beneath the
        // deck stays.
        var tiles = SeaTiles();
        Assert.DoesNotContain((-4, -4), tiles);
        Assert.DoesNotContain((4, 4), tiles);
        Assert.Contains((-12, -4), tiles);
        Assert.Contains((36, -4), tiles);
        Assert.DoesNotContain((-92, -92), tiles);
        // Of the island's sixteen tiles, those along its shore show.
        Assert.Equal(12, tiles.Count(tile => Math.Abs(tile.X) < 16 && Math.Abs(tile.Z) < 16));

        // With the island gone the sea below it has to return, again within a few refreshes.
        island.Enabled = false;
        for (var i = 0; i < 10; i++)
            SeaTiles();
        Assert.Contains((-4, -4), SeaTiles());

        // A triangle's middle is rounded down to its tile: x = -3 gives floor(-3 / 8) * 8 + 4 =
        // -4.
        HashSet<(int X, int Z)> SeaTiles() => WaterTiles(Batches());
    }

    [Fact]
    public void The_sea_that_raised_land_stands_before_is_left_out_from_where_the_eye_is()
    {
        var sea = Cube(Vector3.Zero, new Material(Shader.Water));
        sea.Mesh = Mesh.Plane(200, 200, tiles: 25);
        // The plateau spans 20 units to each side and y from -4 to 10. A line from the eye at
        // height 30 over its far top edge meets the sea near z = 55, so a good stretch behind it
        // is hidden.
        var plateau = Cube(new(0, 3, 0));
        plateau.Transform.LocalScale = new(40, 14, 40);
        _camera.Transform.Position = new(0, 30, -50);
        _camera.Transform.Rotation = Quaternion.LookRotation(new Vector3(0, -20, 50).Normalized, Vector3.Up);

        // Ten refreshes and culls come before anything is compared, so that the land has had time
        // to be taken in.
        for (var i = 0; i < 10; i++)
            SeaTiles(fromTheEye: true);
        // Culling by frustum and mask alone knows nothing of the eye and gives all tiles in view;
        // what the cull by camera lacks beside it has been left out as hidden.
        var inView = SeaTiles(fromTheEye: false);
        var drawn = SeaTiles(fromTheEye: true);
        var behind = inView.Except(drawn).ToList();
        // Something has to be left out behind the plateau and something drawn before it, or the
        // check below would pass on an empty list.
        Assert.Contains(behind, tile => tile.Z > 28);
        Assert.Contains(drawn, tile => tile.Z < -20);
        // Every line from the eye to a corner of a tile left out passes through the plateau.
        Assert.All(
            behind,
            tile =>
                Assert.All(
                    new[] { (-4, -4), (-4, 4), (4, -4), (4, 4) },
                    corner =>
                        Assert.True(
                            ThroughThePlateau(new Vector3(tile.X + corner.Item1, 0, tile.Z + corner.Item2))
                        )
                )
        );

        plateau.Enabled = false;
        for (var i = 0; i < 10; i++)
            SeaTiles(fromTheEye: true);
        // The tiles left out must be among those drawn now; others may have joined them.
        Assert.Superset(behind.ToHashSet(), SeaTiles(fromTheEye: true));

        // Walks the line from the eye in hundredths and asks at each point whether it lies inside
        // the plateau: less than 20, 7 and 20 from its middle at (0, 3, 0).
        bool ThroughThePlateau(Vector3 point)
        {
            var eye = _camera.Transform.Position;
            for (var along = 0f; along < 1; along += 0.01f)
                if (
                    Vector3.Abs(Vector3.Lerp(eye, point, along) - new Vector3(0, 3, 0)) is var off
                    && off.X < 20
                    && off.Y < 7
                    && off.Z < 20
                )
                    return true;
            return false;
        }

        HashSet<(int X, int Z)> SeaTiles(bool fromTheEye)
        {
            DrawList.Current.Refresh(_camera);
            var batches = fromTheEye
                ? DrawList.Current.Cull(DrawPass.World, _camera).ToArray()
                : DrawList.Current.Cull(DrawPass.World, _camera.Frustum, _camera.CullingMask).ToArray();
            return WaterTiles(batches);
        }
    }

    [Fact]
    public void The_open_sea_comes_after_its_shore_and_only_where_the_shore_map_reads_far_from_land()
    {
        var sea = Cube(Vector3.Zero, new Material(Shader.Water));
        sea.Mesh = Mesh.Plane(200, 200, tiles: 25);
        // Placed and sized so that its sides, at -15.5 and 7.5 along x and at -6.5 and 10.5 along
        // z, fall off the tile lines.
        var island = Cube(new(-4, 0, 2));
        island.Transform.LocalScale = new(23, 4, 17);
        _camera.Transform.Position = new(0, 80, 0);
        _camera.Transform.Rotation = Quaternion.Euler(90, 0, 0);

        // Near the island there has to be shore water, and more than 40 units out open water, so
        // neither list is empty when it is checked.
        var (shore, open) = SeaByProgram();
        Assert.Contains(shore, ByTheIsland);
        Assert.Contains(open, corners => corners.Max(corner => corner.X) < -40);
        // Every texel that a filtered read of the shore map takes over an open triangle is far from land.
        var look = Batches().Single(batch => batch.Key.Water is not null).Key.Water!;
        Assert.All(open, corners => Assert.True(NearestLand(corners) >= look.OpenFrom));

        // Without land nothing counts as shore, and the same place near the island turns into open
        // sea.
        island.Enabled = false;
        (shore, open) = SeaByProgram();
        Assert.Empty(shore);
        Assert.Contains(open, ByTheIsland);

        // Within about 12 units of the island's sides, all three corners.
        static bool ByTheIsland(Vector3[] corners) =>
            corners.All(corner => MathF.Abs(corner.X + 4) < 24 && MathF.Abs(corner.Z - 2) < 20);

        // The texels either side of each point, whose middles lie half a unit into their cells.
        static float NearestLand(Vector3[] corners)
        {
            var (min, max) = (
                Vector3.Min(corners[0], Vector3.Min(corners[1], corners[2])),
                Vector3.Max(corners[0], Vector3.Max(corners[1], corners[2]))
            );
            var nearest = float.PositiveInfinity;
            // The loop covers the cells on both sides of each edge. A triangle from x = 8 to 16
            // reads the cells starting at 7 up to 16, whose middles at 7.5 and 16.5 enclose it.
            for (var x = MathF.Floor(min.X - 0.5f); x <= MathF.Floor(max.X - 0.5f) + 1; x++)
            for (var z = MathF.Floor(min.Z - 0.5f); z <= MathF.Floor(max.Z - 0.5f) + 1; z++)
                nearest = MathF.Min(
                    nearest,
                    DrawList
                        .Current.Shore.Distances.Sample(
                            new Vector2(x, z) / SolidGrid.Width + new Vector2(0.5f)
                        )
                        .R * ShoreMap.Reach
                );
            return nearest;
        }

        (List<Vector3[]> Shore, List<Vector3[]> Open) SeaByProgram()
        {
            // Gives the shore map ten refreshes to follow the last change before the water is
            // read.
            for (var i = 0; i < 10; i++)
                Batches();
            var water = Batches().Single(batch => batch.Key.Water is not null);
            var seen = water[DrawPass.World];
            var triangles = seen
                .Indices.ToArray()
                .Select(index => water.Vertices[index].Position)
                .Chunk(3)
                .ToList();
            // OpenWaterFrom counts indices, so a third of it is the first open triangle; those
            // before it are shore.
            var openFrom = seen.OpenWaterFrom / 3;
            return (triangles[..openFrom], triangles[openFrom..]);
        }
    }

    [Fact]
    public void The_sea_that_no_shadow_reaches_comes_last_near_land_and_out_at_sea_and_follows_the_casters()
    {
        var sea = Cube(Vector3.Zero, new Material(Shader.Water));
        sea.Mesh = Mesh.Plane(200, 200, tiles: 25);
        // Too thin to be land: the sea all round it is open.
        var pole = Cube(new(6, 3, 2));
        pole.Transform.LocalScale = new(0.5f, 6, 0.5f);
        // Low and broad, so it makes a shore, whereas the thin pole casts a shadow on open sea.
        // Together they bring about all four mixtures of open and shaded.
        var island = Cube(new(-14, 0.5f, -10));
        island.Transform.LocalScale = new(6, 1, 6);
        _camera.Transform.Position = new(0, 40, 0);
        _camera.Transform.Rotation = Quaternion.Euler(90, 0, 0);

        // Each of the four kinds has to occur, or the checks on single triangles below could pass
        // without testing anything.
        var seen = Sea();
        foreach (
            var (open, shaded) in (ReadOnlySpan<(bool, bool)>)
                [(false, true), (false, false), (true, true), (true, false)]
        )
            Assert.Contains(seen, triangle => triangle.Open == open && triangle.Shaded == shaded);
        // Where the sunlight past each caster's corners and middle meets the sea, none of it is left unshaded.
        var (poleShadow, islandShadow) = (Shadow(pole), Shadow(island));
        Assert.All(
            seen.Where(triangle => !triangle.Shaded),
            triangle =>
                Assert.DoesNotContain(
                    poleShadow.Concat(islandShadow),
                    point => Covers(triangle.Corners, point)
                )
        );
        // The reverse for the pole: each point of its shadow must be covered by a triangle marked
        // as shaded.
        Assert.All(
            poleShadow,
            point => Assert.Contains(seen, triangle => triangle.Shaded && Covers(triangle.Corners, point))
        );

        // The same points have to lie in unshaded sea once the pole casts nothing.
        pole.Enabled = false;
        seen = Sea();
        Assert.All(
            poleShadow,
            point => Assert.Contains(seen, triangle => !triangle.Shaded && Covers(triangle.Corners, point))
        );

        static List<Vector3> Shadow(MeshRenderer caster)
        {
            var light = Lighting.Daylight.Direction;
            // The cube is 1 wide, so half the scale is the distance from its middle to each side.
            var (center, half) = (caster.Transform.Position, caster.Transform.LocalScale / 2);
            // Numbers 0 to 7 give the corners, one sign for each axis: 5 gives (1, -1, 1). Number
            // 8 is the middle. Each point then follows the light until its y is 0, the height of
            // the sea.
            return
            [
                .. Enumerable
                    .Range(0, 9)
                    .Select(i =>
                        i < 8
                            ? center + half * new Vector3(i % 2 * 2 - 1, i / 2 % 2 * 2 - 1, i / 4 * 2 - 1)
                            : center
                    )
                    .Select(point => point + light * (point.Y / -light.Y)),
            ];
        }

        // Seen from above, edges included.
        static bool Covers(Vector3[] corners, Vector3 point)
        {
            // For each side the sign tells on which hand the point lies. All of one sign means
            // inside, and allowing either sign makes the winding of the triangle irrelevant.
            var sides = Enumerable
                .Range(0, 3)
                .Select(i => (corners[i], corners[(i + 1) % 3]))
                .Select(side =>
                    (side.Item2.X - side.Item1.X) * (point.Z - side.Item1.Z)
                    - (side.Item2.Z - side.Item1.Z) * (point.X - side.Item1.X)
                )
                .ToList();
            return sides.All(side => side >= 0) || sides.All(side => side <= 0);
        }

        // As the window draws: the sun's casters first, then the world's triangles in view, run by run.
        List<(Vector3[] Corners, bool Open, bool Shaded)> Sea()
        {
            for (var i = 0; i < 10; i++)
                DrawList.Current.Refresh(_camera);
            // The returned casters are not needed here, but the call has to come before the sea is
            // culled, since that decides which of its triangles count as shaded.
            DrawList.Current.CullCasters(new ShadowView(_camera, Lighting.Daylight), _camera);
            var water = DrawList
                .Current.Cull(DrawPass.World, _camera)
                .ToArray()
                .Single(batch => batch.Key.Water is not null);
            var selection = water[DrawPass.World];
            var corners = selection
                .Indices.ToArray()
                .Select(index => water.Vertices[index].Position)
                .Chunk(3)
                .ToList();
            // Each run gives a range of indices with its two marks; divided by three it becomes a
            // range of triangles.
            return
            [
                .. Enumerable
                    .Range(0, DrawSelection.WaterRuns)
                    .Select(selection.WaterRun)
                    .SelectMany(run =>
                        corners[(run.From / 3)..(run.To / 3)]
                            .Select(triangle => (triangle, run.Open, run.Shaded))
                    ),
            ];
        }
    }

    [Fact]
    public void Particles_play_with_their_children_end_and_leave_the_rules_random_stream_alone()
    {
        // Five cube-shaped particles on the root and three flat puffs on a child, cloned from a
        // template as the emitters of one effect.
        var effect = Template
            .Build(
                "Effect",
                root =>
                {
                    root.Add(new ParticleEmitter { Burst = 5, Lifetime = 0.5f });
                    root.Child("Puffs")
                        .Add(
                            new ParticleEmitter
                            {
                                Shape = ParticleShape.Puff,
                                Burst = 3,
                                Lifetime = 0.5f,
                            }
                        );
                }
            )
            .Clone()
            .Get<ParticleEmitter>()!;

        effect.Play();
        _host.Seconds(0.2f);
        // A chip takes 36 indices and a puff, being a single quad, takes 6. This also shows that
        // playing the root started the child.
        Assert.Equal(5 * 36 + 3 * 6, Drawn().Count);

        // Now 0.6 s have passed, more than the lifetime of 0.5, so both emitters have ended.
        _host.Seconds(0.4f);
        Assert.False(effect.IsPlaying);
        Assert.Empty(Drawn());

        // The next random number has to equal the first one of a fresh host, so playing the
        // particles drew none from Rand.
        var next = Rand.Value;
        // Ended early to make way for the second host. The test class disposes it again
        // afterwards, so a second Dispose has to be harmless.
        _host.Dispose();
        using var untouched = new TestHost();
        Assert.Equal(Rand.Value, next);
    }

    [Fact]
    public void A_copy_handed_its_own_material_or_the_same_makes_no_list()
    {
        var (stone, wood) = (new Material(Color.White), new Material(Color.Red));
        var template = Template.Build("Block", root => root.Add(new MeshRenderer { Material = stone }));
        // Those that went before leave the set of the material's users room for the next.
        for (var i = 0; i < 4; i++)
        {
            var gone = template.Clone();
            (gone.Material, gone.Material) = (stone, wood);
            gone.SceneObject.DestroyNow();
        }

        // Both assignments to this copy are measured apart: first the material that it already
        // has, then another one.
        var copy = template.Clone();
        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.Material = stone;
        var same = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        copy.Material = wood;
        var other = GC.GetAllocatedBytesForCurrentThread() - before;
        var layered = template.Clone();
        // A list of two, of which setting Material replaces only the first; the second has to
        // survive.
        layered.Materials = [stone, stone];
        layered.Material = wood;

        // A list of one of its own took 32 bytes; one built from the old one's rest, and copied again, took 200.
        Assert.Equal((0, 0), (same, other));
        Assert.Equal([wood], copy.Materials);
        Assert.Equal([wood, stone], layered.Materials);
    }

    [Fact]
    public void Playing_an_emitter_plays_those_after_it_on_its_object_and_below_it_each_once()
    {
        var holder = new SceneObject("Effect");
        // Two emitters on one object, in this order, and a third on a child. No time passes
        // between the calls, so the counts simply add up.
        var (chips, cloud) = (
            holder.Add(new ParticleEmitter { Burst = 3, Lifetime = 5 }),
            holder.Add(new ParticleEmitter { Burst = 5, Lifetime = 5 })
        );
        var sparks = holder.Child("Sparks").Add(new ParticleEmitter { Burst = 7, Lifetime = 5 });

        // Plays itself and the child's emitter, but not the one that comes before it on the same
        // object.
        cloud.Play();
        Assert.Equal((0, 5, 7), (chips.ParticleCount, cloud.ParticleCount, sparks.ParticleCount));
        // Each gains its burst once. If the second emitter passed the call on in turn, the child
        // would gain 14 instead of 7.
        chips.Play();
        Assert.Equal((3, 10, 14), (chips.ParticleCount, cloud.ParticleCount, sparks.ParticleCount));
        chips.Play(withChildren: false);
        Assert.Equal((6, 10, 14), (chips.ParticleCount, cloud.ParticleCount, sparks.ParticleCount));
    }

    [Fact]
    public void A_copy_of_an_emitter_shares_its_settings_until_either_changes_one()
    {
        var template = Template
            .Build("Puff", root => root.Add(new ParticleEmitter { Burst = 4, Spread = 90 }))
            .Get<ParticleEmitter>()!;
        // Starts at the greatest value so that the first measurement replaces it.
        var (copy, bytes) = (template, long.MaxValue);
        // The least of a few, as a list that every copy joins grows now and then.
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            copy = template.Clone();
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // One change on each side, and to different settings, then a copy made after both. A
        // setting shared by mistake would show in the other's values.
        copy.Burst = 9;
        template.Spread = 10;
        var later = template.Clone();

        Assert.Equal((4, 10f), (template.Burst, template.Spread));
        // The copy keeps the spread of 90 that it was made with, while the later copy takes on 10.
        Assert.Equal((9, 90f), (copy.Burst, copy.Spread));
        Assert.Equal((4, 10f), (later.Burst, later.Spread));

        // The object, its transform and list of components and the emitter come to 528 bytes; the settings carried
        // in each copy of the emitter came to 96 more.
        Assert.InRange(bytes, 0, 560);
    }

    [Fact]
    public void A_copy_of_an_effect_plays_its_burst_in_room_borrowed_for_its_flight()
    {
        var template = Chips();
        long PlayACopy()
        {
            var effect = template.Clone().Get<ParticleEmitter>()!;
            // Read after cloning, so only playing the effect and ending it are counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            effect.Play();
            // Longer than the lifetime of 0.3 s, so the burst has ended and can give back the room
            // it borrowed.
            _host.Seconds(0.5f);
            Assert.False(effect.IsPlaying);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first copy is not measured, since it may have to create the room that the next one
        // borrows.
        PlayACopy();

        // Twelve particles would take an array of some 900 bytes of the copy's own.
        Assert.InRange(PlayACopy(), 0, 64);
    }

    [Fact]
    public void Copies_of_an_effect_drawn_one_after_another_draw_into_the_same_mesh()
    {
        var template = Chips();
        (long Bytes, int Drawn) DrawACopy()
        {
            var effect = template.Clone().Get<ParticleEmitter>()!;
            var (before, drawn) = (GC.GetAllocatedBytesForCurrentThread(), 0);
            effect.Play();
            // Thirty frames, about half a second, last beyond the chips' flight. Refreshing inside
            // the loop builds them for drawing on each frame.
            for (var frame = 0; frame < 30; frame++)
            {
                _host.Frames();
                DrawList.Current.Refresh(_camera);
                // The greatest count seen in the run, as the chips are gone by its end.
                drawn = Math.Max(drawn, effect.ParticleCount);
            }
            Assert.True(effect.IsDestroyed);
            return (GC.GetAllocatedBytesForCurrentThread() - before, drawn);
        }
        DrawACopy();
        // The least of a few, as the batch that they are drawn in grows now and then.
        var (bytes, drawn) = Enumerable.Range(0, 3).Select(_ => DrawACopy()).Min();

        // The copy's piece of the batch; twelve chips drawn in a mesh of its own took 54,384 bytes.
        Assert.Equal(12, drawn);
        Assert.InRange(bytes, 0, 128);
    }

    [Fact]
    public void A_decal_layer_draws_nothing_until_it_has_its_texture_and_then_draws_that()
    {
        var layer = new Material(Shader.Transparent);
        // The texture is set to null on purpose, which is not the same as never having asked for
        // one.
        layer.SetTexture(ShaderProperty.DecalColorMap, null);
        var board = Cube(Vector3.Zero);
        board.Materials = [new Material(Color.Red), layer];
        // Refreshes and culls anew at each call, so it shows the state after the latest change of
        // texture.
        var layerBatch = () => Batches().Single(batch => batch.Key.Shader == Shader.Transparent);
        byte[] Alphas() =>
            [
                .. layerBatch()[DrawPass.World]
                    .Indices.ToArray()
                    .Select(index => layerBatch().Vertices[index].Color.A),
            ];

        // The layer still has a batch, but all its corners are fully transparent, so nothing of it
        // shows.
        Assert.All(Alphas(), alpha => Assert.Equal(0, alpha));

        var decals = new RenderTexture(4, 4);
        layer.SetTexture(ShaderProperty.DecalColorMap, decals);
        // The batch has to take up the very texture that was set, and its corners become opaque.
        Assert.Same(decals, layerBatch().Key.Texture);
        Assert.All(Alphas(), alpha => Assert.Equal(255, alpha));
    }

    [Fact]
    public void A_projector_paints_by_the_meshs_texture_coordinates_only_what_lies_in_its_box()
    {
        var plane = new SceneObject("Plane").Add(new MeshRenderer { Mesh = Mesh.Plane(2, 2) });
        // Eight pixels across the plane's width of 2, so each stands for a quarter of a unit.
        var target = new RenderTexture(8, 8);
        var projector = new Material();
        projector.SetColor(ShaderProperty.BaseColor, Color.Blue);
        var commands = new RenderCommands();
        commands.SetRenderTarget(target);
        // Looking down from above the plane's right half: x from 0 to 1 across, z from -1 to 1.
        // Its z is mirrored, as a camera's: what lies ahead has a view depth below nothing.
        Matrix4x4.Invert(
            Matrix4x4.CreateScale(1, 1, -1)
                * Matrix4x4.CreateFromQuaternion(Quaternion.LookRotation(Vector3.Down, Vector3.Forward))
                * Matrix4x4.CreateTranslation(0.5f, 1f, 0f),
            out var view
        );
        // One unit across, two along and two deep. From a height of 1 the plane lies in the middle
        // of that depth.
        commands.SetViewProjectionMatrices(
            view,
            Matrix4x4.CreateOrthographicOffCenter(-0.5f, 0.5f, -1f, 1f, 0f, 2f)
        );
        commands.SetViewport(new Rect(0, 0, 8, 8));
        commands.DrawRenderer(plane, projector);
        // Read between recording and executing: the commands above only queue up, and Execute is
        // what has to raise the version.
        int version = target.Version;
        commands.Execute();

        Assert.True(target.Version > version);
        // Row 3 of the target. The box covers x from 0 to 1, the right half of the texture, so
        // pixels 4 to 7 are painted and 0 to 3 stay empty.
        for (var x = 0; x < 8; x++)
            Assert.Equal(x >= 4 ? 255 : 0, target.Pixels[3 * 8 + x].A);
        Assert.Equal(Pixel.From(Color.Blue), target.Pixels[3 * 8 + 6]);
    }

    /// <summary>
    /// The cubes share the mesh _cube, so a test that wants to edit the mesh must clone or replace
    /// it first. A material of null is allowed and still draws.
    /// </summary>
    private MeshRenderer Cube(Vector3 position, Material? material = null)
    {
        var cube = new SceneObject("Cube");
        cube.Transform.Position = position;
        return cube.Add(new MeshRenderer { Mesh = _cube, Material = material });
    }

    /// <summary>An effect as a hit makes one: a burst of twelve chips, destroyed once they have flown.</summary>
    private static ParticleEmitter Chips() =>
        Template.Build(
            "Chips",
            root =>
                root.Add(
                    new ParticleEmitter
                    {
                        Burst = 12,
                        Lifetime = 0.3f,
                        DestroyWhenDone = true,
                    }
                )
        );

    /// <summary>
    /// The colour goes into the vertices and not into a material, so a material's tint can be tried
    /// on several greys.
    /// </summary>
    private static Mesh Painted(Color color) => new Mesh("Painted").AddBox(Vector3.Zero, Vector3.One, color);

    /// <summary>The eight-unit tiles that the water among these batches draws, each found by a triangle's middle.</summary>
    private static HashSet<(int X, int Z)> WaterTiles(IEnumerable<DrawBatch> batches) =>
        [
            .. batches
                .Where(batch => batch.Key.Water is not null)
                .SelectMany(batch =>
                    batch[DrawPass.World]
                        .Indices.ToArray()
                        .Chunk(3)
                        .Select(corners =>
                            corners.Aggregate(Vector3.Zero, (sum, at) => sum + batch.Vertices[at].Position)
                            / 3
                        )
                        .Select(middle =>
                            ((int)MathF.Floor(middle.X / 8) * 8 + 4, (int)MathF.Floor(middle.Z / 8) * 8 + 4)
                        )
                ),
        ];

    private DrawBatch[] Batches()
    {
        // Has to come before the cull, which otherwise would not know of changes made since the
        // last refresh.
        DrawList.Current.Refresh(_camera);
        // Copied into an array so that the tests can query it with LINQ.
        return DrawList.Current.Cull(DrawPass.World, _camera.Frustum, _camera.CullingMask).ToArray();
    }

    /// <summary>The corners of every triangle in view.</summary>
    private List<DrawVertex> Drawn() =>
        [
            .. Batches()
                .SelectMany(batch =>
                    batch[DrawPass.World].Indices.ToArray().Select(index => batch.Vertices[index])
                ),
        ];
}
