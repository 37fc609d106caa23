/*
 * Compares the player's distance with Reach each frame and asks for the panel to be shown or
 * hidden. Both requests are ignored while a tween runs or when the panel is already in that state,
 * so a request refused in mid-tween is simply made again on a later frame. AssistantHire supplies
 * the price through SetRecipe, toggles its quest icon on OnShow and OnHide, and calls Disable once
 * the assistant is hired.
 */
using Client.Ui;

namespace Client;

/// <summary>The price of an assistant for hire and its button, shown while the player stands near.</summary>
public sealed class AssistantHireUI : Component
{
    private const float Reach = 3f;
    private const float ShowSeconds = 0.4f;
    private const float HideSeconds = 0.15f;

    [Setting]
    internal AssistantHire _assistantHire = null!;

    [Setting]
    internal UiRequiredResourcePanel _uiRequiredResourcePanel = null!;

    [Setting]
    internal UiButtonInteractableController _button = null!;

    [Setting]
    internal UiLabel _description = null!;

    private readonly InventoryCollection _items = new(4);
    private CraftRecipe _recipe = new();
    private Player? _player;
    private Vector3 _localScale = Vector3.One;
    private bool _isDisable;
    /// <summary>
    /// Flips when a tween starts, not when it ends, so a panel still shrinking already counts as
    /// hidden.
    /// </summary>
    private bool _isHide;
    private Tween? _panelAnimationTween;

    public event Action? OnShow;
    public event Action? OnHide;

    public UiLabel Description => _description;
    public CraftRecipe Recipe => _recipe;
    public bool IsShown => !_isHide;
    public UiButtonInteractableController Button => _button;

    protected override void OnStart()
    {
        // Read before Hide, whose tween starts from this scale; Show later grows the panel back to
        // it.
        _localScale = _uiRequiredResourcePanel.Transform.LocalScale;
        _player = DiNodeExternal.Get<Player>();
        Hide();
    }

    protected override void OnFrame()
    {
        if (_isDisable || _player == null)
            return;
        if (Vector3.Distance(_player.Transform.Position, Transform.Position) > Reach)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        if (IsTweening() || !_isHide)
            return;

        _isHide = false;
        var panel = _uiRequiredResourcePanel;
        panel.SceneObject.SetActive(true);
        panel.ContentUpdate(_items);
        _panelAnimationTween = panel
            .Transform.TweenScale(_localScale, ShowSeconds)
            .From(Vector3.Zero)
            .WithEase(Ease.OutBack);
        OnShow?.Invoke();
    }

    public void Hide()
    {
        if (IsTweening() || _isHide)
            return;

        _isHide = true;
        var panel = _uiRequiredResourcePanel;
        // The panel is switched off only when the shrinking completes, so that tween must be left
        // to finish.
        _panelAnimationTween = panel
            .Transform.TweenScale(Vector3.Zero, HideSeconds)
            .From(_localScale)
            .WithEase(Ease.Linear)
            .OnComplete(() => panel.SceneObject.SetActive(false));
        OnHide?.Invoke();
    }

    /// <summary>Twice, and the counts add up.</summary>
    public void SetRecipe(CraftRecipe recipe)
    {
        _recipe = recipe;
        foreach (var (element, count) in recipe.GetRequiredResources())
            _items.Add(element, count);
        _button.SetRequiredResources(recipe.GetRequiredResources());
    }

    /// <remarks>
    /// Hired while the panel still grows, it stops growing and goes all the same: nothing would hide it later, and
    /// its button, which hires no more, would stay on the screen for good.
    /// </remarks>
    public void Disable()
    {
        // Only a growing tween is killed, since it would make Hide return early. If the panel is
        // already hiding, its tween has to run on to switch the panel off.
        if (!_isHide)
            _panelAnimationTween?.Kill();
        Hide();
        // Stops the distance test in OnFrame, which would otherwise show the panel again.
        _isDisable = true;
    }

    private bool IsTweening() => _panelAnimationTween is { IsRunning: true };
}
