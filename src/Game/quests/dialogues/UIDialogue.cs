namespace Client;

/// <summary>The dialogue screen: types out a villager's line under his name and portrait.</summary>
public sealed class UIDialogue : UIScreen
{
    [Setting]
    internal UiLabel _mainText = null!;

    [Setting]
    internal UiLabel _villagerName = null!;

    [Setting]
    internal UiImage _villagerIcon = null!;

    /// <summary>Seconds of game time per typed character.</summary>
    [Setting]
    internal float _textSpeed = 0.03f;

    private DialogueManager? _currentDialogueManager;
    private string _text = "";
    private bool _animatingText;
    private Routine? _typing;

    public event Action? OnTextStarted;

    public event Action? OnTextComplete;

    public bool IsTyping => _animatingText;

    public void SetCurrentManager(DialogueManager manager) => _currentDialogueManager = manager;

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
