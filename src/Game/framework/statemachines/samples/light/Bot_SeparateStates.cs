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
        public required Bot_SeparateStates bot { get; init; }
    }

    private sealed class FindFoodState : StateBase
    {
        protected override void Update(float deltaTime)
        {
            if (bot.IsNearMouse())
                bot.Flee();
            else if (bot.IsAt(bot._food))
                bot.TakeFood();
            else
                bot.WalkTo(bot._food.Transform.Position);
        }
    }

    private sealed class GoHomeState : StateBase
    {
        protected override void Update(float deltaTime)
        {
            if (bot.IsNearMouse())
                bot.Flee();
            else if (bot.IsAt(bot._home))
                bot.DropFood();
            else
                bot.WalkTo(bot._home.Transform.Position);
        }
    }

    private sealed class RunAwayState : StateBase
    {
        protected override void Enter() => bot.ChooseEscape();

        protected override void Update(float deltaTime)
        {
            bot.RunOn();
            if (bot.HasEscaped)
                SetState(bot._backState);
        }
    }
}
