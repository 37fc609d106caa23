/*
 * Shows a set of skins as a gift and hands them over once a rewarded advertisement succeeds.
 * EnableGift stores the skins and opens the screen through InitializeGift, which undoes the fades
 * of an earlier showing, builds the preview and enables the decline button after a delay. WatchAD
 * passes OpenGift as the advertisement's callback: success leads through chained real-time delays
 * to GiveSkinLogic and then Hide, while failure only gives the buttons back. Preview and purchase
 * both read the treasure array, so it must be set before either runs.
 */
using Core.Advertisement;

namespace Core;

/// <summary>The gift: one or more skins on show, given for an advertisement.</summary>
public sealed class UIGiveSkin : UIScreen
{
    public const string AdPlacement = "gift";

    private static readonly string[] FadingEffects = ["CircleL", "Glow", "Bokeh"];

    /// <summary>Real seconds from the advertisement's reward to the gift opening.</summary>
    [Setting]
    internal float showDelay = 0.5f;

    [Setting]
    internal PreviewsHandler previewsHandler = null!;

    [Setting]
    internal UiLabel header = null!;

    [Setting]
    internal UiGroup buttonCanvas = null!;

    [Setting]
    internal PerfectButtonAnimation adButton = null!;

    /// <summary>The decline button's label; the button is its parent.</summary>
    [Setting]
    internal UiLabel noThanks = null!;

    /// <summary>Bursts as the gift opens.</summary>
    [Setting]
    internal SceneObject openGiftFX = null!;

    /// <summary>Glows behind the skin on show; its "CircleL", "Glow" and "Bokeh" fade as the gift opens.</summary>
    [Setting]
    internal SceneObject itemFX = null!;

    public ISkin[] treasure { get; private set; } = [];

    /// <summary>
    /// True from the moment GiveSkinLogic has run until Hide clears it.
    /// </summary>
    public bool opened;

    private UiButton NoThanksButton => noThanks.Transform.Parent!.SceneObject.Get<UiButton>()!;

