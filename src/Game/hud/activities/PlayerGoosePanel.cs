using Client.PlayerNs.InventoryNs;

namespace Client;

/// <summary>How many geese he carries of how many he can, shown while he catches or carries them.</summary>
public sealed class PlayerGoosePanel : Component
{
    private const float FadeSeconds = 0.3f;

    /// <summary>The goose element and the most he can carry.</summary>
    [Setting]
    internal ElementMaxCountConstraint _constraint = null!;

    /// <summary>A child with a fade group; this component stays active to hear when to show it.</summary>
    [Setting]
    internal SceneObject _panel = null!;

    [Setting]
    internal UiLabel _label = null!;

    private SuperEvent<CatchAnimalArgs> _catchAnimalEvent = null!;
    private PlayerInventory _playerInventory = null!;
    private UiGroup _group = null!;
    private int _cacheCount;

    protected override void OnCreate()
    {
        var player = DiNodeExternal.Get<Player>()!;
        _catchAnimalEvent = player.Get<DiNode>()!.GetInternalLink<SuperEvent<CatchAnimalArgs>>();
        _playerInventory = player.inventory;
        _group = _panel.Get<UiGroup>()!;
        _panel.SetActive(false);
        _group.Alpha = 0f;
    }

    protected override void OnEnable()
    {
        _catchAnimalEvent.Subscribe(OnCatchAnimal);
        _cacheCount = -1;
    }

    protected override void OnDisable() => _catchAnimalEvent.Unsubscribe(OnCatchAnimal);

    protected override void OnFrame()
    {
        if (!_panel.ActiveSelf)
            return;

        var amount = _playerInventory.GetAmount(_constraint.elementObject);
        if (amount == _cacheCount)
            return;

        _cacheCount = amount;
        _label.Text = string.Format("{0}/{1}", amount, _constraint.maxCount);
    }

    private void OnCatchAnimal(CatchAnimalArgs args)
    {
        _group.KillTweens();
        if (args.isEnter)
        {
            _panel.SetActive(true);
            _group.TweenAlpha(1f, FadeSeconds);
        }
        else
            _group.TweenAlpha(0f, FadeSeconds).OnComplete(() => _panel.SetActive(false));
    }
}
