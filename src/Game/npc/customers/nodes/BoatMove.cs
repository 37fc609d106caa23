/*
 * Steers the boat frame by frame from its own place towards the target, at the speed kept under
 * Npc.SpeedKey. Farther than Near it turns to the way it sails; within Near it either completes at
 * once or first turns to the target's heading. The customer is carried by copying the seat's place
 * and rotation to him, which comes last in Update so that he gets the seat as it is after the
 * boat's move.
 */
using Client.AiUtility;
using Client.NPC;
using Client.Vehicle;

namespace Client.Ai;

/// <summary>Sails the customer's boat to a point, with him in his seat, and turns it to the point's heading there.</summary>
public sealed class BoatMove(Transform target, bool finishAlingRotation) : AiNode
{
    private const string BoatIdleAnimKey = "boat-idle";
    private const float DegreesPerSecond = 120f;
    private const float Near = 1f;
    private const float Aligned = 1f;

    private readonly Transform _target = target;
    private readonly bool _finishAlingRotation = finishAlingRotation;
    private Transform _transform = null!;
    private Boat _boat = null!;
    private AiData.Var<float> _speed = null!;

    /// <summary>
    /// The variable itself is kept, not its value, so a later SetSpeed takes effect in mid-voyage.
    /// </summary>
    protected override void Init() => _speed = aiData.GetVar<float>(Npc.SpeedKey);

    protected override void OnEnable()
    {
        _boat = aiData.Get<Boat>();
        _transform = aiData.Get<Transform>();
        _boat.SetKinematicState();
        aiData.Get<Animator>().CrossFade(BoatIdleAnimKey, Npc.FadeSeconds);
    }

    protected override void Update(float deltaTime)
    {
        var boat = _boat.Transform;
        // Taken at the boat's own height, so the target's height neither lifts the boat nor counts
        // in the distance.
        var goal = _target.Position.WithY(boat.Position.Y);
        var toGoal = goal - boat.Position;
        var step = Vector3.MoveTowards(boat.Position, goal, _speed.value * deltaTime);
        _boat.rigidbody.MovePosition(step);
        boat.Position = step;
        _boat.inputWorld = toGoal == Vector3.Zero ? Vector3.Zero : toGoal.Normalized;

        float maxTurn = DegreesPerSecond * deltaTime;
        if (toGoal.Length() >= Near)
            boat.Rotation = TurnTowards(
                boat.Rotation,
                Quaternion.LookRotation(toGoal.WithY(0f).Normalized),
                maxTurn
            );
        else if (!_finishAlingRotation)
            Complete();
        else
        {
            // Only the yaw comes from the target; pitch and roll stay the boat's own.
            var heading = boat.EulerAngles;
            var wanted = Quaternion.Euler(heading.X, _target.EulerAngles.Y, heading.Z);
            boat.Rotation = TurnTowards(boat.Rotation, wanted, maxTurn);
            if (Quaternion.Angle(boat.Rotation, wanted) < Aligned)
                Complete();
        }

        var seat = _boat.GetPlayerPoint();
        _transform.Position = seat.Position;
        _transform.Rotation = seat.Rotation;
    }

    internal static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        // At 120 degrees a second and a step of 0.02 seconds the most is 2.4 degrees, so a gap of
        // 90 is slerped by 2.4 / 90. A gap within the limit ends exactly on the goal, and a zero
        // gap never reaches the division.
        float angle = Quaternion.Angle(from, to);
        return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
