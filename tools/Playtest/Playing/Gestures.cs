namespace Cobbleholm.Playtest;

/// <summary>What a finger can do on the screen.</summary>
public static class Gestures
{
    private const float PatienceSeconds = 5f;

    /// <summary>The controls that a tap would reach now, in hierarchy order; with a test, only those that pass it.</summary>
    /// <remarks>
    /// The test comes first: finding whether a tap reaches a control searches the canvases, which for every control of
    /// a scene, in each frame of a wait for one button, took longer than playing the frame.
    /// </remarks>
    public static List<UiControl> Tappable(Predicate<UiControl>? which = null) =>
        Scenes
            .FindAll<UiControl>()
            .FindAll(control =>
                (which == null || which(control))
                && control.Interactable
                && UiPointer.TapPoint(control.Rect) != null
            );

    /// <summary>Whether a tap would reach a control that passes the test.</summary>
    public static bool CanTap(Predicate<UiControl> which) => Tappable(which).Count > 0;

    /// <summary>Where a tap sends away a window that has come up over the game by itself; null when none has.</summary>
    public static Vector2? WayOut()
    {
        var middle = new Vector2(Screen.Width, Screen.Height) / 2f;
        if (UiPointer.HitAt(middle) is not { } covering)
            return null;
        if (Tappable(control => control.Name is "Close" or "Continue") is [var wayOut, ..])
            return UiPointer.TapPoint(wayOut.Rect);
        // One with no button, such as a level's celebration, says "Tap to continue": a tap anywhere on it does.
        return covering.GetInParents<UICloseButton>() is { _button: null, CanClose: true } ? middle : null;
    }

    extension(Playthrough game)
    {
        /// <summary>Waits until the rectangle can be reached, then taps it.</summary>
        public void Tap(UiRect rect)
        {
            game.Until(
                () => UiPointer.TapPoint(rect) != null,
                PatienceSeconds,
                $"{rect.SceneObject.Path} to be in reach"
            );
            game.TapAt(UiPointer.TapPoint(rect)!.Value);
        }

        /// <summary>Taps the control in reach whose path ends with a name, such as "Close" or "Settings/Close".</summary>
        public void Tap(string name)
        {
            UiControl? Find() =>
                Tappable(control => control.SceneObject.Path.EndsWith("/" + name, StringComparison.Ordinal))
                    .FirstOrDefault();

            game.Until(() => Find() != null, PatienceSeconds, $"a control '{name}' to be in reach");
            game.Tap(Find()!.Rect);
        }

        /// <summary>Sends away a window that has come up over the game by itself, if there is one.</summary>
        public void Dismiss()
        {
            if (WayOut() is { } point)
                game.TapAt(point);
        }

        public void TapAt(Vector2 pixel)
        {
            game.Input.Tap(pixel);
            game.FinishGesture();
        }

        /// <summary>Presses, slides at once, holds for some seconds and lets go.</summary>
        public void Drag(Vector2 from, Vector2 to, float seconds)
        {
            game.Input.Press(from);
            game.Input.MoveTo(to);
            game.Wait(seconds);
            game.Input.Release();
            game.FinishGesture();
        }

        /// <summary>Holds the movement keys for some seconds; up the screen is (0, 1).</summary>
        public void Steer(Vector2 direction, float seconds)
        {
            game.Input.Stick = direction;
            game.Wait(seconds);
            game.Input.Stick = Vector2.Zero;
        }

        private void FinishGesture()
        {
            while (game.Input.IsBusy)
                game.Frame();
        }
    }
}
