/*
 * Checks state machines, an AI node sequence and a mask-driven behaviour switcher by the order in
 * which their callbacks run. Callbacks append words to the shared _steps list: "+a" for entering,
 * "a" for an update and "-a" for leaving. AssertSteps compares the whole list and then empties it,
 * so each assertion covers only what happened since the one before. Light and Configurable build
 * machines whose states are already wired to that list.
 */
using Client.AiUtility;
using Core.ConfigurableFsm;
using LiteFsm;

namespace Cobbleholm.Game.Tests;

public sealed class StateMachineTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _steps = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALightMachineReentersItsStateAndStopsAtAnUnknownKey()
    {
        var fsm = Light("a", "b");
        fsm.onStateEnter += key => _steps.Add($"is {fsm.currentStateKey}");
        // Before Entry the machine has not started, so this call leaves no step behind.
        fsm.SetState("b");
        fsm.Entry("a");
        fsm.Update(2);
        Assert.Equal(2, fsm.stateTime);

        // Setting the current state again is a full re-entry: exit, enter, then the onStateEnter
        // event, with stateTime back at 0.
        fsm.SetState("a");
        Assert.Equal(0, fsm.stateTime);
        // The old state is left before the unknown key is reported. No state remains, so the next
        // Update runs nothing.
        fsm.SetState("x");
        fsm.Update(1);

        AssertSteps("+a, is a, a, -a, +a, is a, -a");
        Assert.Equal("Not found state x", Assert.Single(_game.TakeErrors()).Message);
    }

    [Fact]
    public void ANestedLightMachineRunsOnlyWhileItIsTheState()
    {
        var outer = Light("rest").Add("work", Light("dig").AsState<string>("dig"));
        outer.Entry("work");
        outer.Update(1);
        // Leaving "work" exits the inner machine's current state, and coming back enters "dig"
        // anew.
        outer.SetState("rest");
        outer.SetState("work");

        AssertSteps("+dig, dig, -dig, +rest, -rest, +dig");
    }

    [Fact]
    public void AStateThatSwitchesOnWhileBeingEnteredIsLeftProperly()
    {
        var light = Light("a", "c");
        // The enter action of b switches to c while b is still being entered. The exit of b must
        // run before c is entered, or b's cleanup would be skipped.
        light.AddActions("b", enter: () => light.SetState("c"), exit: Note("-b"));
        light.Entry("a");
        light.SetState("b");
        Assert.Equal("c", light.currentStateKey);
        AssertSteps("+a, -a, -b, +c");

        var fsm = Configurable("a", "c");
        fsm.AddState("b").Action(onEnter: () => fsm.SetState("c"), onExit: Note("-b"));
        fsm.Entry("a");
        fsm.SetState("b");
        Assert.Equal("c", fsm.CurrentStateKey);
        AssertSteps("+a, -a, -b, +c");
    }

    [Fact]
    public void EveryPassingTransitionOfATickIsTakenAndTheAnyStateComesLast()
    {
        var isDead = false;
        var fsm = Configurable("a", "b", "c", "dead");
        fsm.GetState("a")
            .Transition("b")
            .Transition("dead", () => false, () => throw new InvalidOperationException())
            .Transition("c", (new ConditionFunc(() => false), false));
        fsm.AnyState.Transition("dead", () => isDead);
        fsm.Entry("a");
        fsm.Update();
        // Both passing transitions of a are taken in one tick, in the order they were added, so b
        // is entered and left without an update of its own.
        AssertSteps("+a, a, -a, +b, -b, +c");

        isDead = true;
        fsm.Update();
        // The flag is still true on this second tick, yet dead is only updated: the any-state
        // transition does not re-enter the state that is already current.
        fsm.Update();
        AssertSteps("c, -c, +dead, dead");

        fsm.SetState("x");
        fsm.Update();
        AssertSteps("-dead");
        Assert.Single(_game.TakeErrors());
    }

    [Fact]
    [Runs(typeof(MonoState))]
    public void SceneObjectStatesAreSwitchedByEntryNormalAndAnyTransitions()
    {
        var brain = new SceneObject("root");
        // The root stays inactive while transitions are added, because activating it enters the
        // root state and takes the entry transition at once.
        brain.SetActive(false);
        var root = StateOn(brain);
        var (walk, rest, flee) = (
            StateOn(brain.Child("walk")),
            StateOn(brain.Child("rest")),
            StateOn(brain.Child("flee"))
        );
        root._entryTransitions.Add(To(walk, () => true));
        // The conditions look for words in _steps itself, so adding "tired" or "hurt" is what
        // triggers a switch, and AssertSteps would take the trigger away again.
        walk.AddTransition(To(rest, () => _steps.Contains("tired")));
        root._anyStateTransitions.Add(To(flee, () => _steps.Contains("hurt")));
        brain.SetActive(true);
        AssertSteps("+root, +walk");

        _steps.Add("tired");
        _game.Frames(2);
        _steps.Add("hurt");
        _game.Frames(2);
        brain.SetActive(false);
        AssertSteps("tired, -walk, +rest, hurt, -rest, +flee, -root, -flee");
        // Switching the root off leaves the current child state too and clears the child's own
        // active flag, not just its inherited one.
        Assert.DoesNotContain(brain.Transform.Children, child => child.SceneObject.ActiveSelf);

        MonoState StateOn(SceneObject holder) =>
            holder.Add(
                new MonoState
                {
                    _actions = [new ActionFunc(Note("+" + holder.Name), Note("-" + holder.Name))],
                }
            );

        static MonoState.Transition To(MonoState target, Func<bool> when) =>
            new() { _targetState = target, _conditions = [new ConditionFunc(when)] };
    }

    [Fact]
    public void ASequenceRunsOneNodeATickAndOnlyOnce()
    {
        var data = new AiData();
        data.GetVar<float>("wait").value = 2;
        var controller = new AiController(data);
        controller.SetRootNode(
            new AiSequence().Add(new Callback(Note("first"))).Add(new Pause()).Add(new Callback(Note("last")))
        );

        for (var tick = 1; tick <= 5; tick++)
        {
            controller.Update(1);
            // Disabling after every tick must not lose progress. Tick 1 runs the first callback,
            // ticks 2 and 3 go to the pause until its run time reaches 2, tick 4 runs the last
            // callback, and tick 5 finds nothing left.
            controller.Disable();
            _steps.Add($"{tick}");
        }

        AssertSteps("first, 1, 2, 3, last, 4, 5");
    }

    [Fact]
    public void AStateNumberSwitchesOnlyTheBehavioursWhoseFlagChanges()
    {
        var controller = new StateBehaviourController
        {
            _behaviours =
            [
                new Noting("swim", _steps),
                new Noting("look", _steps),
                new Noting("chop", _steps),
            ],
            _masks = [0b10, -1, 0b01],
        };
        // State n is on for masks with bit n set. State 0 starts look (-1 has all bits) and chop
        // (0b01).
        controller.currentState = 0;
        // An int shift uses the low five bits of its count, so 33 acts as bit 1: swim starts, chop
        // stops, and look is not touched because its flag stays on.
        controller.currentState = 33;
        controller.Update();

        AssertSteps("+look, +chop, +swim, -chop, swim, look");
    }

    private System.Action Note(string step) => () => _steps.Add(step);

    private void AssertSteps(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _steps));
        _steps.Clear();
    }

    /// <summary>
    /// AddActions takes enter, update, exit and returns the machine, which lets Aggregate chain the
    /// keys.
    /// </summary>
    private LiteFsm<string> Light(params string[] keys) =>
        keys.Aggregate(
            new LiteFsm<string>(),
            (fsm, key) => fsm.AddActions(key, Note("+" + key), Note(key), Note("-" + key))
        );

    /// <summary>
    /// Action takes enter, exit, update here, a different order from AddActions; swapping the last
    /// two would still compile.
    /// </summary>
    private Fsm<string> Configurable(params string[] keys)
    {
        var fsm = new Fsm<string>(new DiContainer());
        foreach (var key in keys)
            fsm.AddState(key).Action(Note("+" + key), Note("-" + key), Note(key));
        return fsm;
    }

    /// <summary>
    /// Reads the wait time from the shared AI data on each tick, so it needs "wait" to be set there
    /// beforehand.
    /// </summary>
    private sealed class Pause : AiNode
    {
        protected override void Update(float deltaTime)
        {
            if (runTime >= aiData.GetVar<float>("wait").value)
                Complete();
        }
    }

    private sealed class Noting(string name, List<string> steps) : Behaviour
    {
        protected override void Enter() => steps.Add("+" + name);

        protected override void Update() => steps.Add(name);

        protected override void Exit() => steps.Add("-" + name);
    }
}
