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
        for (int i = 0; i < _skinObjects.Count; i++)
            _skinObjects[i].SetActive(i == id);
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
