namespace Cobbleholm.Engine;

/// <summary>The layers, states and parameters of an <see cref="Animator"/>. States join the layer begun last.</summary>
[Shared]
public sealed class AnimationGraph
{
    internal const float DefaultFadeSeconds = 0.2f;

    public IEnumerable<string> StateNames => Layers.SelectMany(layer => layer.States.Keys);

    /// <summary>The states that a switch or the end of a clip leads to, and that its layer lacks.</summary>
    public IEnumerable<string> MissingStates =>
        Layers.SelectMany(
            (layer, index) =>
                layer
                    .States.Values.Select(state => state.Then)
                    .OfType<string>()
                    .Concat(Switches.Where(change => change.Layer == index).Select(change => change.To))
                    .Except(layer.States.Keys)
        );

    /// <summary>Every clip of its states, each once. Worked out once: each figure that comes into the world asks.</summary>
    public ReadOnlyList<AnimationClip> Clips =>
        new(
            _clips ??= [
                .. Layers
                    .SelectMany(layer => layer.States.Values)
                    .SelectMany(state => state.Clips, (_, entry) => entry.Clip)
                    .Distinct(),
            ]
        );

    internal List<LayerPlan> Layers { get; } = [new(1f)];

    private List<AnimationClip>? _clips;

    internal Dictionary<string, float> Defaults { get; } = [];

    internal List<Switch> Switches { get; } = [];

    /// <summary>Begins a layer, which overrides those before it in whatever its state animates.</summary>
    public AnimationGraph Layer(float weight = 1f)
    {
        Layers.Add(new LayerPlan(weight));
        return this;
    }

    public AnimationGraph Parameter(string name, float initial)
    {
        Defaults[name] = initial;
        return this;
    }

    /// <summary>A state that leaves the layers below as they are.</summary>
    public AnimationGraph Empty(string name) => Add(new AnimationState(name, []));

    /// <summary>A state for each clip, under the clip's own name.</summary>
    public AnimationGraph States(params AnimationClip[] clips)
    {
        foreach (var clip in clips)
            State(clip.Name, clip);
        return this;
    }

    /// <summary>A state of one clip.</summary>
    /// <param name="speedBy">A float that multiplies its speed.</param>
    /// <param name="timeBy">A float that says which share of the clip to show, in place of the clock.</param>
    /// <param name="then">The state to fade to once the clip has played through.</param>
    public AnimationGraph State(
        string name,
        AnimationClip clip,
        float speed = 1f,
        string? speedBy = null,
        string? timeBy = null,
        string? then = null
    ) =>
        Add(
            new AnimationState(name, [(0f, clip)])
            {
                Speed = speed,
                SpeedBy = speedBy,
                TimeBy = timeBy,
                Then = then,
            }
        );

    /// <summary>A state that mixes, in step, the two clips on either side of a float's value.</summary>
    public AnimationGraph Blend(string name, string by, params (float At, AnimationClip Clip)[] clips) =>
        Blend(name, by, clips, speedBy: null);

    /// <inheritdoc cref="State"/>
    public AnimationGraph Blend(
        string name,
        string by,
        (float At, AnimationClip Clip)[] clips,
        string? speedBy = null,
        string? timeBy = null,
        string? then = null
    ) =>
        Add(
            new AnimationState(name, [.. clips.OrderBy(entry => entry.At)])
            {
                BlendBy = by,
                SpeedBy = speedBy,
                TimeBy = timeBy,
                Then = then,
            }
        );

    /// <summary>Fades this layer to a state whenever an int changes to a value.</summary>
    public AnimationGraph When(string parameter, int value, string to, float seconds = DefaultFadeSeconds)
    {
        Switches.Add(new Switch(parameter, value, Layers.Count - 1, to, seconds));
        return this;
    }

    public AnimationGraph OnTrigger(string trigger, string to, float seconds = DefaultFadeSeconds)
    {
        Switches.Add(new Switch(trigger, null, Layers.Count - 1, to, seconds));
        return this;
    }

    private AnimationGraph Add(AnimationState state)
    {
        _clips = null;
        Layers[^1].States.Add(state.Name, state);
        Layers[^1].Initial ??= state;
        return this;
    }

    internal sealed record LayerPlan(float Weight)
    {
        public Dictionary<string, AnimationState> States { get; } = [];

        public AnimationState? Initial { get; set; }
    }

    /// <summary>A change of state on an int's value, or on a trigger when it has none.</summary>
    internal readonly record struct Switch(string Parameter, int? Value, int Layer, string To, float Seconds);
}
