/*
 * Plays one catch after another as a small state machine. Enter holds the player in place, resets
 * the timers and starts Process, where Pull counts the time down and judges taps. Once progress
 * falls to LandedValue, SuccessPull takes a fish from the place's stock and flies it to the
 * player, then returns to Process or, with the stock used up, goes to Exit. The exit button leads
 * from Process to Exit too. That state only reports through IsStateExit that the game is over; the
 * rod, the panel and the frozen body are put back by the Exit method.
 */
namespace Client;

/// <summary>The tap game at a fishing place: each fish takes a while to pull in, good taps shorten it, misses pause it.</summary>
public sealed class FishingBehaviour : Behaviour
{
    public const string StartAnimKey = "fishing_start";
    public const string DoneAnimKey = "fishing_done";
    public const string StrainAnimKey = "fishing-streined";

    private const float FadeSeconds = 0.25f;
    /// <summary>
    /// The share of _catchTime at which the fish counts as landed: with 10 seconds, it lands when
    /// 0.5 are left.
    /// </summary>
    private const float LandedValue = 0.05f;
    private const float ReelBackSpeed = 3f;
    private const float NextCatchDelay = 1f;

    private static readonly Body.Axes PositionAxes =
        Body.Axes.PositionX | Body.Axes.PositionY | Body.Axes.PositionZ;

    [Setting]
    internal LookAtBehaviour _lookAtBehaviour = new() { _speed = 720f };

    [Setting]
    internal SceneObject _fishingRod = null!;

    [Setting]
    internal float _catchTime = 10f;

    [Setting]
    internal float _successTime = 3f;

    [Setting]
    internal float _loseTime = 1f;

    private float _timer;
    private float _pauseTimer;
    /// <summary>
    /// Rises by whatever _timer falls, so within one catch the two add up to _catchTime and the
    /// strain of the animation is one minus the progress.
    /// </summary>
    private float _animationTimer;
    private bool _isPaused;
    private Animator _fishingRodAnimator = null!;
    private Animator _animator = null!;
    private FishingInfo _fishingInfo = null!;
    private Body _rigidbody = null!;
    private UIFishing _uIFishing = null!;
    private Player _player = null!;
    private float _processValue;
    private float _animationProcess;
    private State _state;
    /// <summary>
    /// Seconds since the last SetState. The places that set _state to Exit directly leave it
    /// running.
    /// </summary>
    private float _stateTime;

    public enum State
    {
        None = 0,
        Process = 1,
        SuccessPull = 2,
        FailPull = 3,
        Exit = 4,
    }

    public State CurrentState => _state;

    /// <summary>Pulling time left, in seconds; below zero once good taps overshoot.</summary>
    public float PullSecondsLeft => _timer;
    public bool IsPaused => _isPaused;

    /// <summary>
    /// Read afresh from the shared FishingInfo and taken as not null, so a place must be set before
    /// Enter and stay set while the states update.
    /// </summary>
    private FishingPlaceTrigger Place => _fishingInfo.fishingPlaceTrigger!;
    private CatchCircle Circle => _uIFishing.catchCircle;

    public override void Awake(IInjector injector)
    {
        _lookAtBehaviour.Awake(injector);
        _animator = injector.GetInternalLink<Animator>();
        _fishingInfo = injector.GetInternalLink<FishingInfo>();
        _rigidbody = injector.GetInternalLink<Body>();
        _player = injector.GetInternalLink<Player>();
        _uIFishing = injector.GetExternalLink<UIFishing>();
        _fishingRodAnimator = _fishingRod.Get<Animator>()!;
        _fishingRod.SetActive(false);
    }

    public void Tick()
    {
        _lookAtBehaviour.Run();
        Run();
    }

    public bool IsStateExit() => _state == State.Exit;

    /// <summary>
    /// The new state is entered before the old one is left, so ExitProcess has the last word on the
    /// exit button. Setting Process while already in Process would therefore show the button and
    /// hide it again.
    /// </summary>
    public void SetState(State state)
    {
        if (state == State.SuccessPull)
            EnterSuccessPull();
        else if (state == State.Process)
            EnterProcess();
        if (_state == State.Process)
            ExitProcess();
        (_state, _stateTime) = (state, 0f);
    }

    public void SpawnCatchZones() => Circle.SpawnZones();

    protected override void Enter()
    {
        _lookAtBehaviour.SetPoint(Place.lookAtPoint.Position);
        _lookAtBehaviour.enabled = true;
        _fishingRod.SetActive(true);
        // Adds only the position axes, and Exit clears only these, so any freeze on rotation is
        // left as it was.
        _rigidbody.Frozen |= PositionAxes;

        (_animationProcess, _pauseTimer, _animationTimer) = (0f, 0f, 0f);
        (_processValue, _timer, _isPaused) = (1f, _catchTime, false);

        Circle.SetFishImage(Place.InventoryDefaultElement.icon);
        // The bar shows the new fish from the first frame, not the last one's emptied bar.
        _uIFishing.SetProgressSliderValue(_processValue);
        _uIFishing.SetColorSlider(_processValue);
        _uIFishing.SceneObject.SetActive(true);
        _uIFishing.canvas.Alpha = 1f;
        _uIFishing.ExitButton_SetActive(false);
        _uIFishing.ExitButton_Reset();
        Place.DisableUI(true);

        // Starting from None keeps SetState from running ExitProcess after EnterProcess, which
        // would hide the exit button just shown.
        _state = State.None;
        SetState(State.Process);
    }

