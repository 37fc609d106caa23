/*
 * Builds preview models from skins, parents them to one of two holders in the panel and animates
 * them. Items go under previewHolder, characters and wearables under previewWearHolder, and each
 * setter ignores a skin of another type or without a preview. A wearable needs previewWearTarget,
 * which SetCharacterPreview sets, so the character normally comes first. The animation methods are
 * separate calls that work on whatever was placed, and ClearPreview ends the idle loops and
 * destroys the models.
 */
namespace Client;

/// <summary>
/// Shows a skin as a live model in a panel: an item on its own, or a character that wearables dress, with appear,
/// select, idle and hide motions and a turning ray backdrop.
/// </summary>
public sealed class PreviewsHandler : Component
{
    private const string WearTargetMissing = "Set Preview Wear Target";

    private static readonly Vector3 ItemTurn = new(0f, 0f, 20f);
    private static readonly Vector3 CharacterTurn = new(0f, 180f, 0f);

    /// <summary>
    /// Set once a model is placed and reset only by ClearPreview; it stays true after
    /// HidePreviewAnimation, which shrinks the models but keeps them.
    /// </summary>
    public bool previewShowed;

    [Setting]
    public UiRect previewHolder = null!;

    [Setting]
    public UiRect previewWearHolder = null!;

    [Setting]
    public UiRect previewRays = null!;

    /// <summary>The character preview that wearables dress.</summary>
    public SceneObject? previewWearTarget;

    /// <summary>
    /// Length of currentWears when it is first made; with 3, the valid slots are 0 to 2.
    /// </summary>
    [Setting]
    public int maxWearSlots = 3;

    /// <summary>
    /// The item or character on show; for a character, previewWearTarget refers to the same object.
    /// </summary>
    public SceneObject? currentPreview;

    /// <summary>
    /// Null until the first wearable. ClearPreview empties the slots but keeps the array, so a
    /// later change of maxWearSlots does not resize it.
    /// </summary>
    public SceneObject?[]? currentWears;

    public void SetItemPreview(ISkin skin)
    {
        if (skin.GetSkinType() != ISkinType.item || skin.GetPreview() == null)
            return;

        DestroyCurrent();
        if (previewWearTarget != null && previewWearHolder.SceneObject.ActiveSelf)
            previewWearHolder.SceneObject.SetActive(false);
        currentPreview = Place(skin, previewHolder, ItemTurn, 300f);
    }

    public void SetCharacterPreview(ISkin skin)
    {
        if (skin.GetSkinType() != ISkinType.character || skin.GetPreview() == null)
            return;

        DestroyCurrent();
        previewWearHolder.SceneObject.SetActive(true);
        currentPreview = previewWearTarget = Place(skin, previewWearHolder, CharacterTurn, 100f);
    }

    /// <summary>
    /// Puts a wearable into a slot, replacing the one there and leaving the other slots alone. The
    /// slot must lie within currentWears, or the indexing throws.
    /// </summary>
    public void SetWearPreview(ISkin skin, int wearSlot)
    {
        if (skin.GetSkinType() != ISkinType.wear || skin.GetPreview() == null)
            return;
        if (previewWearTarget == null)
        {
            Log.Warning(WearTargetMissing);
            return;
        }

        var wears = currentWears ??= new SceneObject?[maxWearSlots];
        var wear = skin.InstantiatePreview()!;
        wear.Transform.SetParent(previewWearHolder, keepWorldPlacement: false);
        wears[wearSlot]?.Destroy();
        wears[wearSlot] = wear;
        wear.Transform.LocalPosition = Vector3.Zero;
        wear.Transform.LocalRotation = Quaternion.Identity;
        wear.Transform.LocalScale = Vector3.One;
        if (!previewWearHolder.SceneObject.ActiveSelf)
            previewWearHolder.SceneObject.SetActive(true);
        // The wearable's own IPreview, if it has one, fits it to the character; without one it
        // simply hangs at the holder's origin.
        wear.GetInChildren<IPreview>(includeInactive: true)?.SetWearPreview(skin, previewWearTarget);
        MoveToUiLayer(wear);
        previewShowed = true;
    }

    /// <summary>A short swell of what shows the skin.</summary>
    public void SelectPreviewAnimation(ISkinType skinType)
    {
        var (holder, amount) =
            skinType == ISkinType.item ? (previewHolder, 0.15f) : (previewWearHolder, 0.2f);
        // Both steps are relative and cancel out, so the holder ends at the scale it began with:
        // for an item 1 grows to 1.15 and returns to 1.
        Tween
            .Sequence()
            .Then(holder.Transform.TweenScale(new Vector3(amount), 0.3f).Relative().WithEase(Ease.OutSine))
            .Then(holder.Transform.TweenScale(new Vector3(-amount), 0.5f).Relative().WithEase(Ease.InOutSine))
            .WithTarget(holder);
    }

