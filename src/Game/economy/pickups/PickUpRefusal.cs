namespace Client;

/// <summary>The hop and red flash with which a pick-up shows that the backpack has no room for it.</summary>
internal sealed class PickUpRefusal
{
    private const float HopHeight = 1.5f;
    private const float HopSeconds = 0.6f;
    private const float FlashSeconds = 0.7f;

    private Routine? _hop;
    private Routine? _flash;
    private Outline? _flashing;
    private Color _restingColor;
    private bool _wasShown;

    public bool IsHopping => _hop is { IsRunning: true };

    /// <summary>Hops a transform onto the pick-up's own place. Does nothing during a hop.</summary>
    public void Play(Component pickUp, Transform hopping, Outline? outline, Action? onFlashEnded = null)
    {
        if (IsHopping)
            return;

        Stop();
        if (outline != null)
            _flash = pickUp.StartRoutine(Flash(outline, onFlashEnded));
        _hop = pickUp.StartRoutine(
            Tweener.JumpToPointTween(hopping, pickUp.Transform.Position, HopHeight, HopSeconds)
        );
    }

    public void Stop()
    {
        _hop?.Stop();
        _flash?.Stop();
        RestoreOutline();
    }

    private IEnumerator<Wait> Flash(Outline outline, Action? onEnded)
    {
        (_flashing, _restingColor, _wasShown) = (outline, outline.Color, outline.Enabled);
        outline.Enabled = true;
        for (float t = 0f; t <= 1f; t += Time.Delta / FlashSeconds)
        {
            outline.Color = Color.Lerp(Color.Red, _restingColor, Tweener.InQuad(t));
            yield return Wait.Frame;
        }
        RestoreOutline();
        onEnded?.Invoke();
    }

    // A flash that is cut short would otherwise leave its red as the colour that the next one returns to.
    private void RestoreOutline()
    {
        if (_flashing != null)
            (_flashing.Color, _flashing.Enabled) = (_restingColor, _wasShown);
        _flashing = null;
    }
}
