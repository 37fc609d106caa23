namespace Core;

/// <summary>The tab of a category: lit while it is open, a button while it is not.</summary>
public sealed class UIShopTab : Component
{
    [Setting]
    internal SceneObject activeTab = null!;

    [Setting]
    public UiButton button = null!;

    /// <summary>The first two carry the title.</summary>
    [Setting]
    internal UiLabel[] tabTitles = [];

    private Action? _onClick;

    public void LoadTab(string title, Action? buttonEvent)
    {
        foreach (var label in tabTitles.Take(2))
            label.Text = title;
        _onClick = buttonEvent;
    }

    /// <summary>The button's one action, which <see cref="LoadTab"/> replaces.</summary>
    public void OnClick() => _onClick?.Invoke();

    public void SetTab(bool enabled)
    {
        activeTab.SetActive(enabled);
        button.SceneObject.SetActive(!enabled);
    }
}
