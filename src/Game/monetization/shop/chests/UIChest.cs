using System.Globalization;

namespace Core;

/// <summary>One chest of the chest room: it spins in, and opens to its prize when touched while the room has a key.</summary>
public sealed class UIChest : Component, IPressHandler
{
    private static readonly Vector2 CoinIconSize = new(75f, 75f);
    private static readonly Vector2 SkinIconSize = new(125f, 125f);

    /// <summary>The coin treasure it shows; none for the best treasure.</summary>
    public UIChestRoom.ChestTreasure? chestTreasure;

    [Setting]
    internal SceneObject openEffect = null!;

    /// <summary>Spins and shrinks; holds the chest's model.</summary>
    [Setting]
    internal Transform chestPivot = null!;

    /// <summary>With the triggers "idle" and "open".</summary>
    [Setting]
    internal Animator chestAnimation = null!;

    [Setting]
    internal UiImage hightlight = null!;

    /// <summary>The prize, shown as the chest shrinks away.</summary>
    [Setting]
    internal UiGroup itemUI = null!;

    [Setting]
    internal UiImage goldIcon = null!;

    [Setting]
    internal UiLabel goldText = null!;

    /// <summary>The curve of the spin it comes in with.</summary>
    [Setting]
    internal Curve spinCurve = Curve.Eased((0f, 0f), (1f, 1f));

    /// <summary>The room that laid it out; set when the room clones it.</summary>
    [Transient]
    public UIChestRoom chestRoom = null!;

    public bool isDone;

    private UiRect Rect => (UiRect)Transform;

    public void ShowChest(float delay)
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1f, 0.75f).WithEase(Ease.OutBack).WithDelay(delay);
        chestPivot.KillTweens();
        chestPivot.LocalRotation = Quaternion.Identity;
        chestPivot
            .TweenSpin(new Vector3(0f, 720f, 0f), 1.2f)
            .WithEase(spinCurve)
            .WithDelay(delay * 0.5f)
            .OnComplete(() => chestAnimation.SetTrigger("idle"));
    }

    public void ResetChest()
    {
        chestPivot.KillTweens();
        itemUI.KillTweens();
        itemUI.Alpha = 0f;
        chestPivot.LocalScale = Vector3.One;
        chestPivot.LocalRotation = Quaternion.Identity;
        isDone = false;
        chestTreasure = null;
        goldText.Transform.Parent!.SceneObject.SetActive(true);
        goldIcon.Rect.AnchoredPosition = Vector2.Zero;
        goldIcon.Rect.Size = CoinIconSize;
        chestAnimation.Play("idle");
    }

    /// <summary>Shows the prize: coins with their count, or, with a count of 0, a larger skin icon on its own.</summary>
    public void FillTreasure(Sprite? itemIcon, float count)
    {
        goldIcon.Sprite = itemIcon;
        goldText.Text = count.ToString("0", CultureInfo.InvariantCulture);
        if (count != 0f)
            return;
        goldText.Transform.Parent!.SceneObject.SetActive(false);
        goldIcon.Rect.AnchoredPosition = new Vector2(0f, -8f);
        goldIcon.Rect.Size = SkinIconSize;
    }

    /// <summary>Nothing when it is open already, the room has no key left, or it is not ready.</summary>
    public void OpenChest()
    {
        if (isDone || chestRoom.collectedKeys <= 0 || !chestRoom.ready)
            return;

        AudioHandler.PlayClip("chest_open");
        Haptics.Tap(HapticTap.Medium);
        isDone = true;
        chestPivot.KillTweens();
        CallAfter(
            1f,
            () =>
            {
                openEffect.SetActive(false);
                openEffect.SetActive(true);
            }
        );
        chestAnimation.SetTrigger("open");
        chestPivot
            .TweenLocalRotation(Quaternion.Euler(0f, 45f, 0f), 0.35f)
            .WithEase(Ease.OutBack)
            .WithDelay(1.3f);
        chestPivot.TweenScale(0f, 0.5f).WithDelay(1.4f);
        itemUI.TweenAlpha(1f, 0.35f).WithDelay(1.4f);
        chestRoom.GiveTreasure(this, 1.4f);
    }

    public void HideChest()
    {
        Transform.KillTweens();
        Transform.TweenScale(0f, 0.25f).WithEase(Ease.OutSine);
    }

    /// <summary>Where the coins of its prize fly from.</summary>
    internal UiLabel AmountLabel => goldText;

    void IPressHandler.OnPress(Touch touch) => OpenChest();
}
