namespace Client;

public sealed partial class Player
{
    /// <summary>Its children are the level-up effects.</summary>
    [Setting]
    internal SceneObject _levelUpFxParent = null!;

    [Setting]
    internal Transform _lvlUpTextParent = null!;

    private UiEndurancePopup _uiEndurancePopup = null!;

    private PlayerFeedback Feedback => field ??= new(this);

    /// <summary>The element of the last count popup.</summary>
    private IInventoryElement? _lastPickedItem => Feedback.LastPickedItem;

    /// <summary>The 3D tutorial arrow, if spawned.</summary>
    private SceneObject? _arrow3D => Feedback.Arrow3D;

    /// <summary>The running damage flash.</summary>
    private Tween? _flashTween => Feedback.FlashTween;

    /// <summary>The running count over his head, which starts again when the element changes.</summary>
    public void ShowCountPopup(IInventoryElement element, float count) =>
        Feedback.ShowCountPopup(element, count);

    public void ShowWorldItemPopup(IInventoryElement element, Vector3 position, int count) =>
        Feedback.ShowWorldItemPopup(element, position, count);

    public void PlayLevelUpFx() => Feedback.PlayLevelUpFx();

    /// <summary>Whitens his skin up to <paramref name="peak"/> in that many seconds, and back in twice as many.</summary>
    public void FlashEffect(float peak, float duration) => Feedback.FlashEffect(peak, duration);

    public void SetNextSkin() =>
        View.SetSelectedSkinId((View.GetSelectedSkinId() + 1) % View.GetSkinsCount());

    /// <summary>Puts the arrow there; he keeps only one.</summary>
    public void SpawnTutorialArrow3D(Vector3 position) => Feedback.SpawnTutorialArrow3D(position);

    public void DestroyTutorial3DArrow() => Feedback.DestroyTutorial3DArrow();

    internal void ShowEnduranceBar() => _uiEndurancePopup.Show();

    internal void HideEnduranceBar() => _uiEndurancePopup.Hide();

    internal void RefreshEnduranceBar() => _uiEndurancePopup.SetBarAmount(_endurance.GetFillAmount());
}
