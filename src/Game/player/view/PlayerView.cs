namespace Client;

/// <summary>The player's model: passes its animation events on, and switches its skins.</summary>
public sealed class PlayerView : Component
{
    public Transform? shovelFxPoint;

    [Setting]
    internal PlayerToolsView _playerToolsView = null!;

    /// <summary>The oar.</summary>
    [Setting]
    internal SceneObject? _vesloObj;

    [Setting]
    internal SceneObject? _scytheObj;

    [Setting]
    internal SceneObject? _shovelObj;

    /// <summary>The active one is the selected one.</summary>
    [Setting]
    internal List<SceneObject> _skinObjects = [];

    /// <summary>Joints with what they hold, such as the hands: they move over to the skin that is selected.</summary>
    [Setting]
    internal List<Transform> _sharedJoints = [];

    private readonly List<Renderer> _skinRenderers = [];

    /// <summary>The moment a tool bites.</summary>
    public event Action? onVoxelExtracion;
    public event Action? onAnimEnds;
    public event Action? onAttack;
    public event Action? onDig;

    public PlayerToolsView PlayerToolsView => _playerToolsView;
    public SceneObject? VesloObj => _vesloObj;
    public SceneObject? ScytheObj => _scytheObj;
    public SceneObject? ShovelObj => _shovelObj;
    public SceneObject CurrentSkin => _skinObjects[GetSelectedSkinId()];

    public void OnAnimAttack()
    {
        AudioHandler.PlayClip($"sword_attack_{Rand.Range(1, 5)}");
        onAttack?.Invoke();
    }

    public void OnAnimDig() => onDig?.Invoke();

    public void OnExtracionEvent() => onVoxelExtracion?.Invoke();

    public void OnAnimEnds() => onAnimEnds?.Invoke();

    public int GetSkinsCount() => _skinObjects.Count;

    public int GetSelectedSkinId() => Math.Max(0, _skinObjects.FindIndex(static skin => skin.ActiveSelf));

    public void SetSelectedSkinId(int id)
    {
        var worn = CurrentSkin;
        for (int i = 0; i < _skinObjects.Count; i++)
            _skinObjects[i].SetActive(i == id);
        foreach (var joint in _sharedJoints)
        {
            if (SameJointIn(CurrentSkin, worn, joint.Parent!) is { } holder)
                joint.SetParent(holder, keepWorldPlacement: false);
        }
    }

    /// <summary>The transform that stands where <paramref name="joint"/> stands in another skin of the same rig.</summary>
    private static Transform? SameJointIn(SceneObject skin, SceneObject from, Transform joint)
    {
        var path = new List<string>();
        for (var step = joint; step != from.Transform; step = step.Parent)
        {
            if (step is null)
                return null;
            path.Insert(0, step.SceneObject.Name);
        }
        return path.Count == 0 ? skin.Transform : skin.Transform.Find(string.Join('/', path));
    }

    /// <summary>Whitens the current skin, from 0 to 1.</summary>
    public void SetFlash(float amount)
    {
        _skinRenderers.Clear();
        CurrentSkin.GetAllInChildren(_skinRenderers, includeInactive: true);
        foreach (var renderer in _skinRenderers)
            renderer.Overrides.SetFloat(ShaderProperty.Flash, amount);
    }
}