    public void ShowPreviewAnimation(ISkinType skinType)
    {
        // Characters and wearables are animated through their holder, so the body and all it wears
        // grow and turn as one.
        if (skinType != ISkinType.item)
        {
            var wearHolder = previewWearHolder.Transform;
            wearHolder.TweenScale(1.25f, 0.7f).From(Vector3.Zero).WithEase(Ease.OutBack, overshoot: 1.5f);
            wearHolder
                .TweenLocalEulerAngles(new Vector3(-10f, 0f, 0f), 0.7f)
                .From(new Vector3(-10f, 80f, 0f))
                .WithEase(Ease.OutSine);
            return;
        }

        if (currentPreview == null)
            return;
        // The item itself grows, not its holder, and ends at 440 rather than the 300 that
        // SetItemPreview gave it. Meanwhile its first child makes two full turns, 720 degrees.
        currentPreview.Transform.TweenScale(440f, 1.15f).From(Vector3.Zero);
        if (currentPreview.Transform.Children.Count > 0)
            currentPreview
                .Transform.Children[0]
                .TweenSpin(new Vector3(0f, 0f, 720f), 1.15f)
                .WithEase(Ease.OutCubic);
    }

    public void RunIdlePreviewAnimation(ISkinType skinType)
    {
        // A wearable starts no idle motion, not even the rays; a character gets the rays alone.
        if (skinType == ISkinType.wear)
            return;

        if (skinType == ISkinType.item)
        {
            var holder = previewHolder.Transform;
            holder.LocalEulerAngles = new Vector3(-20f, 0f, -20f);
            holder
                .TweenSpin(new Vector3(0f, 0f, -10f), 2f)
                .WithEase(Ease.InOutSine)
                .Forever(LoopMode.BackAndForth);
            holder.TweenY(0.15f, 1f).Relative().WithEase(Ease.InOutSine).Forever(LoopMode.BackAndForth);
        }

        // One turn takes ten seconds, and each loop carries on from the angle where the last
        // ended. It runs until ClearPreview kills it.
        previewRays
            .Transform.TweenSpin(new Vector3(0f, 0f, -360f), 10f)
            .WithEase(Ease.Linear)
            .Forever(LoopMode.Incremental);
    }

    public void HidePreviewAnimation()
    {
        // An item already at zero needs no tween. Nothing is destroyed or switched off here; that
        // is left to ClearPreview.
        if (currentPreview != null && currentPreview.Transform.LocalScale != Vector3.Zero)
            currentPreview.Transform.TweenScale(0f, 0.2f);
        if (previewWearHolder.SceneObject.ActiveSelf)
            previewWearHolder.Transform.TweenScale(0f, 0.35f);
    }

    public void ClearPreview()
    {
        if (currentWears is { } wears)
        {
            for (int slot = 0; slot < wears.Length; slot++)
            {
                wears[slot]?.Destroy();
                wears[slot] = null;
            }
        }

        // The endless idle tweens must stop before the rotation is reset, or they would go on
        // turning the holder. The reset undoes the tilt that RunIdlePreviewAnimation set.
        previewHolder.KillTweens();
        previewHolder.Transform.LocalRotation = Quaternion.Identity;
        previewRays.KillTweens();
        DestroyCurrent();
        previewShowed = false;
        previewWearHolder.SceneObject.SetActive(false);
    }

    private void DestroyCurrent()
    {
        if (currentPreview != null)
        {
            // It goes at the end of the frame, and would till then show beside the one that takes its place.
            currentPreview.SetActive(false);
            currentPreview.Destroy();
        }
        currentPreview = null;
    }

    /// <summary>
    /// Callers check GetPreview for null first, which is what the null-forgiving call relies on.
    /// The local pose is set after parenting, so it counts from the holder and overrides the
    /// model's own.
    /// </summary>
    private SceneObject Place(ISkin skin, UiRect holder, Vector3 angles, float scale)
    {
        var preview = skin.InstantiatePreview()!;
        preview.Transform.SetParent(holder, keepWorldPlacement: false);
        preview.Transform.LocalPosition = Vector3.Zero;
        preview.Transform.LocalEulerAngles = angles;
        preview.Transform.LocalScale = new Vector3(scale);
        MoveToUiLayer(preview);
        previewShowed = true;
        return preview;
    }

    /// <summary>
    /// Walks the whole tree below the root, but reaches only objects already there; a child added
    /// later keeps its own layer.
    /// </summary>
    private static void MoveToUiLayer(SceneObject root)
    {
        root.Layer = Layers.UI;
        foreach (var child in root.Transform.Children)
            MoveToUiLayer(child.SceneObject);
    }
}