    protected override void Update()
    {
        _stateTime += Time.Delta;
        if (_state == State.Process)
            UpdateProcess();
        else if (_state == State.SuccessPull)
            UpdateSuccessPull();
    }

    protected override void Exit()
    {
        _rigidbody.Frozen &= ~PositionAxes;
        _lookAtBehaviour.enabled = false;
        _fishingRod.SetActive(false);
        _uIFishing.canvas.Alpha = 0f;
        // Leaving in the middle of a catch skips EnterSuccessPull, so the zones still on the
        // circle must go here, or the next game would add its own to them.
        Circle.RemoveZones();
        _uIFishing.SceneObject.SetActive(false);
        if (_state == State.Process)
            ExitProcess();
        (_state, _stateTime) = (State.None, 0f);
    }

    /// <summary>
    /// Runs for each fish, not once per game: EnterSuccessPull has removed the zones and switched
    /// the circle off.
    /// </summary>
    private void EnterProcess()
    {
        _uIFishing.ExitButton_SetActive(true);
        Circle.SceneObject.SetActive(true);
        SpawnCatchZones();
        CrossFade(StartAnimKey);
        AudioHandler.PlayClip("fishing_cast");
    }

    private void ExitProcess() => _uIFishing.ExitButton_SetActive(false);

    private void UpdateProcess()
    {
        Pull();
        _uIFishing.SetProgressSliderValue(_processValue);
        _uIFishing.SetColorSlider(_processValue);
        _animator.SetFloat(StrainAnimKey, _animationProcess);
        _fishingRodAnimator.SetFloat(StrainAnimKey, _animationProcess);
        if (_processValue <= LandedValue)
        {
            SetState(State.SuccessPull);
        }
        else if (_uIFishing.ExitButton_IsClicked())
        {
            // The Exit method does not bring back the place's marker and count, so each way into
            // State.Exit does it first.
            Place.DisableUI(false);
            ExitProcess();
            _state = State.Exit;
        }
    }

    /// <summary>
    /// Without taps a catch of 10 seconds needs 9.5 seconds of pulling. Each good tap takes off
    /// _successTime, so three taps of 3 seconds leave only 0.5. A miss stops the countdown for
    /// _loseTime but loses no progress.
    /// </summary>
    private void Pull()
    {
        if (_isPaused)
        {
            _pauseTimer += Time.Delta;
            if (_pauseTimer >= _loseTime)
                (_isPaused, _pauseTimer) = (false, 0f);
        }
        else
        {
            _timer -= Time.Delta;
            _animationTimer += Time.Delta;
            _processValue = _timer / _catchTime;
            _animationProcess = _animationTimer / _catchTime;
        }

        // Taps during a pause are ignored, but one in the very frame that the pause ends already
        // counts.
        if (!UserInput.TouchBegan() || _isPaused)
            return;
        if (Circle.CheckArrow())
        {
            // _processValue was worked out above, so the gain shows, and can land the fish, only
            // in the next frame.
            _timer -= _successTime;
            _animationTimer += _successTime;
            Circle.SuccessTap();
            AudioHandler.PlayClip("fishing_good");
        }
        else
        {
            (_isPaused, _pauseTimer) = (true, 0f);
            Circle.FailTap(_loseTime);
            AudioHandler.PlayClip("fishing_miss");
        }
    }

    private void EnterSuccessPull()
    {
        Circle.RemoveZones();
        Circle.SceneObject.SetActive(false);
        // A miss in the landing frame must not carry its pause into the next fish, which would then never pull.
        (_isPaused, _pauseTimer) = (false, 0f);
        (_animationTimer, _timer) = (0f, _catchTime);
        CrossFade(DoneAnimKey);
        AudioHandler.PlayClip("fishing_catch");

        var place = Place;
        if (place.CaughtFishPrefab is not { } view)
            return;
        // The stock falls at the catch, but the item is handed over only by the callback of the
        // flight.
        place.UpdateCountFish();
        var fish = view.Clone(place.lookAtPoint.Position, Quaternion.Identity);
        fish.SceneObject.SetActive(true);
        // Kept in a local for the callback, which may run after the player has left and Place has
        // changed or become null.
        var element = place.InventoryDefaultElement;
        fish.Tween(_player.Transform, () => _player.AddDefaultInventoryItem(element, 1));
    }

    private void UpdateSuccessPull()
    {
        _processValue = Maths.MoveTowards(_processValue, 0f, ReelBackSpeed * Time.Delta);
        _uIFishing.SetProgressSliderValue(_processValue);
        var place = Place;
        // First checked in the frame after the catch, so the last fish ends the game without
        // waiting for NextCatchDelay.
        if (place.CurrentCountFish <= 0)
        {
            place.DisableUI(false);
            place.StartRestoreTimer();
            _state = State.Exit;
        }
        else if (_stateTime > NextCatchDelay)
        {
            SetState(State.Process);
        }
    }

    private void CrossFade(string state)
    {
        _animator.CrossFade(state, FadeSeconds);
        _fishingRodAnimator.CrossFade(state, FadeSeconds);
    }
}
