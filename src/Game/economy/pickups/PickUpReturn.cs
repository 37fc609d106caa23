namespace Client;

/// <summary>How a taken pick-up comes back where it lay and grows again: the same for items and bonuses.</summary>
internal static class PickUpReturn
{
    private const float GrowSeconds = 0.5f;

    /// <summary>Sets the holder back at its place and the graphic, shown again, back on it.</summary>
    public static void PutBack(Transform holder, Transform graphic, Vector3 position, Vector3 scale)
    {
        holder.Position = position;
        holder.LocalScale = Vector3.One;
        graphic.KillTweens();
        graphic.LocalPosition = Vector3.Zero;
        graphic.SceneObject.SetActive(true);
        Grow(graphic, scale);
    }

    /// <summary>Grows the graphic from nothing to a scale, with a bounce.</summary>
    public static void Grow(Transform graphic, Vector3 scale) =>
        graphic.TweenScale(scale, GrowSeconds).From(Vector3.Zero).WithEase(Ease.OutBounce);
}
