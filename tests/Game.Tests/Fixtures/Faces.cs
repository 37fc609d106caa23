namespace Cobbleholm.Game.Tests;

/// <summary>Whether a sign, a count or a ring floating in the world lies over a person's face on the screen.</summary>
internal static class Faces
{
    /// <summary>The front of a person's head, from chin to brow and cheek to cheek, in the head's own measures.</summary>
    private static readonly Vector3[] Corners =
    [
        new(-0.34f, 0.05f, 0.4f),
        new(0.34f, 0.05f, 0.4f),
        new(-0.34f, 0.55f, 0.4f),
        new(0.34f, 0.55f, 0.4f),
    ];

    /// <summary>Where the main camera shows his face.</summary>
    public static Rect OnScreen(Component person)
    {
        var head =
            Find(person.Transform, "Head")
            ?? throw new InvalidOperationException($"{person.Name} has no head");
        var camera = Camera.Main!;
        var pixels = Corners
            .Select(corner =>
            {
                var pixel = camera.WorldToScreenPoint(head.TransformPoint(corner));
                return new Vector2(pixel.X, pixel.Y);
            })
            .ToArray();
        return Rect.FromMinMax(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }

    public static void AssertClear(UiRect part, Component person)
    {
        var (area, face) = (part.ScreenArea!.Value, OnScreen(person));
        Assert.False(area.Overlaps(face), $"{part.Name} at {area} lies over {person.Name}'s face at {face}");
    }

    private static Transform? Find(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.SceneObject.Name == name)
                return child;
            if (Find(child, name) is { } found)
                return found;
        }
        return null;
    }
}
