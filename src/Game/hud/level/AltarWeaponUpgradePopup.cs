/*
 * Fills and shows a popup for one upgrade from a single PopupData. Show(PopupData) asks the popup
 * parent for a turn, which then calls ShowWithParent; that writes the labels, sizes the icon,
 * clears earlier models and places new ones before the inherited Show() runs. Scale is the state
 * that carries over between showings: a tap shrinks the model pivot to zero, and the next showing
 * has to set it back to one.
 */
namespace Client;

/// <summary>Celebrates an upgrade: the new level, what was upgraded, its value before and after. A tap closes it.</summary>
public sealed class AltarWeaponUpgradePopup : UIScreen, IClickHandler
{
    /// <summary>
    /// Local pose for a model given directly as modelPrefab; one taken from an inventory element
    /// gets its pose from the element's pivot instead.
    /// </summary>
    private static readonly Vector3 ModelPosition = new(-0.00117f, -0.00242f, 0.0001f);
    private static readonly Vector3 ModelAngles = new(-182.119f, 0.6829987f, 205.895f);

    [Setting]
    internal UiLabel _headerLabel = null!;

    [Setting]
    internal UiLabel _upgradeLabel = null!;

    [Setting]
    internal UiLabel _upgradeDescriptionLeft = null!;

    [Setting]
    internal UiLabel _upgradeDescriptionRight = null!;

    [Setting]
    internal UiImage _iconImage = null!;

    [Setting]
    internal UiImage _iconImageArrow = null!;

    [Setting]
    internal UiRect _modelTweenPivot = null!;

    [Setting]
    internal Transform _modelParent = null!;

    [Setting]
    internal Transform _scaledPanelTransform = null!;

    [Setting]
    internal SceneObject? _descriptionParent;

    /// <summary>Queues the popup behind any that are open.</summary>
    public void Show(PopupData data) =>
        Transform
            .Parent!.Get<UIPopupsParent>()!
            .Show<AltarWeaponUpgradePopup>(popup => popup.ShowWithParent(data));

    /// <summary>
    /// Runs when the popup parent gives this popup its turn. Everything is rewritten from the data,
    /// because the texts, icon and models of an earlier showing may still be there.
    /// </summary>
    public void ShowWithParent(PopupData data)
    {
        AudioHandler.PlayClip("popup_show");
        WriteTexts(data);
        // The closing tween of an earlier tap may still be running. It is stopped before the
        // reset, or it would pull the pivot back to zero.
        _modelTweenPivot.KillTweens();
        _modelTweenPivot.LocalScale = Vector3.One;
        _scaledPanelTransform.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack);
        ModelClear();
        ShowIcon(data);
        SetEanbleDescription(data.enableDescription);
        if (data.modelPrefab != null)
        {
            PlaceModel(
                data.modelPrefab,
                _modelParent,
                ModelPosition,
                Quaternion.Euler(ModelAngles),
                Vector3.One
            );
            CreateUiModel(_modelParent, data.inventoryElement);
        }
        _iconImageArrow.SceneObject.SetActive(data.isEnableArrowImage);
        // The inherited Show() without arguments, not the queueing overload above. It comes last,
        // when the content is in place.
        Show();
    }

    public void SetEanbleDescription(bool isShown) => _descriptionParent?.SetActive(isShown);

    public void ModelClear()
    {
        foreach (var model in _modelParent.Children)
            model.SceneObject.Destroy();
    }

    /// <summary>Puts a piece of equipment's model under the parent, posed like the element's "ui-pivot".</summary>
    public void CreateUiModel(Transform parent, IInventoryElement? element)
    {
        if (element is null || !element.TryFindVariable("ui-pivot", out Transform? pivot))
            Log.Error("not found ui-pivot prefab");
        else if ((element as EquipmentItem)?.GetAttachedTemplate("prefab") is { } template)
            PlaceModel(template, parent, pivot.LocalPosition, pivot.LocalRotation, pivot.LocalScale);
    }

    void IClickHandler.OnClick(Touch touch)
    {
        // Leaves the pivot at scale zero, which is why ShowWithParent sets it to one again.
        _modelTweenPivot.TweenScale(0f, 0.2f).From(Vector3.One).WithEase(Ease.InSine);
        Hide();
    }

    private static void PlaceModel(
        SceneObject template,
        Transform parent,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale
    )
    {
        var model = template.Clone(parent).Transform;
        model.LocalPosition = position;
        model.LocalRotation = rotation;
        // The given scale multiplies the template's own, so Vector3.One keeps the template's size.
        model.LocalScale = template.Transform.LocalScale * scale;
        // Hidden renderers are included, so that parts switched on later are on the UI layer too.
        foreach (var renderer in model.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SceneObject.Layer = Layers.UI;
    }

    private static string Or(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    private void WriteTexts(PopupData data)
    {
        string caption = LocalizationUtilities.GetString("upgrade_level", "Level {0}");
        string exclamation = LocalizationUtilities.GetString("upgrade_done", "upgraded!");
        // Replace, unlike string.Format, does not throw when a translation lacks the placeholder
        // or holds stray braces; such a text is shown as it is.
        _headerLabel.Text = caption.Replace("{0}", $"{data.level + 1}");
        // With upgradeType "Sword" and no upgradeLabel, this reads "Sword upgraded!" when the
        // fallback text is used.
        _upgradeLabel.Text = $"{data.upgradeType} {Or(data.upgradeLabel, exclamation)}";
        _upgradeDescriptionLeft.Text = Or(data.oldValue, $"{data.level + 1}");
        _upgradeDescriptionRight.Text = "<color=#79EB1C>" + Or(data.newValue, $"{data.level + 2}");
    }

    /// <summary>
    /// Native size wins over sizeIcon. With neither set, the rectangle keeps the size it already
    /// has.
    /// </summary>
    private void ShowIcon(PopupData data)
    {
        _iconImage.SceneObject.SetActive(data.icon != null);
        _iconImage.Sprite = data.icon;
        if (data.isNativeSizeIcon)
            _iconImage.UseSpriteSize();
        else if (data.sizeIcon is { } size)
            _iconImage.Rect.Size = size;
    }

    /// <summary>What one showing says. Empty values show level numbers instead.</summary>
    public sealed class PopupData
    {
        /// <summary>The level before the upgrade.</summary>
        public int level;
        public string upgradeType = "";
        public SceneObject? modelPrefab;
        public Sprite? icon;
        public string oldValue = "";
        public string newValue = "";
        public bool enableDescription = true;
        public string upgradeLabel = "";
        public bool isNativeSizeIcon;
        /// <summary>
        /// Ignored when isNativeSizeIcon is set; null leaves the size alone.
        /// </summary>
        public Vector2? sizeIcon;
        public IInventoryElement? inventoryElement;
        public bool isEnableArrowImage;
    }
}
