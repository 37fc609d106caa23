/*
 * Checks independent helpers: text and number formatting, noise, pooled and struct lists, and
 * extensions for physics, UI and particles. Each test stands alone. Those that need a clock, a
 * repeatable random run or scene objects open their own TestGame, and the others call the helper
 * directly.
 */
using CsCheck;

namespace Cobbleholm.Game.Tests;

public sealed class UtilityTests
{
    [Theory]
    [InlineData(999, 2, "999", 999f, "")]
    [InlineData(10000, 0, "10K", 10000f, "")]
    [InlineData(25300, 1, "25.3K", 25.3f, "K")]
    [InlineData(1000000, 1, "1.0M", 1000f, "K")]
    [InlineData(2600000, 0, "3M", 2.6f, "M")]
    public void TheTwoMoneyFormatsHaveTheirOwnThresholds(
        int money,
        int decimals,
        string text,
        float value,
        string unit
    )
    {
        Assert.Equal(text, Utilities.GetFormatedMoneysText(money, decimals));
        Assert.Equal((value, unit), Utilities.GetFormatedMoneys(money));
    }

    [Theory]
    [InlineData("{0}.5", 9.5f)]
    [InlineData("{0},5", 9.5f)]
    [InlineData("{0}", 10f)]
    [InlineData("1,{0}.5", -1f)]
    [InlineData("NaN", -1f)]
    [InlineData("", -1f)]
    public void ATimestampIsReadWithEitherDecimalSeparator(string pattern, float secondsPassed)
    {
        using var game = new TestGame();
        var stored = string.Format(pattern, Time.UtcNow.ToUnixTimeSeconds() - 10);

        // The comparison is exact, so it needs a game clock that does not advance between the two
        // reads. Ten seconds less the stored half leaves 9.5.
        Assert.Equal(secondsPassed, Utilities.SecondsPassedFromTimestamp(stored));
    }

    [Theory]
    [InlineData(false, "My HTMLPage")]
    [InlineData(true, "My HTML Page")]
    public void WordsAreSplitAtCapitals(bool preserveAcronyms, string sentence) =>
        Assert.Equal(sentence, Utilities.AddSpacesToSentence("MyHTMLPage", preserveAcronyms));

    [Theory]
    [InlineData(10, 10)]
    [InlineData(-10, 350)]
    [InlineData(90, 30)]
    [InlineData(-90, 330)]
    public void AnAngleIsClampedAcrossZero(float angle, float clamped) =>
        Assert.Equal(clamped, Utilities.ClampAngle(angle, -30, 30));

    [Fact]
    public void AShuffleIsAPermutationThatReplaysWithTheRun()
    {
        using var game = new TestGame();
        var first = Enumerable.Range(0, 20).ToArray().Shuffle();
        // The restart resets the random sequence. The array and the list overloads must draw from
        // it in the same way to give equal orders.
        game.Restart();

        Assert.Equal(first, Enumerable.Range(0, 20).ToList().Shuffle());
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        // Sorting gives back 0 to 19, so nothing was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
    }

    [Fact]
    public void NoiseIsBoundedSmoothAndSeeded()
    {
        Assert.Equal(256, Noise3d.Source.ToArray().Distinct().Count());
        var noise = new Noise3d();
        var coordinate = Gen.Double[-300, 300].Select(value => (float)value + 0.0137f);
        Gen.Select(coordinate, coordinate, coordinate, (x, y, z) => new Vector3(x, y, z))
            .Sample(
                point =>
                {
                    Assert.InRange(noise.Evaluate(point), -1, 1);
                    // A shift of 0.002 on each axis may change the value by at most 0.04, which a
                    // jump at a cell border would exceed.
                    Assert.Equal(noise.Evaluate(point), noise.Evaluate(point + new Vector3(0.002f)), 0.04f);
                },
                iter: 2000
            );

        var probe = new Vector3(0.3f, -4.6f, 7.2f);
        // A non-default seed can still give the default noise at this point, as this one does, so
        // a changed seed is no proof of a changed field.
        Assert.Equal(noise.Evaluate(probe), new Noise3d(0x01010101).Evaluate(probe));
        Assert.NotEqual(noise.Evaluate(probe), new Noise3d(5).Evaluate(probe));
    }

    [Fact]
    public void IntegerVectorsRoundToEvenAndDivideSafely()
    {
        // Halves go to the even neighbour: 2.5 to 2, 3.5 to 4 and -2.5 to -2.
        Assert.Equal(new(2, 4, -2), Vector3Int16.Round(new(2.5f, 3.5f, -2.5f)));
        Assert.Equal(new(3, -3, 0), new Vector3Int32(7, -7, 0) / 2);
        // Division by zero gives zero here, and int.MinValue / -1 below stays int.MinValue, where
        // plain C# integer division would throw in both cases.
        Assert.Equal(Vector3Int32.zero, Vector3Int32.one / 0);
        Assert.Equal(new(int.MinValue, -1, 0), new Vector3Int32(int.MinValue, 1, 0) / -1);
    }

    [Fact]
    public void AStructListGrowsAndFillsAGapWithItsLastElement()
    {
        var list = new StructList<int>(2);
        foreach (var value in new[] { 1, 2, 3 })
            list.Add(value);
        list.GetRef(2) *= 10;
        // The last element moves into the gap, so order is not kept: [1, 2, 30] becomes [30, 2].
        // The slot behind the new end is reset to 0, and GetRef can still read it past Count.
        list.RemoveWithLastElement(0);

        Assert.Equal((2, 30, 2, 0), (list.Count, list.GetRef(0), list.GetRef(1), list.GetRef(2)));
    }

