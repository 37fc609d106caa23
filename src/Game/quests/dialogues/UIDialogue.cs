namespace Client;

/// <summary>The dialogue screen: types out a villager's line under his name and portrait.</summary>
/// <remarks>While it is open the camera keeps the villager and the player in the clear part of the screen.</remarks>
public sealed class UIDialogue : UIScreen
{
    /// <summary>Of the clear part of the screen, from its bottom: where the speakers stand, below the HUD at its top.</summary>
    private const float SpeakersHeight = 0.4f;

    /// <summary>Where a speaker's middle is, above his feet.</summary>
    private const float ChestHeight = 1f;

    [Setting]
    internal UiLabel _mainText = null!;

    [Setting]
    internal UiLabel _villagerName = null!;

    [Setting]
    internal UiImage _villagerIcon = null!;

    /// <summary>Seconds of game time per typed character.</summary>
    [Setting]
    internal float _textSpeed = 0.03f;

    /// <summary>The card over the foot of the screen, which the speakers are kept above.</summary>
    [Setting]
    internal UiRect? _card;

    private DialogueManager? _currentDialogueManager;
    private string _text = "";
    private bool _animatingText;
    private Routine? _typing;

    /// <summary>How far the camera was moved to frame the speakers; zero when it was not.</summary>
    private Vector3 _cameraShift;

    public event Action? OnTextStarted;

    public event Action? OnTextComplete;

    public bool IsTyping => _animatingText;

    public void SetCurrentManager(DialogueManager manager)
    {
        _currentDialogueManager = manager;
        StartRoutine(FrameSpeakers(manager));
    }

    public override void Hide()
    {
        if (_cameraShift != Vector3.Zero)
            CameraHandler.GetInstance().mainCameraFollower.ShiftOffset(-_cameraShift);
        _cameraShift = Vector3.Zero;
        base.Hide();
    }

    public void SetVillager(string name, Sprite? icon)
    {
        _villagerName.Text = name;
        _villagerIcon.Sprite = icon;
    }

    public void ActivateText(string text)
    {
        _text = text;
        OnTextStarted?.Invoke();
        _typing?.Stop();
        _typing = StartRoutine(TypeText());
    }

    /// <summary>The next line, once this one is typed out.</summary>
    public void NextClick()
    {
        if (_animatingText || _currentDialogueManager == null)
            return;

        AudioHandler.PlayClip("click");
        _currentDialogueManager.ContinueDialogue();
    }

    public void SkipClick()
    {
        AudioHandler.PlayClip("click");
        _currentDialogueManager?.EndDialogue();
    }

    /// <summary>Moves the camera so that the villager and the one he speaks to stand above the card, if they do not.</summary>
    private IEnumerator<Wait> FrameSpeakers(DialogueManager speaker)
    {
        // The card has its place on screen once it has been laid out.
        yield return Wait.Frame;
        var rig = CameraHandler.GetInstance();
        var (camera, follower) = (rig.mainCamera, rig.mainCameraFollower);
        if (
            _currentDialogueManager != speaker
            || !canvas.Interactable
            || _cameraShift != Vector3.Zero
            || _card?.ScreenArea is not { } card
            || follower.target is not { } followed
            || follower.positionMode != TransformFollower.PositionMode.worldMode
            || CameraStaticService.IsCameraBusy
        )
            yield break;

        // As seen from where the camera comes to rest, which it may still be on its way to.
        var lag = camera.Transform.Position - (followed.Position + follower.positionOffset);
        var speakers =
            Vector3.Lerp(followed.Position, speaker.Transform.Position, 0.5f) + Vector3.Up * ChestHeight;
        var seen = camera.WorldToViewportPoint(speakers + lag);
        float clear = card.Max.Y / camera.PixelSize.Y;
        var wanted = new Vector3(0.5f, clear + (1f - clear) * SpeakersHeight, seen.Z);
        if (seen.Z <= 0f || (seen.Y >= wanted.Y && seen.X is > 0.2f and < 0.8f))
            yield break;

        _cameraShift = camera.ViewportToWorldPoint(seen) - camera.ViewportToWorldPoint(wanted);
        follower.ShiftOffset(_cameraShift);
    }

    /// <summary>A line of n characters takes n + 1 steps.</summary>
    private IEnumerator<Wait> TypeText()
    {
        _animatingText = true;
        for (var shown = 0; shown <= _text.Length; shown++)
        {
            _mainText.Text = _text[..shown];
            yield return Wait.Seconds(_textSpeed);
        }
        _animatingText = false;
        OnTextComplete?.Invoke();
    }
}
