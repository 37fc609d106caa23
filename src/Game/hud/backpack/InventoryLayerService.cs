/*
 * Keeps one current window for each of two layers and fades a common background in or out when the
 * first opens or the last closes. Opening and closing both go through SetLayerWindow, which shows
 * or hides the window, records it on its layer and then lets FadeBackground compare the layers
 * with InventoryOpened.
 */
using Client.Ui.BackpackNs;

namespace Client.Ui;

/// <summary>Opens the inventory windows on two layers, over one background that shows while any is open.</summary>
public sealed class InventoryLayerService : Component
{
    private const float FadeSeconds = 0.35f;

    [Setting]
    internal BackpackPopup _backpack = null!;

    [Setting]
    internal WorkbenchPopup _craft = null!;

    [Setting]
    internal UiGroup _background = null!;

    private UIScreen? _lowerWindow;
    private UIScreen? _upperWindow;

    public enum InventoryLayer
    {
        upperLayer,
        lowerLayer,
    }

    public enum InventoryWindow
    {
        None,
        backback,
        stash,
        workbench,
        equipment,
    }

    public bool InventoryOpened { get; private set; }

    public void OpenCraft(IWorkbench workbench) =>
        SetLayerWindow(InventoryWindow.workbench, InventoryLayer.upperLayer, workbench);

    public void OpenBackpack()
    {
        // With only a workbench open, this starts fading the background out, and the next call
        // turns the fade around.
        CloseLayer(InventoryLayer.upperLayer);
        SetLayerWindow(InventoryWindow.backback, InventoryLayer.lowerLayer);
    }

    public void CloseAll()
    {
        CloseLayer(InventoryLayer.upperLayer);
        CloseLayer(InventoryLayer.lowerLayer);
    }

    public void CloseLayer(InventoryLayer layer) => SetLayerWindow(InventoryWindow.None, layer);

    /// <summary>
    /// A value without a matching case, or the workbench window without a workbench, leaves the
    /// layer as it was.
    /// </summary>
    public void SetLayerWindow(InventoryWindow window, InventoryLayer layer, IWorkbench? workbench = null)
    {
        switch (window)
        {
            case InventoryWindow.backback:
                _backpack.Show();
                SetWindow(layer, _backpack);
                break;
            case InventoryWindow.workbench when workbench is not null:
                _craft.Show(workbench);
                SetWindow(layer, _craft);
                break;
            case InventoryWindow.None:
                WindowOn(layer)?.Hide();
                SetWindow(layer, null);
                break;
        }
        FadeBackground();
    }

    /// <summary>Records a layer's window without showing it.</summary>
    public void SetWindow(InventoryLayer layer, UIScreen? screen) => WindowOn(layer) = screen;

    public void FadeBackground()
    {
        bool isOpen = _lowerWindow != null || _upperWindow != null;
        // Changing windows while at least one stays open does not restart the fade.
        if (isOpen == InventoryOpened)
            return;

        InventoryOpened = isOpen;
        // A fade-out still running would otherwise complete later and switch the background off
        // behind a newly opened window.
        _background.KillTweens();
        // Needed for fading in from the inactive state; on closing, the background stays active
        // until the fade completes.
        _background.SceneObject.SetActive(true);
        _background
            .TweenAlpha(isOpen ? 1f : 0f, FadeSeconds)
            .OnComplete(() => _background.SceneObject.SetActive(isOpen));
    }

    /// <summary>
    /// Returns the field itself, so callers can read it or assign to it. A value other than
    /// upperLayer selects the lower one.
    /// </summary>
    private ref UIScreen? WindowOn(InventoryLayer layer) =>
        ref layer == InventoryLayer.upperLayer ? ref _upperWindow : ref _lowerWindow;
}
