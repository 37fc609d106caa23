namespace Client.NPC;

/// <summary>
/// How a swimmer's body follows its agent: it swims straight on at a share of the agent's speed and turns, on the
/// water's plane, towards a goal.
/// </summary>
internal static class Swimming
{
    private const float ForwardShare = 0.8f;
    private const float NearestTurnPoint = 0.1f;
    private const float LeastSquaredTurn = 0.1f;

    /// <summary>Where the body gets to in one step straight on.</summary>
    public static Vector3 Ahead(Body body, NavAgent agent, float step) =>
        body.Position + Forward(body) * (agent.Speed * ForwardShare * step);

    /// <summary>The degrees to turn towards the goal, clamped to the least and greatest turn; null when it is too near to turn for.</summary>
    /// <remarks>On the plane: the agent's mesh lies on the surface, the body under it.</remarks>
    public static float? AngleTo(Body body, Vector3 goal, Vector2 clamp)
    {
        var towards = (goal - body.Position).WithY(0f);
        if (towards.Length() < NearestTurnPoint)
            return null;
        return Math.Clamp(Vector3.SignedAngle(Forward(body), towards, Vector3.Up), clamp.X, clamp.Y);
    }

    /// <summary>Turns the body by the angle times the speed in the step, unless that turn is too small to matter.</summary>
    public static void Turn(Body body, float angle, float rotationSpeed, float step)
    {
        var turn = angle * rotationSpeed * step;
        if (turn * turn > LeastSquaredTurn)
            body.AngularVelocity = Vector3.Up * turn;
    }

    private static Vector3 Forward(Body body) => body.Rotation * Vector3.Forward;
}
