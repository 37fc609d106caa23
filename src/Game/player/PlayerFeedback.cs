/*
 * Plays the short visual responses to what happens to the player. The popup methods ask UIManager
 * for the popup module on every call and show nothing when it is missing. ShowCountPopup and
 * ShowWorldItemPopup share LastPickedItem, which tells a repeated pick-up from a new one. The
 * flash and the arrow each keep a handle, so that a new one can replace the one before it.
 */
namespace Client;

/// <summary>What he shows of what happens to him: the counts over his head, the flash of a hit and a guiding arrow.</summary>
internal sealed class PlayerFeedback(Player player)
{
    private const float PopupSeconds = 1.5f;

    /// <summary>The element of the last count popup.</summary>
    public IInventoryElement? LastPickedItem { get; private set; }

    /// <summary>The guiding arrow, while one stands.</summary>
    public SceneObject? Arrow3D { get; private set; }

    /// <summary>The flash of a hit, while it runs.</summary>
    public Tween? FlashTween { get; private set; }

    private static UIPopups? Popups => UIManager.GetModule<UIPopups>();

    /// <inheritdoc cref="Player.ShowCountPopup"/>
    public void ShowCountPopup(IInventoryElement element, float count)
    {
        // The value is reset only when the element differs from the last one, so this comparison
        // has to come before LastPickedItem is overwritten. Fractions are rounded up: a count of
        // 0.2 is passed on as 1.
        Popups
            ?.ProceedPopup<CountIconPopup>(PopupSeconds, Vector2.One)
            ?.SetCountValue(MathF.Ceiling(count), resetValue: element != LastPickedItem)
            .SetPositionData(PopupSpace.CanvasSpace, new Vector3(15f, 95f, 0f))
            .SetSprite(element.icon)
            .SetAnimation(PopupAnimation.PunchScale);
        LastPickedItem = element;
    }

    public void ShowWorldItemPopup(IInventoryElement element, Vector3 position, int count)
    {
        Popups
            ?.ProceedPopup<TextIconPopup>(PopupSeconds, new Vector2(0.014f))
            ?.SetText($"+{count}", fontSize: 25)
            .SetPositionData(PopupSpace.WorldSpace, position)
            .SetSprite(element.icon);
        // Noted here too, so a count popup for the same element right afterwards does not reset
        // its value.
        LastPickedItem = element;
    }

    public void PlayLevelUpFx()
    {
        foreach (var child in player._levelUpFxParent.Transform.Children)
            child.Get<ParticleEmitter>()?.Play();
        Popups
            ?.ProceedPopup<TextPopup>(PopupSeconds, new Vector2(0.8f))
            ?.SetText(LocalizationUtilities.GetString("level_up", "Level up!"), fontSize: 44)
            .SetPositionData(
                PopupSpace.WorldToCanvasSpace,
                player._lvlUpTextParent.Position,
                player._lvlUpTextParent
            )
            .SetAnimation(PopupAnimation.Up);
    }

    /// <inheritdoc cref="Player.FlashEffect"/>
    public void FlashEffect(float peak, float duration)
    {
        var view = player.View;
        FlashTween?.Kill();
        // Killing the tween stops it at whatever strength it had reached, so the flash is cleared
        // before the new one starts.
        view.SetFlash(0f);
        // Fading takes twice as long as rising: a duration of 0.1 gives 0.1 up and 0.2 down, 0.3
        // in all. Both eases overshoot, so SetFlash briefly receives values above the peak.
        FlashTween = Tween
            .Sequence()
            .Then(Tween.Value(0f, peak, duration, view.SetFlash).WithEase(Ease.OutBack))
            .Then(Tween.Value(peak, 0f, duration * 2f, view.SetFlash).WithEase(Ease.InBack))
            .WithTarget(player);
    }

    /// <inheritdoc cref="Player.SpawnTutorialArrow3D"/>
    public void SpawnTutorialArrow3D(Vector3 position)
    {
        // Removes the arrow before it, as Arrow3D can keep track of only one.
        DestroyTutorial3DArrow();
        Arrow3D = RootDatabase
            .Get<SceneObjectDictionarySO>()!["tutorial_arrow_3D"]
            .Clone(position, Quaternion.Identity);
    }

    public void DestroyTutorial3DArrow()
    {
        if (Arrow3D != null)
            Arrow3D.Destroy();
    }
}
