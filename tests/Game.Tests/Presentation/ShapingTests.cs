/*
 * Tests helpers that shape lines, pictures, rotations and meshes, mostly on objects placed under
 * one shared root. Each test sets up its input by hand, runs the helper directly or over some game
 * frames, and compares the result with numbers that follow from the input. Several also check that
 * what was given stays untouched, such as a shared material or the places of regrouped boxes.
 */
using Client.Helpers;

namespace Cobbleholm.Game.Tests;

public sealed class ShapingTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly SceneObject _root = new("Root");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The spacing is a guide, not an exact step. A length of 1 at 0.15 gives seven points, so six
    /// equal steps of about 0.167 and no short one at the end. With a spacing of 0, just the two
    /// ends remain.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.15f, 7)]
    [InlineData(0.29f, 0.15f, 2)]
    [InlineData(1f, 0f, 2)]
    public void ASmoothedLineIsSampledEvenly(float length, float spacing, int count)
    {
        var line = LineSmoother.SmoothLine([Vector3.Zero, Vector3.Right * length], spacing);
        Assert.Equal(count, line.Length);
        Assert.All(line, (point, i) => Assert.Equal(length * i / (count - 1), point.X, 1e-5f));
    }

    [Fact]
    [Runs(typeof(CurvedLineRenderer))]
    [Runs(typeof(CurvedLinePoint))]
    public void ABakedLineLiesWhereTheLiveOneDid()
    {
        (_root.Transform.Position, _root.Transform.EulerAngles) = (new(5, 1, 0), new(20, 70, 10));
        // The points lie at 0 and 4 along the root's own X axis, so the baked mesh must centre on
        // (2, 0, 0) in local space. The moved and turned root would expose a bake that kept world
        // positions.
        var curve = _root.Add(
            new CurvedLineRenderer
            {
                lineRenderer = _root.Add(new LineRenderer()),
                outputMeshRenderer = _root.Add(new MeshRenderer()),
                linePoints =
                [
                    _root.Child("A").Add(new CurvedLinePoint()),
                    _root.Child("B", at: new(4, 0, 0)).Add(new CurvedLinePoint()),
                ],
            }
        );
        curve.GetLineReady();
        _game.Frames(3);

        Assert.False(curve.lineRenderer.Enabled);
        Assert.True(curve.outputMeshRenderer.Mesh!.Bounds.Center.IsNear(new(2, 0, 0), 0.01f));
        curve.HideLines();
        _game.Until(() => !_root.ActiveSelf, within: 0.4f);
    }

    /// <summary>
    /// A height of 3 is less than the blur's reach, so the vertical pass runs past both borders at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(41)]
    [InlineData(3)]
    public void ABlurSpreadsAnEdgeEvenlyAndLeavesFlatChannelsAlone(int height)
    {
        // Three box blurs stand in for one Gaussian. Radii 4, 4 and 5 mean widths 9, 9 and 11,
        // whose variances (80 + 80 + 120) / 12 add to 23.3, a deviation of about 4.8.
        Assert.Equal([4, 4, 5], ParallelGaussianBlur.BoxRadii(5));
        var picture = Texture.Paint(40, height, (x, _) => new Color(x < 20 ? 0 : 1, 0.4f, 0));
        ParallelGaussianBlur.GaussianBlur(picture, 5);

        // A standard deviation from the edge, a Gaussian stands at 16 and 84 percent.
        Assert.Equal(0.16f, picture.GetPixel(14, 1).R, 0.03f);
        // Pixels 14 and 25 are centred 5.5 pixels either side of the edge, not exactly 5; the
        // tolerance covers the difference.
        Assert.Equal(0.84f, picture.GetPixel(25, 1).R, 0.03f);
        Assert.All(
            picture.Pixels.ToArray(),
            pixel => Assert.Equal((102, 0, 255), (pixel.G, pixel.B, pixel.A))
        );
    }

    [Fact]
    public void LookingAtSomethingTurnsTheShortWayRound()
    {
        var node = _root.Add(new DiNode { _references = [new(_root.Transform, "")] });
        var look = new LookAtBehaviour { _speed = 90 };
        // From 350 to 10 degrees is 20 the short way and 340 the long way. At 90 degrees a second
        // that is about 0.22 seconds against 3.8, so a turn the wrong way would not finish in the
        // loop below.
        _root.Transform.EulerAngles = new(0, 350, 0);
        look.Awake(node);
        look.SetPoint(Quaternion.Euler(0, 10, 0) * new Vector3(0, 9, 1));
        look.enabled = true;
        for (var i = 0; i < 14; i++)
        {
            _game.Frames();
            // The behaviour is not added to the scene as a component, so the test runs it after
            // each frame.
            look.Run();
        }

        Assert.Equal(10, _root.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    [Runs(typeof(OutlineAnimation))]
    public void AnOutlinePulsesOnItsOwnCopy()
    {
        var shared = new Material(Shader.Outline);
        var renderer = _root.Add(new MeshRenderer { Materials = [new Material(), shared] });
        _root.Add(
            new OutlineAnimation
            {
                _materialId = 1,
                _outlineMin = 1,
                _outlineMax = 3,
            }
        );
        // From 1 the width reaches 2 after half a second, 3 after one, and is back at 2 after one
        // and a half.
        foreach (var width in (float[])[2, 3, 2])
        {
            _game.Seconds(0.5f);
            Assert.Equal(width, renderer.Materials[1].GetFloat(ShaderProperty.OutlineWidth), 0.01f);
        }

        Assert.False(shared.Has(ShaderProperty.OutlineWidth));
    }

    [Fact]
    [Runs(typeof(CollectParts))]
    [Runs(typeof(AlingTransform))]
    [Runs(typeof(Client.Helpers.ChildMeshCombiner))]
    public void RegroupingAndCombiningKeepThingsInPlace()
    {
        _root.Transform.Position = new(1, 0, 0);
        var group = _root.Child("Group", at: new(0, 2, 0));
        var boxes = Enumerable
            .Range(0, 2)
            .Select(z =>
                group.Child("Box", at: new(0, 0, z)).Add(new MeshRenderer { Mesh = Mesh.Box(Vector3.One) })
            )
            .ToList();
        boxes[1].SceneObject.SetActive(false);

        _root.Add(new CollectParts { _parent = { ["Group"] = _root.Transform } }).Collect();
        _root.Add(new AlingTransform()).Execute();
        // Must come last: it combines as soon as it is added, and so needs the boxes already under
        // the root.
        _root.Add(new ChildMeshCombiner { _combineAtAwake = true });

        Assert.All(boxes, box => Assert.Same(_root.Transform, box.Transform.Parent));
        // The box centres stay at (1, 2, 0) and (1, 2, 1), so together they span -0.5 to 1.5 in Z.
        // The size of 2 shows that the inactive box was combined as well.
        Assert.Equal(new Bounds(new(1, 2, 0.5f), new(1, 1, 2)), _root.Get<MeshRenderer>()!.Mesh!.Bounds);
    }
}
