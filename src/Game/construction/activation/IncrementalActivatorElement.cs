namespace Client;

/// <summary>An interface element that is on only while nobody wants it off.</summary>
public sealed class IncrementalActivatorElement : Component
{
    [Setting]
    internal bool _use = true;

    [Setting]
    internal bool _hide;

    [Setting]
    internal ActionType _actionType = ActionType.GameObjectIsActive;

    private readonly List<int> _diactivateList = [];
    private bool? _cacheState;

    public enum ActionType
    {
        None = 0,
        GameObjectIsActive = 1,
        CanvasEnabled = 2,
    }

    /// <summary>Whether its activator switches it at all.</summary>
    public bool use
    {
        get => _use;
        set => _use = value;
    }

    /// <summary>Whether it is hidden inside a zone, where the others are shown.</summary>
    public bool hide
    {
        get => _hide;
        set => _hide = value;
    }

    /// <summary>Casts or changes one requester's vote.</summary>
    public void SetActive(int requester, bool wanted)
    {
        if (wanted)
            _diactivateList.Remove(requester);
        else if (!_diactivateList.Contains(requester))
            _diactivateList.Add(requester);

        bool state = _diactivateList.Count == 0;
        if (_cacheState == state)
            return;

        _cacheState = state;
        if (_actionType == ActionType.GameObjectIsActive)
            SceneObject.SetActive(state);
        else if (_actionType == ActionType.CanvasEnabled)
            Get<UiCanvas>()!.Enabled = state;
    }
}
