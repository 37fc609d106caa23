/*
 * Runs a buried chest from spawn to payout. SpawnChest sets the coins, shows the object and resets
 * it; StartDigChest and StopDigChest then swap a single routine, held in _dig, which either counts
 * _progress down or winds the mound back. When the count runs out, Open marks the chest done,
 * tells the listeners and makes it jump out, and a second later the popup is shown. The popup's
 * completion callback hides the object again, and the spawn service takes a hidden chest as free
 * for its next coins.
 */
namespace Client.Rewards;

/// <summary>A gold chest buried in the ground: dug up while he stands at it, it jumps out, opens and offers its coins.</summary>
public sealed class RewardGoldChest : Component, IProgressBarValue, IInteractive
{
    public const string DigEffect = "dig_gold_chest";

    private const float BuriedDepth = 3f;

    /// <summary>Clip 0 is the dig, clip 1 the covered mound.</summary>
    [Setting]
    internal ClipPlayer _dirtAnimation = null!;

    /// <summary>With the clips "reset" and "play".</summary>
    [Setting]
    internal ClipPlayer _chestAnimation = null!;

    [Setting]
    internal List<ParticleEmitter> _actionFxs = [];

    [Setting]
    internal List<ParticleEmitter> _endFxs = [];

    [Setting]
    internal List<AnimationClip> _dirtClips = [];

    [Setting]
    internal Collider? _collider;

    /// <summary>Seconds of digging.</summary>
    [Setting]
    internal float _duration = 2.5f;

    [Setting]
    internal bool _hideAtAwake = true;

    private int _goldCount;
    private Vector3 _chestStartPosition;
    private bool _isDone;
    private float _progress = 1f;
    private Routine? _dig;
    private UIRewardGoldChestPopup? _goldChestPopup;
    private FxService? _fxService;

    public event Action? onInteract;

    public Action<float>? onValueChanged { get; set; }

    public bool HasInteractedOnce { get; private set; }

    public bool IsDone => _isDone;

    public int GoldCount => _goldCount;

    /// <summary>What is left to dig, from 1 down to 0.</summary>
    public float Progress => _progress;

    private Transform Chest => _chestAnimation.Transform;

    protected override void OnCreate()
    {
        _chestStartPosition = Chest.LocalPosition;
        _goldChestPopup = UIManager.GetModule<UIRewardGoldChestPopup>();
        _fxService = DiNodeExternal.Get<FxService>();
        if (_hideAtAwake)
            SceneObject.SetActive(false);
    }

    public void SpawnChest(int count)
    {
        if (!RewardGoldChestRemote.ChestEnabled)
        {
            // Whatever waits for a chest to be opened goes on without one.
            HasInteractedOnce = true;
            onInteract?.Invoke();
            return;
        }

        _goldCount = count;
        SceneObject.SetActive(true);
        ResetChest();
    }

    public void StartDigChest()
    {
        if (_isDone)
            return;
        // Stops whichever routine is running, a dig or a wind-back, since both write _progress and
        // drive the same clip.
        StopRoutineOf(ref _dig);
        _dig = StartRoutine(Dig());
    }

    public void StopDigChest()
    {
        if (_isDone)
            return;

        // Ends pending calls of PlayDigFX, so that no dirt effect plays once the digging has
        // stopped.
        CancelCall(PlayDigFX);
        StopRoutineOf(ref _dig);
        _dig = StartRoutine(WindBack());
    }

    public void PlayDigFX()
    {
        var aside = Rand.InsideUnitCircle;
        _fxService?.Play(Transform.Position + new Vector3(aside.X, 0f, aside.Y), DigEffect);
    }

    private void ResetChest()
    {
        _isDone = false;
        if (_collider != null)
            _collider.Enabled = true;
        _progress = 1f;
        if (_dirtClips.Count > 1)
            _dirtAnimation.Play(_dirtClips[1]);
        _dirtAnimation.Speed = 1f;
        _chestAnimation.Speed = 1f;
        _chestAnimation.Play("reset");
        Chest.LocalPosition = _chestStartPosition + Vector3.Down * BuriedDepth;
    }

    private IEnumerator<Wait> Dig()
    {
        if (_dirtClips.Count > 0)
        {
            _dirtAnimation.Play(_dirtClips[0]);
            // Fits the clip to the digging time: a clip of 5 s with a duration of 2.5 s plays at
            // speed 2, so both end together.
            _dirtAnimation.Speed = _dirtAnimation.Length / _duration;
        }
        while (_progress > 0f)
        {
            // Each frame takes off its share of the duration: at 2.5 s, a frame of 0.05 s removes
            // 0.02, which makes about 50 such frames. The last value sent to listeners can fall
            // slightly below 0.
            _progress -= Time.Delta / _duration;
            onValueChanged?.Invoke(_progress);
            if (_progress > 0f)
                yield return Wait.Frame;
        }
        _dig = null;
        Open();
    }

    /// <summary>An interrupted dig starts over: the mound winds back to its start.</summary>
    private IEnumerator<Wait> WindBack()
    {
        // With no clip, or one that has already played to its end, there is nothing to wind back,
        // and the routine just restores the progress.
        bool isValid = _dirtAnimation.Clip != null && _dirtAnimation.Time < _dirtAnimation.Length;
        if (isValid)
            _dirtAnimation.Pause();
        _progress = 1f;
        onValueChanged?.Invoke(1f);
        while (isValid && _dirtAnimation.Time > 0f)
        {
            // Rewinds at ten times real time, so 1 s of clip takes about 0.1 s; the clamp keeps
            // the clip's time from going negative on the last step.
            _dirtAnimation.Time = MathF.Max(0f, _dirtAnimation.Time - Time.Delta * 10f);
            yield return Wait.Frame;
        }
        _dig = null;
    }

    private void Open()
    {
        CancelCall(PlayDigFX);
        // Set before the event, so that a listener that reads it already finds true.
        HasInteractedOnce = true;
        onInteract?.Invoke();
        if (_collider != null)
            _collider.Enabled = false;
        _isDone = true;
        _actionFxs.ForEach(static effect => effect.Play());

        Chest.LocalPosition = _chestStartPosition + Vector3.Down * BuriedDepth;
        // The start position is local, so the parent turns it into the world point where the jump
        // lands; without a parent the two are the same.
        var landing = Chest.Parent is { } parent
            ? parent.TransformPoint(_chestStartPosition)
            : _chestStartPosition;
        Chest
            .TweenJump(landing, height: 3f, seconds: 0.5f)
            .WithEase(Ease.OutSine)
            .OnComplete(() => _endFxs.ForEach(static effect => effect.Play()));
        _chestAnimation.Speed = 0.85f;
        _chestAnimation.Play("play");
        // The jump takes 0.5 s, which leaves about half a second between the landing and the
        // popup.
        CallAfter(1f, OfferCoins);
    }

    private void OfferCoins()
    {
        if (_goldChestPopup == null)
        {
            Hide();
            return;
        }
        _goldChestPopup.Show(_goldCount);
        _goldChestPopup.onCompleteCallback += Hide;
    }

    private void Hide()
    {
        _endFxs.ForEach(static effect => effect.Stop());
        // Unhooked so that a later claim in the same popup does not hide this chest again.
        if (_goldChestPopup != null)
            _goldChestPopup.onCompleteCallback -= Hide;
        SceneObject.SetActive(false);
    }

    private static void StopRoutineOf(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }
}
