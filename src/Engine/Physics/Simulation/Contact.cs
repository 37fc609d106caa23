namespace Cobbleholm.Engine;

/// <summary>A place where a dynamic body's collider touches another collider, or may within this step.</summary>
internal readonly record struct Contact(
    Body Body,
    Collider Own,
    Collider Other,
    Gap Gap,
    Vector3 RelativeVelocity
)
{
    private const float TouchDistance = 0.025f;

    /// <summary>The other side's body, when physics moves that one too.</summary>
    public Body? OtherBody => Other.AttachedBody is { IsKinematic: false } body ? body : null;

    public bool TouchesAfter(float seconds)
    {
        var parting = Vector3.Dot(Body.Velocity - (OtherBody?.Velocity ?? Vector3.Zero), Gap.Normal);
        return Gap.Width + MathF.Min(0f, parting) * seconds <= TouchDistance;
    }

    public Collision AsCollision() => new(Other, Gap.Point, Gap.Normal, RelativeVelocity);
}
