namespace Client;

/// <summary>Tells the player that a portal leads nowhere yet.</summary>
public sealed class UIComingSoon : UIScreen
{
    [Setting]
    internal UiRect _panel = null!;

    private bool _showed;

    public override void Show()
    {
        // Marked as shown during its own fade-out, it would end hidden and never open again.
        if (_showed || SceneObject.ActiveSelf)
            return;

        _showed = true;
        base.Show();
        _panel.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack);
    }

    public override void Hide()
    {
        if (!_showed)
            return;

        _showed = false;
        base.Hide();
    }
}
