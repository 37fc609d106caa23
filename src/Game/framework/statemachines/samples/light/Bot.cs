/*
 * Registers three states whose callbacks walk, act or switch state, while BotBody starts and
 * updates the machine. Registration must come before OnEnable enters FindFood, because entry with
 * an unknown key only logs an error.
 */
namespace LiteFsm.Example;

/// <summary>The sample bot with named methods as its states' callbacks.</summary>
public sealed class Bot : BotBody
{
    protected override void OnCreate() =>
        _fsm.AddActions(State.FindFood, update: FindFood)
            .AddActions(State.GoHome, update: GoHome)
            .AddActions(State.RunAway, enter: ChooseEscape, update: RunAway);

    private void FindFood()
    {
        if (IsNearMouse())
            Flee();
        else if (IsAt(_food))
            TakeFood();
        else
            WalkTo(_food.Transform.Position);
    }

    private void GoHome()
    {
        if (IsNearMouse())
            Flee();
        else if (IsAt(_home))
            DropFood();
        else
            WalkTo(_home.Transform.Position);
    }

    private void RunAway()
    {
        // Moves first, so the escape test uses the new position.
        RunOn();
        if (HasEscaped)
            _fsm.SetState(_backState);
    }
}
