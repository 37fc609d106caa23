/*
 * Registers the same three states as closures; Errand builds both the food and the home state from
 * a target and an arrival step.
 */
namespace LiteFsm.Example;

/// <summary>The sample bot with its states written inline.</summary>
public sealed class Bot_Lambda : BotBody
{
    protected override void OnCreate()
    {
        _fsm.AddActions(State.FindFood, update: Errand(_food, TakeFood));
        _fsm.AddActions(State.GoHome, update: Errand(_home, DropFood));
        _fsm.AddActions(
            State.RunAway,
            enter: ChooseEscape,
            update: () =>
            {
                RunOn();
                if (HasEscaped)
                    _fsm.SetState(_backState);
            }
        );

        // The target is captured at registration, so assigning another food or home later does not
        // redirect the state, whereas _backState is read on each call.
        Action Errand(Component target, Action arrive) =>
            () =>
            {
                if (IsNearMouse())
                    Flee();
                else if (IsAt(target))
                    arrive();
                else
                    WalkTo(target.Transform.Position);
            };
    }
}
