/*
 * Gives each state its own class, holding a reference to the bot whose shared steps it calls.
 * OnCreate adds the three instances, and the machine then calls their Enter and Update. The bot
 * keeps the data that passes between states, such as the escape direction and the state to return
 * to.
 */
namespace LiteFsm.Example;

/// <summary>The sample bot with a class for each state.</summary>
public sealed class Bot_SeparateStates : BotBody
{
    protected override void OnCreate() =>
        _fsm.Add(State.FindFood, new FindFoodState { bot = this })
            .Add(State.GoHome, new GoHomeState { bot = this })
            .Add(State.RunAway, new RunAwayState { bot = this });

    private abstract class StateBase : LiteFsm<State>.State
    {
        /// <summary>
        /// Typed as the enclosing class, because a nested class may reach BotBody's protected
        /// members only through that type, not through BotBody itself.
        /// </summary>
        public required Bot_SeparateStates bot { get; init; }

        protected Transform transform => bot.Transform;

        protected bool IsNearMouse() => bot.IsNearMouse();

        protected void MoveTo(Vector3 destination) => bot.MoveTo(destination);

        protected void LookAt(Vector3 destination) => bot.LookAt(destination);

        protected void WalkTo(Vector3 destination)
        {
            MoveTo(destination);
            LookAt(destination);
        }
    }

    private sealed class FindFoodState : StateBase
    {
        protected override void Update(float deltaTime)
        {
            if (IsNearMouse())
                bot.Flee();
            else if (bot.IsAt(bot._food))
                bot.TakeFood();
            else
                WalkTo(bot._food.Transform.Position);
        }
    }

    private sealed class GoHomeState : StateBase
    {
        protected override void Update(float deltaTime)
        {
            if (IsNearMouse())
                bot.Flee();
            else if (bot.IsAt(bot._home))
                bot.DropFood();
            else
                WalkTo(bot._home.Transform.Position);
        }
    }

    private sealed class RunAwayState : StateBase
    {
        /// <summary>
        /// Runs during the switch, so the direction is set before the first Update and the flight
        /// follows a straight line.
        /// </summary>
        protected override void Enter() => bot.ChooseEscape();

        protected override void Update(float deltaTime)
        {
            WalkTo(transform.Position + bot._runAwayDirection);
            // The switch happens inside this call: on return this state has already been exited,
            // so nothing that relies on it should follow.
            if (bot.HasEscaped)
                SetState(bot._backState);
        }
    }
}
