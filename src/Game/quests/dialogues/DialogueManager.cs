/*
 * Walks through the lines of one dialogue and drives the UIDialogue screen with them.
 * StartDialogue shows the first line; the screen's next click calls ContinueDialogue, and its skip
 * click calls EndDialogue. The screen's text events switch the talk loop on and off while a
 * dialogue runs. EndDialogue clears the dialogue, so SetNewDialogue has to come before each new
 * start.
 */
using Client.NPC;

namespace Client;

/// <summary>Plays a villager's current dialogue on the dialogue screen, with his name, his portrait and his talk sound.</summary>
public sealed class DialogueManager : Component
{
    [Setting]
    internal string _localizationKeyName = "";

    /// <summary>Loops while a line is being typed; empty for none.</summary>
    [Setting]
    internal string _dialogeSoundKey = "";

    [Setting]
    internal Dialogue? _dialogue;

    private int _counter;
    private bool _dialogueIsStarted;
    private string _name = "";
    private Sprite? _icon;
    private UIDialogue _uiDialogue = null!;
    private AudioHandler.Channel? looptalk;

    public event Action? OnDialogueStarted;

    public event Action? OnDialogueEnd;

    public Dialogue? CurrentDialogue => _dialogue;

    public bool IsStarted => _dialogueIsStarted;

    protected override void OnStart()
    {
        _uiDialogue = DiNodeExternal.Get<UIDialogue>()!;
        if (Get<Villager>() is { } villager)
            (_name, _icon) = (villager._name, villager._icon);
    }

    public void SetNewDialogue(Dialogue? dialogue) => _dialogue = dialogue;

    public void StartDialogue()
    {
        // StartDialogue may be called before OnStart has fetched the screen.
        _uiDialogue ??= DiNodeExternal.Get<UIDialogue>()!;
        if (_dialogue is not { dialogueParts.Count: > 0 })
        {
            // Nothing to say: the villager and the player must not be left waiting.
            Log.Warning($"{SceneObject.Path} has no dialogue to start", this);
            // OnDialogueEnd is raised here though OnDialogueStarted was not, so listeners must
            // cope with an end alone.
            EndDialogue();
            return;
        }

        if (_dialogeSoundKey != "" && AudioHandler.soundsOn)
        {
            looptalk = AudioHandler.PlayClipLoop(_dialogeSoundKey, 0);
            // Subscribed before ShowLine, because ActivateText raises OnTextStarted immediately
            // and the first line would otherwise miss it.
            _uiDialogue.OnTextStarted += StartTalkLoop;
            _uiDialogue.OnTextComplete += StopTalkLoop;
        }

        _uiDialogue.Show();
        OnDialogueStarted?.Invoke();
        _uiDialogue.SetCurrentManager(this);
        ShowLine();
        _uiDialogue.SetVillager(LocalizationUtilities.GetString(_localizationKeyName, _name), _icon);
    }

    public void ContinueDialogue()
    {
        // With two lines, the first call moves the index from 0 to 1 and shows the second; the
        // next makes it 2, which equals the count and ends the dialogue.
        _counter++;
        if (_dialogue == null || _counter >= _dialogue.dialogueParts.Count)
        {
            EndDialogue();
            return;
        }
        _dialogueIsStarted = true;
        ShowLine();
    }

    /// <summary>Closes the screen and forgets the dialogue: the villager needs a new one to talk again.</summary>
    public void EndDialogue()
    {
        if (_uiDialogue != null)
        {
            // Taken off at each end, or a second dialogue would add the handlers twice; removing
            // ones that were not added does nothing.
            _uiDialogue.OnTextStarted -= StartTalkLoop;
            _uiDialogue.OnTextComplete -= StopTalkLoop;
        }
        PlayTalkLoop(false);
        _counter = 0;
        _dialogue = null;
        if (_uiDialogue != null)
            _uiDialogue.Hide();
        _dialogueIsStarted = false;
        // Raised last, after the state is reset, so a listener can set a new dialogue without
        // having it wiped here.
        OnDialogueEnd?.Invoke();
    }

    public void PlayTalkLoop(bool play)
    {
        // No channel exists until a dialogue has started with a sound key and sounds on.
        if (looptalk == null)
            return;
        if (play)
            looptalk.channelSource.Play();
        else
            looptalk.channelSource.Stop();
    }

    private void StartTalkLoop() => PlayTalkLoop(true);

    private void StopTalkLoop() => PlayTalkLoop(false);

    private void ShowLine() => _uiDialogue.ActivateText(_dialogue!.dialogueParts[_counter].Text);
}
