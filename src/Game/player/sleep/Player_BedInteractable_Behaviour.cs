/*
 * Looks for a bed around its own position at short intervals and keeps the result as the target
 * that the button acts on. A click hands that bed to the player and reserves it. Fade then covers
 * the screen, and once it has cleared, Wake returns the player to movement and has the bed give
 * its buff.
 */
namespace Client;

/// <summary>Offers a button over a free bed in reach, and runs the night that follows.</summary>
public sealed class Player_BedInteractable_Behaviour : Component
{
    private const float FadeSeconds = 0.5f;
    private const float SecondsBeforeDark = 1f;
    private const float SecondsInTheDark = 0.5f;

    private static readonly Vector3 ButtonOffset = new(-1f, 3f, 0f);

    [Setting]
    internal LayerMask _layer;

    [Setting]
    internal Player _player = null!;

    [Setting]
    internal Player_Interactable_Behaviour_Button _buttonPrefab = null!;

    [Setting]
    internal float radius = 1f;

    [Setting]
    internal float timerUpdateStep = 0.1f;

    private readonly Collider[] _colliders = new Collider[64];
    private Player_Interactable_Behaviour_Button _button = null!;
    private UIBuffs? _buffs;
    private Bed? _targetBed;
    private float _timer;

    protected override void OnStart()
    {
        _buffs = UIManager.GetModule<UIBuffs>();
        _button = _buttonPrefab.CloneHidden(OnClick);
    }

    protected override void OnFrame()
    {
        // An active buff skips the search before the timer advances, so target and button stay as
        // last set. With a step of 0.1 and frames of 0.016 s, every seventh frame searches.
        if (_buffs is { HasActiveBuffs: true } || (_timer += Time.Delta) < timerUpdateStep)
            return;

        _timer = 0f;
        // Only the one bed found is tested; if it is unbuilt or in use, the target becomes null.
        _targetBed = FindBed() is { IsActive: true, IsDisable: false } bed ? bed : null;
        _button.ShowOver(_targetBed, ButtonOffset);
    }

    public void OnClick()
    {
        // Checked again because the target may date from an earlier frame.
        if (_targetBed == null || _targetBed.IsDisable)
            return;

        _player.SetBed(_targetBed);
        _player.SetNeedUseBed(true);
        _targetBed.SetDisable(true);
    }

    /// <summary>Darkens the screen and clears it again; then he gets up with the bed's buff.</summary>
    public void Fade()
    {
        // Held in a local for the delayed callback; foundBed must be set by now.
        var bed = _player.foundBed!;
        var cover = UIManager.GetModule<UITransition>()!;
        cover.FadeIn(
            FadeSeconds,
            SecondsBeforeDark,
            onComplete: () => cover.FadeOut(FadeSeconds, SecondsInTheDark, onComplete: () => Wake(bed))
        );
    }

    private void Wake(Bed bed)
    {
        _player.SetNeedUseBed(false);
        _player.SetBed(null);
        _player.SetState(Player.State.Movement);
        // Also starts the cooldown that ends the reservation made in OnClick.
        bed.AddBuffToPlayer();
    }

    private Bed? FindBed() => _colliders.FirstNear<Bed>(Transform.Position, radius, _layer);
}
