using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Whether a sign, a count or a ring floating in the world lies over a person's face on the screen.</summary>
internal static class Faces
{
    /// <summary>His eyes, and the middle of his head between them and its joint, as the main camera shows them.</summary>
    public static Vector2[] OnScreen(Component person)
    {
        var head =
            Find(person.Transform, "Head")
            ?? throw new InvalidOperationException($"{person.Name} has no head");
        var eyes = Find(head, "Eyes") ?? head;
        var camera = Camera.Main!;
        return
        [
            .. new[] { eyes.Position, Vector3.Lerp(eyes.Position, head.Position, 0.5f) }.Select(point =>
            {
                var pixel = camera.WorldToScreenPoint(point);
                return new Vector2(pixel.X, pixel.Y);
            }),
        ];
    }

    public static void AssertClear(UiRect part, Component person)
    {
        var area = part.ScreenArea!.Value;
        foreach (var point in OnScreen(person))
            Assert.False(
                area.Contains(point),
                $"{part.Name} at {area} lies over {person.Name}'s face at {point}"
            );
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