    [Fact]
    public void TheListPoolLendsTheFirstListThatIsNotTooLarge()
    {
        // The lists hold an item when released, so the check below shows that they are emptied
        // before being lent again.
        foreach (var capacity in new[] { 41, 9, 30, 12 })
            ListPool<UtilityTests>.Release(new(capacity) { this });

        var lent = Enumerable.Range(0, 3).Select(_ => ListPool<UtilityTests>.Get(10)).ToList();

        // For a request of 10, 41 is too large and 9 too small, so 30 and 12 go out in the order
        // they were released. The third request finds no other fit and gets a capacity of exactly
        // 10.
        Assert.Equal([30, 12, 10], lent.Select(list => list.Capacity));
        Assert.All(lent, Assert.Empty);
    }

    [Fact]
    public void ARectangleIsPlacedOverAWorldPointOrAnotherRectangle()
    {
        using var game = new TestGame();
        var camera = new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 5 });
        var canvas = UiRect.Create("Canvas");
        canvas.SceneObject.Add(new UiCanvas());
        var marker = UiRect.Create("Marker", canvas);
        var icon = UiRect.Create("Icon", canvas).Pin(Vector2.One, -20, -20);
        game.Frames();

        Utilities.AllignRectToWorldPoint(marker, new(1, -2.5f, 10), camera);
        // The camera shows 5 units above its centre and -2.5 lands at -180, so one unit is 72
        // canvas units and x = 1 gives 72. Depth plays no part in an orthographic view.
        Assert.True(Vector3.Distance(new(72, -180, 0), marker.LocalPosition) < 0.1f);

        // The icon hangs from another anchor than the marker, so the marker's anchored position
        // cannot be copied as it is; it is converted to the value that puts both in one place.
        icon.AnchoredPosition = Utilities.SwitchToRectTransform(marker, icon);
        game.Frames();
        Assert.True(Vector3.Distance(marker.LocalPosition, icon.LocalPosition) < 0.1f);
    }

    [Fact]
    public void ACopiedColliderHasTheShapeAndLeavesItsSourceAlone()
    {
        using var game = new TestGame();
        var source = new SceneObject("Source").Add(new BoxCollider { Size = new(4, 1, 1) });
        var holder = new SceneObject("Copy");
        holder.Transform.Position = new(0, 10, 0);

        var copy = holder.AddComponent<Collider>(source);

        // The copied width of 4 reaches 2 to each side, so 1.9 is inside around the holder at y =
        // 10. The source stays at the origin and must not contain that point.
        Assert.True(copy.IsInsideCollider(new(1.9f, 10, 0)));
        Assert.False(source.IsInsideCollider(new(1.9f, 10, 0)));
    }

    [Fact]
    public void ABodyIsStoodOnTheSurfaceAheadUnlessThatPlaceIsBlocked()
    {
        using var game = new TestGame();
        var slope = new SceneObject("Slope") { Layer = GameLayers.Floor };
        slope.Transform.EulerAngles = new(0, 0, 20);
        slope.Add(new BoxCollider { Size = new(20, 2, 20) });
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new(0, 3, 0);
        var body = walker.Add(new Body { IsKinematic = true });
        var floor = LayerMask.Of(GameLayers.Floor);
        game.Frames();

        body.MoveRigidbodyAlongCollider(Vector3.Forward, speed: 60, floor);
        game.Seconds(0.1f);

        // Speed 60 over a step of 1/60 s is one unit forward.
        Assert.Equal(1f, body.Position.Z, 0.01f);
        // Measured along the slope's normal, the top face is 1 from the centre, so the body stands
        // 0.5 above it, with its up axis turned to the normal.
        Assert.Equal(1.5f, Vector3.Dot(body.Position, slope.Transform.Up), 0.01f);
        Assert.Equal(1f, Vector3.Dot(walker.Transform.Up, slope.Transform.Up), 0.001f);
        var turning = Vector3.Zero;
        // This move heads into the slope, whose layer is also the blocking one, so it is refused
        // with false.
        Assert.False(
            body.MoveRigidbodyAlongColliderWithDamping(
                -slope.Transform.Up,
                30,
                ref turning,
                0.1f,
                floor,
                blockLayer: floor
            )
        );
    }

    [Fact]
    public void FadedParticlesKeepTheirColoursAndEndTransparent()
    {
        using var game = new TestGame();
        var emitter = new SceneObject("Smoke").Add(
            new ParticleEmitter { ColorOverLifetime = new(Color.Red, Color.White) }
        );

        emitter.Fade(1f);
        game.Seconds(0.5f);
        // Half way the alpha is already 0.25, matching the square of the remaining half and not a
        // straight fade, which would give 0.5.
        Assert.Equal(0.25f, emitter.ColorOverLifetime!.Evaluate(1f).A, 0.03f);
        game.Seconds(0.6f);
        // Only alpha is faded: red stays red and ends at exactly 0.
        Assert.Equal(Color.Red.WithAlpha(0f), emitter.ColorOverLifetime.Evaluate(0f));
    }

    [Fact]
    public void AValueIsFoundByItsExactTypeAndKey()
    {
        var near = default(CameraTransformFollowerPresetData) with { fov = 30 };
        var values = new ValueCollection
        {
            _valueCollection =
            [
                new StringValue { key = "near" },
                new IntValue { key = "far", value = 2 },
                new IntValue { key = "near", value = 1 },
                new CameraPreset { key = "near", value = near },
            ],
        };

        // Without a key the first entry of the asked type wins, which is 2. With "near" the string
        // entry is passed over even though its key matches and it comes first.
        Assert.Equal((2, 1), (values.Get<int>(), values.Get<int>("near")));
        Assert.Equal(near, values.Get<CameraTransformFollowerPresetData>("near"));
        // The type must match exactly; object does not stand for all the entries.
        Assert.Null(values.Get<object>());
    }
}
