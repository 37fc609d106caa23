namespace Client;

/// <summary>
/// The hands of a new game's first minutes: how to walk, once the island shows; and where to tap, on the
/// first button that floats over something to use. Each shows until it has been followed, and never again.
/// </summary>
public sealed class FirstMinutesHints : Component
{
    public const string WalkDoneKey = "tutorial_walk_done";
    public const string TapDoneKey = "tutorial_tap_done";

    /// <summary>How long he must have walked before the walking hand has done its work.</summary>
    private const float WalkedSeconds = 0.75f;

    /// <summary>The moment after the island shows before the walking hand comes up.</summary>
    private const float WalkHintDelay = 1f;

    private const float LookSeconds = 0.25f;

    [Setting]
    internal UITutorial _walkHint = null!;

    [Setting]
    internal string _walkText = "Drag anywhere to walk";

    [Setting]
    internal ClickHandTutor _tapHint = null!;

    /// <summary>How far the tapping hand stands off the corner of the button it points at, in canvas units.</summary>
    [Setting]
    internal float _tapHintGap = 6f;

    /// <summary>
    /// Buttons, by the name of their face, that the tapping hand never points at: those that offer an
    /// advertisement. A new player is first taught to use what the island asks of him.
    /// </summary>
    [Setting]
    internal string[] _notPointedAt = [];

    /// <summary>Layers of screens; while one of their screens is open, it takes the drag that the walking hand asks for.</summary>
    [Setting]
    internal Transform[] _coveringLayers = [];

    private Player_Intro_Cutscene? _intro;
    private UserInput? _input;
    private float _playableFor;
    private float _walkedFor;
    private bool _showsWalkHint;
    private Player_Interactable_Behaviour_Button? _pointedAt;

    public bool IsWalkDone { get; private set; }
    public bool IsTapDone { get; private set; }

    /// <summary>The button that the tapping hand points at now, if it shows.</summary>
    public Player_Interactable_Behaviour_Button? PointedAt => _pointedAt;

    protected override void OnStart()
    {
        IsWalkDone = Preferences.GetInt(WalkDoneKey) == 1;
        IsTapDone = Preferences.GetInt(TapDoneKey) == 1;
        _intro = Scenes.FindFirst<Player_Intro_Cutscene>();
        _input = User.GetInput();
        if (!IsTapDone)
            CallRepeating(LookSeconds, LookSeconds, LookForButton);
    }

    protected override void OnFrame()
    {
        if (IsWalkDone)
            return;
        // One who walks before the hand comes up has no need of it.
        FollowWalking();
        if (IsWalkDone)
            return;
        bool playable = IsPlayable();
        // A popup or a screen takes the drag that the hand asks for, so the hand waits until it has closed.
        if (_showsWalkHint && !playable)
        {
            _showsWalkHint = false;
            _walkHint.HideAll();
        }
        if (_walkHint.isAnyTutorialRunning)
            return;
        _playableFor = playable ? _playableFor + Time.UnscaledDelta : 0f;
        if (_playableFor >= WalkHintDelay)
        {
            _showsWalkHint = true;
            _walkHint.InfinityCursor();
            _walkHint.ShowTutorialText(_walkText);
        }
    }

    protected override void OnLateFrame()
    {
        if (_pointedAt != null && _tapHint.SceneObject.ActiveSelf)
            _tapHint.ClickAnimatationBeside(FaceOf(_pointedAt), _tapHintGap);
    }

    /// <summary>The joystick is read rather than listened to, since the user layer drops its listeners at times.</summary>
    private void FollowWalking()
    {
        if (_input is not { inputEnabled: true } || _input.joystickDirection.Length() < 0.1f)
            return;
        _walkedFor += Time.UnscaledDelta;
        if (_walkedFor < WalkedSeconds)
            return;
        IsWalkDone = true;
        Preferences.SetInt(WalkDoneKey, 1);
        if (_showsWalkHint)
            _walkHint.HideAll();
        _showsWalkHint = false;
    }

    private bool IsPlayable() =>
        (_intro == null || (_intro.IsDone && !_intro.IsRunning))
        && _input is { inputEnabled: true }
        && UIManager.GetModule<UIGame>() is { } hud
        && hud.SceneObject.ActiveInHierarchy
        && DiNodeExternal.Get<UIPopupsParent>()?.HasActivePopup() != true
        && !IsCovered();

    /// <remarks>Asked every frame until he has walked, so it walks the layers without allocating.</remarks>
    private bool IsCovered()
    {
        foreach (var layer in _coveringLayers)
        {
            foreach (var child in layer.Children)
            {
                if (child.SceneObject.ActiveSelf && child.Get<UIScreen>() != null)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Points at the first button in reach, and lets go of one that has gone or shows its own hand.</summary>
    private void LookForButton()
    {
        if (IsTapDone)
        {
            CancelCall(LookForButton);
            return;
        }
        if (_pointedAt != null && !IsInReach(_pointedAt))
            PointAt(null);
        if (_pointedAt == null && RuntimeUI.GetParent() is { } buttons)
        {
            foreach (var child in buttons.Children)
            {
                if (child.TryGet(out Player_Interactable_Behaviour_Button? button) && IsInReach(button))
                {
                    PointAt(button);
                    break;
                }
            }
        }
    }

    private void PointAt(Player_Interactable_Behaviour_Button? button)
    {
        if (_pointedAt != null)
            _pointedAt.onClick -= OnTapped;
        _pointedAt = button;
        if (button == null)
        {
            _tapHint.SceneObject.SetActive(false);
            return;
        }
        button.onClick += OnTapped;
        _tapHint.SceneObject.SetActive(true);
        _tapHint.ClickAnimatationBeside(FaceOf(button), _tapHintGap);
    }

    private void OnTapped()
    {
        IsTapDone = true;
        Preferences.SetInt(TapDoneKey, 1);
        PointAt(null);
        CancelCall(LookForButton);
    }

    /// <summary>Shown, reachable by a tap, and not already pointed at by a hand of its own.</summary>
    private bool IsInReach(Player_Interactable_Behaviour_Button button) =>
        button.SceneObject.ActiveInHierarchy
        && !button.IsTutorialHandActive
        && !_notPointedAt.Contains(FaceOf(button).SceneObject.Name)
        && UiPointer.TapPoint(FaceOf(button)) != null;

    private static UiRect FaceOf(Player_Interactable_Behaviour_Button button) =>
        button.GetInChildren<UiButton>()!.Rect;
}
