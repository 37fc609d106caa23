namespace Cobbleholm.Content;

/// <summary>Sparkles that drift up from something that is ready to be used.</summary>
internal static class Glitter
{
    public static SceneObject Place(SceneObject parent, Vector3 area, params Color[] colors)
    {
        // Culling switches the inner object, which leaves the outer one to its owner.
        var glitter = parent.Child("Glitter", at: Vector3.Up * 0.5f);
        var holder = glitter.Child("Sparkles");
        holder.Add(new CullGroup { _bounds = new(Vector3.Up, area + new Vector3(4f)) });

        var sparkles = holder.Add(Emitters.Sparks(0, reach: 0f, colors));
        (sparkles.PlayOnEnable, sparkles.Looping, sparkles.Rate, sparkles.Area) = (true, true, 9f, area);
        (sparkles.Speed, sparkles.Spread, sparkles.Drag) = ((1f, 2f), 10f, 0f);
        (sparkles.Lifetime, sparkles.Size) = ((1f, 1.6f), (0.3f, 0.6f));
        return glitter;
    }
}
