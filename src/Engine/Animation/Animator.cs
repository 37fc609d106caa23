namespace Cobbleholm.Engine;

/// <summary>Plays the states of an <see cref="AnimationGraph"/> on the rig under its object.</summary>
public sealed class Animator : Animated
{
    /// <summary>The side of a box around its object that holds any figure and its shadow.</summary>
    private const float RigSize = 10f;

    private readonly Dictionary<string, float> _parameters = [];
    private AnimatorLayer[]? _layers;

    /// <summary>Read when the animator is first used.</summary>
    [Setting]
    public AnimationGraph Graph { get; set; } = null!;

    /// <summary>Leaves the rig unposed while the main camera cannot see it. States and events go on.</summary>
    [Setting]
    public bool SkipsPoseOffScreen { get; set; }

    private AnimatorLayer[] Layers => _layers ??= Prepare();

    public bool HasState(string state, int layer = 0) => LayerAt(layer)?.Find(state) is not null;

    /// <summary>The state that is playing, or being faded from.</summary>
    public string? CurrentState(int layer = 0) => LayerAt(layer)?.Current.Name;

    /// <summary>The state being faded to; none outside a fade.</summary>
    public string? NextState(int layer = 0) => LayerAt(layer)?.Next?.Name;

    /// <summary>How many laps of its clip the current state has played.</summary>
    public float NormalizedTime(int layer = 0) => LayerAt(layer)?.Laps ?? 0f;

    /// <summary>Switches to a state without a fade, a share of the way in.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f) =>
        CrossFadeNormalized(state, 0f, layer, normalizedTime);

    public void CrossFade(string state, float seconds, int layer = 0, float offsetSeconds = 0f)
    {
        if (Require(state, layer) is var (owner, found))
            owner.FadeTo(found, seconds, offsetSeconds / owner.LengthOf(found));
    }

    /// <summary>Fades over a share of the current state's length, starting a share of the way into the new one.</summary>
    public void CrossFadeNormalized(string state, float share, int layer = 0, float normalizedTime = 0f)
    {
        if (Require(state, layer) is var (owner, found))
            owner.FadeTo(found, share * owner.LengthOf(owner.Current), normalizedTime);
    }

    public void SetLayerWeight(int layer, float weight) =>
        LayerAt(layer)?.Weight = Math.Clamp(weight, 0f, 1f);

    public float GetFloat(string name) =>
        _parameters.TryGetValue(name, out var value) ? value : Graph?.Defaults.GetValueOrDefault(name) ?? 0f;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    /// <summary>Moves a float towards a value; called each frame, it covers two thirds of the way in the given time.</summary>
    public void SetFloat(string name, float value, float dampSeconds, float? deltaSeconds = null)
    {
        var share = dampSeconds > 0f ? 1f - MathF.Exp(-(deltaSeconds ?? Time.Delta) / dampSeconds) : 1f;
        SetFloat(name, float.Lerp(GetFloat(name), value, share));
    }

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetInt(string name, int value)
    {
        if (GetInt(name) == value)
            return;

        SetFloat(name, value);
        FollowSwitches(name, value);
    }

    public void SetTrigger(string name) => FollowSwitches(name, null);

    internal override void Advance(float seconds)
    {
        foreach (var layer in Layers)
            layer.Advance(seconds);
        if (!SkipsPoseOffScreen || IsOnScreen())
            ShowPose();
        foreach (var layer in Layers)
            layer.RaiseEvents();
    }

    private AnimatorLayer? LayerAt(int index) => (uint)index < Layers.Length ? Layers[index] : null;

    /// <summary>A state that is missing is a fault of the content, unless there is nothing to animate at all.</summary>
    private (AnimatorLayer, AnimationState)? Require(string state, int layer)
    {
        if (LayerAt(layer) is { } owner && owner.Find(state) is { } found)
            return (owner, found);

        if (Graph.StateNames.Any())
            Log.Error($"The animator has no state '{state}' on layer {layer}.", this);
        return null;
    }

    /// <summary>Poses the rig as a clip of its graph has it at a time, whether or not the animator runs.</summary>
    public void SampleClip(AnimationClip clip, float seconds)
    {
        _ = Layers;
        _rig.Bind(Transform, clip);
        Span<BonePose> pose = stackalloc BonePose[_rig.BoneCount];
        pose.Fill(BonePose.Rest);
        _rig.Sample(
            clip,
            clip.Length > 0f ? clip.ShareAfter(seconds / clip.Length) : 0f,
            pose,
            hiddenToo: true
        );
        _rig.Show(pose, hiddenToo: true);
    }

    private AnimatorLayer[] Prepare()
    {
        Graph ??= new AnimationGraph();
        _rig.Expect(Graph.Clips.Count);
        foreach (var clip in Graph.Clips)
            _rig.Bind(Transform, clip);
        var layers = new AnimatorLayer[Graph.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
            layers[i] = new AnimatorLayer(this, Graph.Layers[i]);
        return layers;
    }

    private void FollowSwitches(string parameter, int? value)
    {
        if (Graph is null)
            return;

        foreach (var change in Graph.Switches)
        {
            if (change.Parameter == parameter && change.Value == value)
                CrossFade(change.To, change.Seconds, change.Layer);
        }
    }

    private bool IsOnScreen() =>
        Camera.Main is not { } camera
        || camera.Frustum.Intersects(new Bounds(Transform.Position, new Vector3(RigSize)));

    private void ShowPose()
    {
        Span<BonePose> pose = stackalloc BonePose[_rig.BoneCount];
        pose.Fill(BonePose.Rest);
        foreach (var layer in Layers)
            layer.Cover(_rig, pose);
        _rig.Show(pose);
    }
}
