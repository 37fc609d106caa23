/*
 * Slides the column in whole counter heights and restyles the counters by where they stand.
 * SetOffsetToElemetnID turns an icon into a step index and calls ResetLerp, which fixes the start
 * and target of a slide. OnFrame then advances the slide and dims the active counters outside the
 * two borders. The counters belong to UIResources, which OnStart has to fetch before the first
 * frame.
 */
namespace Client;

/// <summary>Slides the column of resource counters, and dims those beyond its borders.</summary>
public sealed class UIScrollPanel : UIScreen
{
    /// <summary>The height of one counter.</summary>
    public const float _offsetY = 49.8f;

    public UiRect content = null!;
    public UiRect borderUp = null!;
    public UiRect borderDown = null!;

    [Setting]
    internal float _multiplySpeedScroll = 1f;

    [Setting]
    internal float _speedScroll = 3f;

    [Setting]
    internal Color _defaultPanelColor;

    [Setting]
    internal Color _selectedPanelColor;

    private UIResources _uiResources = null!;
    private Vector3 _startPositionScroll;
    private Vector3 _nextPositionScroll;
    /// <summary>
    /// Progress of the slide from 0 to 1; at 1 the content is no longer moved.
    /// </summary>
    private float _lerpValue;
    private int _countStepOffset;

    protected override void OnStart()
    {
        // Set before ResetLerp, which reads it as the start. It equals the target of step 0, so
        // the first slide moves nothing.
        content.LocalPosition = content.LocalPosition.WithY(-_offsetY);
        _uiResources = UIManager.GetModule<UIResources>()!;
        ResetLerp();
    }

    protected override void OnFrame()
    {
        UpdateContentPosition();
        UpdateTransparentAll();
    }

    public void ResetLerp()
    {
        _startPositionScroll = content.LocalPosition;
        // Step 0 rests at -49.8, step 1 at 0 and step 3 at 99.6.
        _nextPositionScroll = _startPositionScroll.WithY(_offsetY * (_countStepOffset - 1));
        _lerpValue = 0f;
    }

    public void UpdateContentPosition()
    {
        if (_lerpValue >= 1f)
            return;

        // Time, not distance, sets the pace: with a multiplier of 1 and a speed of 3, any slide
        // lasts a third of a second.
        _lerpValue = Maths.Clamp01(
            _lerpValue + Time.Delta * MathF.Max(_multiplySpeedScroll, 1f) * _speedScroll
        );
        content.LocalPosition = Vector3.Lerp(_startPositionScroll, _nextPositionScroll, _lerpValue);
    }

    public void UpdateTransparentAll()
    {
        foreach (var panel in _uiResources.ResourcePanels)
        {
            if (!panel.panel.ActiveSelf)
                continue;

            float y = panel.countText.Transform.Position.Y;
            SetTransparent(panel, y < borderDown.Position.Y || y > borderUp.Position.Y);
        }
    }

    public void SetTransparent(UIResources.Panel panel, bool isDimmed)
    {
        panel.icon.Alpha = isDimmed ? 0.5f : 1f;
        var scale = new Vector3(isDimmed ? 0.9f : 1f);
        // Runs every frame for each active counter, so the scale is written only when it differs.
        if (panel.panel.Transform.LocalScale != scale)
            panel.panel.Transform.LocalScale = scale;
    }

    /// <summary>Scrolls to the counter with that icon.</summary>
    public void SetOffsetToElemetnID(Sprite icon)
    {
        if (_uiResources.FindPanel(icon) is not { } panel)
            return;

        // This call adds the panel to the shown ones if it is not among them, so asking for the
        // index can change that list.
        int index = _uiResources.GetIndexActivePanel(panel);
        if (index == _countStepOffset)
            return;

        _countStepOffset = index;
        // Math.Clamp throws when its minimum exceeds its maximum, hence the upper bound of at
        // least 1 for index 0. Index 3 cuts a multiplier of 5 to 3.
        _multiplySpeedScroll = Math.Clamp(_multiplySpeedScroll, 1f, Math.Max(index, 1));
        ResetLerp();
        Log.Info($"step offset = {index}");
    }

    public void PaintPanels(UIResources.Panel selected)
    {
        foreach (var panel in _uiResources.ResourcePanels)
            panel.panelImage.Color = panel == selected ? _selectedPanelColor : _defaultPanelColor;
    }
}
