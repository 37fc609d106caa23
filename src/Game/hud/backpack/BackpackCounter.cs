namespace Client;

/// <summary>Writes how many items the player carries, over how many he can.</summary>
public sealed class BackpackCounter : Component
{
    [Setting]
    internal UiLabel _counterText = null!;

    [Setting]
    internal Player _player = null!;

    private int _shownCount = -1;

    protected override void OnFrame()
    {
        int count = _player.GetInventoryCount();
        if (count == _shownCount)
            return;

        _shownCount = count;
        _counterText.Text = $"{Format(count)}/{Format(_player.GetInventoryMaxCount())}";
    }

    /// <summary>Shortened as money is, but a whole figure keeps no decimal: 318/1M, not 318/1.0M.</summary>
    private static string Format(int count) =>
        Utilities.GetFormatedMoneysText(count, 1).Replace(".0K", "K").Replace(".0M", "M");
}