    public void EnableGift(ISkin[] treasure)
    {
        // With nothing to give, the screen closes without Hide: the counters have not been hidden
        // yet, so only the close listeners need telling.
        if (treasure.Length == 0)
        {
            onScreenClose?.Invoke();
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        this.treasure = treasure;
        UIManager.GetModule<UIMoneys>()?.Hide();
        InitializeGift("");
    }

    /// <summary>
    /// An empty headerText keeps the text the label already has, which is what EnableGift relies
    /// on.
    /// </summary>
    public void InitializeGift(string headerText)
    {
        Reset();
        // A closing fade still running would switch the screen off on completion, so it is stopped
        // before the opening fade starts.
        canvas.KillTweens();
        canvas.TweenAlpha(1f, 0.35f).From(0f).InRealTime();
        if (headerText.Length > 0)
            header.Text = headerText;
        itemFX.SetActive(true);
        adButton.PlayAnimation();
        InstantiatePreview();
        AudioHandler.PlayClip("UI_GiveSkin_Open");
        // The decline button, disabled by Reset, stays so for three real seconds; then its label
        // fades in to half alpha over one second.
        DelayedCall.After(
            3f,
            () =>
            {
                // The component may have been destroyed during the wait.
                if (this == null)
                    return;
                NoThanksButton.Interactable = true;
                noThanks.TweenAlpha(0.5f, 1f).InRealTime();
            },
            realTime: true
        );
    }

    /// <summary>An item shows alone; characters and clothes dress one preview together.</summary>
    public void InstantiatePreview()
    {
        // Skins are handled in array order, so a character that is to wear the clothes has to come
        // before them.
        for (int index = 0; index < treasure.Length; index++)
        {
            var skin = treasure[index];
            // A skin without a preview is left out of the show only; GiveSkinLogic still gives it.
            if (skin.GetPreview() == null)
                continue;
            switch (skin.GetSkinType())
            {
                case ISkinType.item:
                    previewsHandler.SetItemPreview(skin);
                    previewsHandler.ShowPreviewAnimation(ISkinType.item);
                    previewsHandler.RunIdlePreviewAnimation(ISkinType.item);
                    // Leaves the whole loop, not just the switch: skins after an item are given
                    // but not shown.
                    return;
                case ISkinType.character:
                    previewsHandler.ShowPreviewAnimation(ISkinType.character);
                    previewsHandler.SetCharacterPreview(skin);
                    previewsHandler.RunIdlePreviewAnimation(ISkinType.character);
                    break;
                case ISkinType.wear:
                    previewsHandler.ShowPreviewAnimation(ISkinType.wear);
                    previewsHandler.SetWearPreview(skin, index);
                    break;
            }
        }
    }

    /// <summary>
    /// The buttons go dead before the advertisement starts, so a second tap cannot ask for another;
    /// OpenGift revives them if no reward comes.
    /// </summary>
    public void WatchAD()
    {
        buttonCanvas.Interactable = false;
        AdvertisingAdapter.ShowRewardedAd(OpenGift, AdPlacement);
    }

    public void OpenGift(bool success)
    {
        if (!success)
        {
            buttonCanvas.Interactable = true;
            return;
        }

        // The buttons fade over 0.35 seconds, within the default half-second showDelay, so they
        // are gone before the burst.
        buttonCanvas.Interactable = false;
        buttonCanvas.TweenAlpha(0f, 0.35f).InRealTime();
        DelayedCall.After(
            showDelay,
            () =>
            {
                if (this == null)
                    return;
                Log.Info("gifty");
                // Switching off and on again restarts the burst even if it was left active by an
                // earlier opening.
                openGiftFX.SetActive(false);
                openGiftFX.SetActive(true);
                Haptics.Tap(HapticTap.Light);
                GiveSkinLogic();
                DelayedCall.After(
                    2.2f,
                    () =>
                    {
                        if (this != null)
                            Hide();
                    },
                    realTime: true
                );
            },
            realTime: true
        );
    }

    /// <summary>
    /// Buys and selects each skin by name in the shop, then plays the opening on the preview; the
    /// first skin's type decides which animation runs.
    /// </summary>
    public void GiveSkinLogic()
    {
        AudioHandler.PlayClip("UI_GiveSkin_Get");
        if (UIManager.GetModule<UIShop>() is { } shop)
        {
            foreach (var skin in treasure)
                shop.BuyInstant(skin.GetName(), select: true);
        }
        opened = true;
        if (treasure.Length > 0)
            previewsHandler.SelectPreviewAnimation(treasure[0].GetSkinType());
        FadeRaysAndWaves();
    }

    public void FadeRaysAndWaves()
    {
        Log.Info("yes");
        // Looks at direct children only and matches names exactly, so renaming one of these
        // objects leaves it lit.
        foreach (var effect in itemFX.Transform.Children)
        {
            if (Array.IndexOf(FadingEffects, effect.SceneObject.Name) < 0)
                continue;
            Log.Info(effect.SceneObject.Name);
            if (effect.SceneObject.Get<UiImage>() is { } glow)
                glow.TweenAlpha(0f, 0.3f).InRealTime();
        }
        if (previewsHandler.previewRays.SceneObject.Get<UiImage>() is { } rays)
            rays.TweenAlpha(0f, 0.3f).InRealTime();
    }

    /// <summary>Closes, and gives the counters that the gift hid back to the HUD.</summary>
    public override void Hide()
    {
        // An inactive screen has nothing to close, and going on would tell the close listeners
        // again.
        if (!SceneObject.ActiveSelf)
            return;
        onScreenClose?.Invoke();
        itemFX.SetActive(false);
        previewsHandler.HidePreviewAnimation();
        buttonCanvas.Interactable = false;
        canvas.KillTweens();
        canvas
            .TweenAlpha(0f, 0.35f)
            .InRealTime()
            .OnComplete(() =>
            {
                // The preview and the screen object stay until the fade ends, otherwise they would
                // vanish at once instead of fading.
                previewsHandler.ClearPreview();
                SceneObject.SetActive(false);
                adButton.StopAnimation();
                UIManager.GetModule<UIMoneys>()?.Show();
            });
        if (opened)
        {
            itemFX.SetActive(false);
            opened = false;
        }
    }

    /// <summary>
    /// Undoes what OpenGift, FadeRaysAndWaves and Hide leave behind, so the same screen object can
    /// be shown again.
    /// </summary>
    public override void Reset()
    {
        buttonCanvas.KillTweens();
        buttonCanvas.SceneObject.SetActive(true);
        buttonCanvas.Interactable = true;
        buttonCanvas.Alpha = 1f;
        NoThanksButton.Interactable = false;
        noThanks.KillTweens();
        // Transparent in its own colour, which must read on the card once it fades in.
        noThanks.Color = noThanks.Color.WithAlpha(0f);
        itemFX.SetActive(true);
        // Reaches every depth and inactive objects too, a wider set than the children that
        // FadeRaysAndWaves dims.
        foreach (var glow in itemFX.GetAllInChildren<UiImage>(includeInactive: true))
            glow.Color = glow.Color.WithAlpha(1f);
        if (previewsHandler.previewRays.SceneObject.Get<UiImage>() is { } rays)
            rays.Color = rays.Color.WithAlpha(1f);
        previewsHandler.previewWearHolder.Transform.LocalScale = Vector3.One;
    }
}
