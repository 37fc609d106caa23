namespace Client;

// What he shows of what happens to him: the counts over his head, the flash of a hit and a guiding arrow.
public sealed partial class Player
{
    private const float PopupSeconds = 1.5f;

    /// <summary>Its children are the level-up effects.</summary>
    [Setting]
    internal SceneObject _levelUpFxParent = null!;

    [Setting]
    internal Transform _lvlUpTextParent = null!;

    private UiEndurancePopup _uiEndurancePopup = null!;

    /// <summary>The element of the last count popup.</summary>
    private IInventoryElement? _lastPickedItem;

    /// <summary>The 3D tutorial arrow, if spawned.</summary>
    private SceneObject? _arrow3D;

    /// <summary>The running damage flash.</summary>
    private Tween? _flashTween;

    private static UIPopups? Popups => UIManager.GetModule<UIPopups>();

    /// <summary>The running count over his head, which starts again when the element changes.</summary>
    public void ShowCountPopup(IInventoryElement element, float count)
    {
        Popups
            ?.ProceedPopup<CountIconPopup>(PopupSeconds, Vector2.One)
            ?.SetCountValue(MathF.Ceiling(count), resetValue: element != _lastPickedItem)
            .SetPositionData(PopupSpace.CanvasSpace, new Vector3(15f, 95f, 0f))
            .SetSprite(element.icon)
            .SetAnimation(PopupAnimation.PunchScale);
        _lastPickedItem = element;
    }

    public void ShowWorldItemPopup(IInventoryElement element, Vector3 position, int count)
    {
        Popups
            ?.ProceedPopup<TextIconPopup>(PopupSeconds, new Vector2(0.014f))
            ?.SetText($"+{count}", fontSize: 25)
            .SetPositionData(PopupSpace.WorldSpace, position)
            .SetSprite(element.icon);
        _lastPickedItem = element;
    }

    public void PlayLevelUpFx()
    {
        foreach (var child in _levelUpFxParent.Transform.Children)
            child.Get<ParticleEmitter>()?.Play();
        Popups
            ?.ProceedPopup<TextPopup>(PopupSeconds, new Vector2(0.8f))
            ?.SetText(LocalizationUtilities.GetString("level_up", "Level up!"), fontSize: 44)
            .SetPositionData(PopupSpace.WorldToCanvasSpace, _lvlUpTextParent.Position, _lvlUpTextParent)
            .SetAnimation(PopupAnimation.Up);
    }

    /// <summary>Whitens his skin up to <paramref name="peak"/> in that many seconds, and back in twice as many.</summary>
    public void FlashEffect(float peak, float duration)
    {
        _flashTween?.Kill();
        View.SetFlash(0f);
        _flashTween = Tween
            .Sequence()
            .Then(Tween.Value(0f, peak, duration, View.SetFlash).WithEase(Ease.OutBack))
            .Then(Tween.Value(peak, 0f, duration * 2f, View.SetFlash).WithEase(Ease.InBack))
            .WithTarget(this);
    }

    public void SetNextSkin() =>
        View.SetSelectedSkinId((View.GetSelectedSkinId() + 1) % View.GetSkinsCount());

    /// <summary>Puts the arrow there; he keeps only one.</summary>
    public void SpawnTutorialArrow3D(Vector3 position)
    {
        DestroyTutorial3DArrow();
        _arrow3D = RootDatabase
            .Get<SceneObjectDictionarySO>()!["tutorial_arrow_3D"]
            .Clone(position, Quaternion.Identity);
    }

    public void DestroyTutorial3DArrow()
    {
        if (_arrow3D != null)
            _arrow3D.Destroy();
    }

    internal void ShowEnduranceBar() => _uiEndurancePopup.Show();

    internal void HideEnduranceBar() => _uiEndurancePopup.Hide();

    internal void RefreshEnduranceBar() => _uiEndurancePopup.SetBarAmount(_endurance.GetFillAmount());
}
