namespace Client.Ui;

/// <summary>A short notice after each use of a tool: its icon, how many are held, and what is left of it.</summary>
public sealed class UiDurabilityItemNotificator : Component
{
    private const float NoDurability = -1f;
    private const float StepSeconds = 0.3f;

    [Setting]
    internal UiImage _progressImage = null!;

    [Setting]
    internal UiImage _iconImage = null!;

    [Setting]
    internal UiGroup _canvasGroup = null!;

    [Setting]
    internal UiLabel _countLabel = null!;

    private TweenSequence? _sequence;
    private Player _player = null!;

    protected override void OnStart()
    {
        _player = DiNodeExternal.Get<Player>()!;
        _player.inventory.onDurabilityChanged += OnDurabilityChanged;
        _canvasGroup.Alpha = 0f;
        SceneObject.SetActive(false);
    }

    /// <summary>Slides the bar between two shares of a new tool's durability; a new share of -1 empties it.</summary>
    public void Play(float oldShare, float newShare)
    {
        _sequence?.Kill();
        SceneObject.SetActive(true);
        _sequence = Tween.Sequence().WithTarget(this).OnComplete(OnSequenceComplete);
        if (newShare == NoDurability)
            _progressImage.FillAmount = 0f;
        else
            _sequence.Then(_progressImage.TweenFill(newShare, StepSeconds).From(oldShare));

        _sequence.ThenWait(0.5f).Then(_canvasGroup.TweenAlpha(0f, StepSeconds));
        // From wherever it is, so that a blow during the fade-out brings the notice back without a blink.
        _sequence.At(0f, _canvasGroup.TweenAlpha(1f, StepSeconds));
    }

    private void OnSequenceComplete()
    {
        _sequence = null;
        SceneObject.SetActive(false);
    }

    private void OnDurabilityChanged(PlayerInventory.Slot slot, int oldValue, int newValue)
    {
        _iconImage.Sprite = slot.inventoryElement.icon;
        _countLabel.Text = $"{_player.inventory.GetDurabilityAmount(slot.element)}";
        Play(
            slot.GetNormalizedDurability(oldValue),
            slot.maxDurability < 0 ? NoDurability : slot.GetNormalizedDurability(newValue)
        );
    }
}
