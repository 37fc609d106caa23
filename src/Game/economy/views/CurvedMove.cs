namespace Client;

/// <summary>The arc along which the views of elements travel.</summary>
internal static class CurvedMove
{
    private const float ControlPointRaise = 3f;

    /// <summary>The arc's point half-way.</summary>
    public static Vector3 Apex(Vector3 start, Vector3 target) =>
        (start + target) / 2f + Vector3.Up * (ControlPointRaise / 2f);

    /// <param name="moved">Told the share of the way and the step just made, after each move.</param>
    public static Tween Start(
        Transform view,
        Vector3 target,
        float seconds,
        Action<float, Vector3>? moved = null
    )
    {
        view.SceneObject.SetActive(true);
        var start = view.Position;
        var control = (start + target) / 2f + Vector3.Up * ControlPointRaise;
        return Tween.Value(0f, 1f, seconds, MoveTo).WithTarget(view);

        void MoveTo(float share)
        {
            var before = view.Position;
            view.Position = GraphicFunctions.GetQuadraticCoordinates(start, control, target, share);
            moved?.Invoke(share, view.Position - before);
        }
    }
}
