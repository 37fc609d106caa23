namespace Core;

/// <summary>The HUD's column of counters: one for each element, shown while the player has any of it.</summary>
public sealed class UIResources : UIScreen
{
    /// <summary>Inactive, so that a counter shows only once the queue activates it.</summary>
    public ResourcePanel resourcePanel = null!;
    public Transform grid = null!;

    [Setting]
    internal UIQueueResources _queue = null!;

    private readonly List<Panel> resourcePanels = [];
    private readonly List<Panel> _activeResourcePanels = [];

    /// <summary>In the order of the <see cref="InventoryRoot"/>.</summary>
    public List<Panel> ResourcePanels => resourcePanels;

    public void CreateNewPanel(int id, int count, Sprite icon, bool isHidePanel)
    {
        var widget = resourcePanel.Clone(grid);
        widget.panelIcon.Sprite = icon;
        resourcePanels.Add(new Panel(id, widget, isHidePanel));
        UpdatePanel(id, count, useCondition: false);
    }

    /// <summary>
    /// Writes a count. A counter that appears joins the column at the top; one that changes bounces where it is, so
    /// that the column keeps still while he gathers and pays and each counter stays where he last saw it.
    /// </summary>
    /// <param name="useCondition">Ignores an unchanged count.</param>
    public void UpdatePanel(int id, int count, bool useCondition = true)
    {
        var panel = resourcePanels[id];
        if (useCondition && panel.count == count)
            return;

        panel.count = count;
        panel.countText.Text = Utilities.GetFormatedMoneysText(count, 1);
        CheckPanel(panel);
        if (count <= 0)
            return;

        _queue.ActivatePanel(panel);
    }

    /// <summary>Ends a refresh: what it did not mark has left the inventory, and drops to 0.</summary>
    public void ResetPanels()
    {
        foreach (var panel in resourcePanels)
        {
            if (!panel._isNotEmpty)
                UpdatePanel(panel.id, 0);
            panel._isNotEmpty = false;
        }
    }

    /// <summary>Counts a panel as shown, or lets an emptied one linger for a second and fade.</summary>
    public void CheckPanel(Panel panel)
    {
        panel.canvas.Interactable = panel.count > 0;
        if (panel.count > 0 && !panel.isHidePanel)
            GetIndexActivePanel(panel);
        else if (_activeResourcePanels.Remove(panel))
            panel
                .canvas.TweenAlpha(0f, 0.3f)
                .WithDelay(1f)
                .InRealTime()
                .OnComplete(() => panel.panel.SetActive(false));
    }

    public Panel? FindPanel(Sprite icon) => resourcePanels.Find(panel => panel.icon.Sprite == icon);

    public Panel? FindPanelId(int id) => id >= 0 && id < resourcePanels.Count ? resourcePanels[id] : null;

    /// <summary>Its place among the shown panels, which it joins if need be.</summary>
    public int GetIndexActivePanel(Panel panel)
    {
        if (!_activeResourcePanels.Contains(panel))
            _activeResourcePanels.Add(panel);
        return _activeResourcePanels.IndexOf(panel);
    }

    public void EnableScroll(bool isEnabled) => canvas.Interactable = canvas.CatchesPointer = isEnabled;

    /// <summary>One element's counter.</summary>
    public sealed class Panel(int id, ResourcePanel panelScript, bool isHidePanel)
    {
        public readonly int id = id;
        public readonly bool isHidePanel = isHidePanel;
        public int count;

        /// <summary>Seen in the inventory during the current refresh.</summary>
        public bool _isNotEmpty;

        public SceneObject panel => panelScript.SceneObject;

        public UiImage panelImage => panelScript.panelImage;

        public UiGroup canvas => panelScript.panelCanvas;

        public UiImage icon => panelScript.panelIcon;

        public UiLabel countText => panelScript.countText;
    }
}
