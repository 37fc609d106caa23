namespace Cobbleholm.Playtest;

/// <summary>A finger on the joystick, put down wherever no control is in the way.</summary>
internal sealed class Thumb(Playthrough game) : IDisposable
{
    private const float ReachPixels = 70f;

    /// <summary>As shares of the screen.</summary>
    private static readonly Vector2[] Spots =
    [
        new(0.5f, 0.25f),
        new(0.3f, 0.3f),
        new(0.7f, 0.3f),
        new(0.5f, 0.5f),
        new(0.5f, 0.75f),
    ];

    private Vector2? _pressedAt;

    /// <summary>Steers in a world direction from the next frame on. It does nothing while the screen is covered.</summary>
    public void Push(Vector3 direction)
    {
        if (game.Input.IsBusy)
            return;
        if (_pressedAt is not { } origin)
        {
            PutDown();
            return;
        }

        var heading = Quaternion.LookRotation(
            CameraHandler.GetInstance().mainCamera.Transform.Forward.WithY(0f)
        );
        game.Input.MoveTo(origin + (Quaternion.Conjugate(heading) * direction).XZ.Normalized * ReachPixels);
    }

    public void Lift()
    {
        if (_pressedAt is null)
            return;
        _pressedAt = null;
        game.Input.Release();
        while (game.Input.IsBusy)
            game.Frame();
    }

    public void Dispose() => Lift();

    private void PutDown()
    {
        game.Dismiss();
        if (!User.GetInput().inputEnabled)
            return;
        foreach (var spot in Spots)
        {
            var pixel = spot * new Vector2(Screen.Width, Screen.Height);
            if (UiPointer.HitAt(pixel) is not null)
                continue;
            game.Input.Press(pixel);
            _pressedAt = pixel;
            return;
        }
    }
}
