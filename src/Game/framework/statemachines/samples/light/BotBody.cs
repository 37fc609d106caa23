/*
 * Holds what the sample bots share: the machine, the scene references, and the movement and errand
 * steps that the states call. Subclasses register the states; enabling enters FindFood, each frame
 * updates the current state, and disabling exits. The cycle is FindFood, GoHome and back, and Flee
 * interrupts either one, keeping the key to return to in _backState.
 */
namespace LiteFsm.Example;

/// <summary>A bot that carries food home and flees the pointer. Its subclasses show three ways to write the states.</summary>
public abstract class BotBody : Component
{
    private const float Speed = 10f;
    private const float Reach = 1f;
    private const float FearRadius = 4f;
    private const float LeastFlightSeconds = 2f;

    [Setting]
    internal Food _food = null!;

    [Setting]
    internal Home _home = null!;

    [Setting]
    internal SceneObject _foodAtHand = null!;

    protected readonly LiteFsm<State> _fsm = new();
    protected State _backState;

    protected Vector3 _runAwayDirection;

    public enum State
    {
        FindFood = 0,
        GoHome = 1,
        RunAway = 2,
    }

    public State CurrentState => _fsm.currentStateKey;

    /// <summary>
    /// Both must hold: more than 2 seconds in the state, and the pointer at least 4 units away.
    /// </summary>
    protected bool HasEscaped => _fsm.stateTime > LeastFlightSeconds && !IsNearMouse();

    protected override void OnEnable() => _fsm.Entry(State.FindFood);

    protected override void OnFrame() => _fsm.Update(Time.Delta);

    /// <summary>
    /// Exit makes the machine inactive, which lets the next OnEnable enter FindFood again; Entry
    /// ignores a running machine.
    /// </summary>
    protected override void OnDisable() => _fsm.Exit();

    protected bool IsNearMouse() => Vector3.Distance(Transform.Position, PointerPoint()) < FearRadius;

    protected bool IsAt(Component target) =>
        Vector3.Distance(Transform.Position, target.Transform.Position) < Reach;

    protected void MoveTo(Vector3 destination) =>
        Transform.Position = Vector3.MoveTowards(Transform.Position, destination, Speed * Time.Delta);

    protected void LookAt(Vector3 destination) => Transform.LookAt(destination);

    protected void WalkTo(Vector3 destination)
    {
        MoveTo(destination);
        LookAt(destination);
    }

    protected void TakeFood()
    {
        _foodAtHand.SetActive(true);
        _food.Respawn();
        _fsm.SetState(State.GoHome);
    }

    protected void DropFood()
    {
        _foodAtHand.SetActive(false);
        _fsm.SetState(State.FindFood);
    }

    protected void Flee()
    {
        // Read before the switch, since afterwards the current key is RunAway and the flight would
        // return to itself.
        _backState = _fsm.currentStateKey;
        _fsm.SetState(State.RunAway);
    }

    protected void ChooseEscape() => _runAwayDirection = (Transform.Position - PointerPoint()).Normalized;

    /// <summary>
    /// The aim is one unit ahead, so at speed 10 a frame longer than 0.1 seconds still moves the
    /// bot one unit at most.
    /// </summary>
    protected void RunOn() => WalkTo(Transform.Position + _runAwayDirection);

    /// <summary>Where the pointer is on the horizontal plane through the origin.</summary>
    private static Vector3 PointerPoint()
    {
        var ray = Camera.Main!.ScreenPointToRay(Input.PointerPosition);
        ray.Hits(new Plane(Vector3.Up, 0f), out float distance);
        return ray.PointAt(distance);
    }
}
