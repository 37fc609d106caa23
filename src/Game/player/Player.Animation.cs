/*
 * Cross-fades the player's animator between walking, walking on a slope, fidgeting and breaking a
 * tool. PlayMoveAnimation is the common way back from a slope or a fidget, so a custom walk key is
 * honoured in both cases. The fidget routine runs beside the state machine and checks the state
 * after each wait, because it may have changed meanwhile.
 */
namespace Client;

public sealed partial class Player
{
    public const string MoveAnimKey = "movement";
    public const string IdleAnimKey = "idle";
    public const string IdleTypeAnimKey = "idle_type";
    public const string ExtractionAnimKey = "extraction";
    public const string AttackAnimKey = "attack";
    public const string DeathAnimKey = "death";
    public const string TiredAnimKey = "tired";
    public const string TakeDamageAnimKey = "take damage";
    public const string MoveHillAnimKey = "movement hill";
    public const string MoveHillTypeAnimKey = "movement_hill_type";
    public const string SleepAnimKey = "sleep";
    public const string SleepTypeAnimKey = "sleep_type";
    public const string SprintAnimKey = "sprint";
    public const string ToolBreakAnimKey = "tool break";
    public const string GoldChestDigKey = "Gold Chest Dig";
    public const string CubicCraftAnimKey = "cubic craft";
    public const string VelocityAnimKey = "velocity";

    /// <summary>The animator layer that seats him on a mount.</summary>
    public const int RidingLayer = 2;

    /// <summary>The usual length of a cross-fade between two of his animations.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>
    /// Starts at the zero value, Perpendicular, so a first check on level ground changes nothing.
    /// </summary>
    private SlopeNormal _shownSlope;
    private Routine? _randomIdle;

    /// <summary>Played in place of the usual walk when it is not empty.</summary>
    public string CustomMoveAnimKey { get; set; } = "";

    /// <summary>
    /// Stores the key without starting a clip; it shows at the next PlayMoveAnimation, and an empty
    /// key brings back the usual walk.
    /// </summary>
    public void SetMoveAnimKey(string key) => CustomMoveAnimKey = key;

    public void PlayLayDownAnimation() => _animator.CrossFade("after_crush_laydown", 0.1f);

    public void PlayStandUpAnimation() => _animator.CrossFade("after_crush", 0.1f);

    /// <summary>Leans his walk into the slope he is on.</summary>
    public void CheckSlopeNormal()
    {
        // Zero velocity counts as level ground, so stopping on a hill returns him to the plain
        // walk animation.
        var slope = _animator.GetFloat(VelocityAnimKey) != 0f ? GetSlopeNormal() : SlopeNormal.Perpendicular;
        // Acting on a change alone keeps repeated calls from restarting the cross-fade.
        if (slope == _shownSlope)
            return;

        _shownSlope = slope;
        if (slope == SlopeNormal.Perpendicular)
        {
            PlayMoveAnimation();
            return;
        }
        _animator.SetFloat(MoveHillTypeAnimKey, slope == SlopeNormal.Up ? 1f : 0f);
        _animator.CrossFade(MoveHillAnimKey, FadeSeconds);
    }

    /// <summary>Lets him fidget now and then, until <see cref="StopRandomIdle"/>.</summary>
    public void PlayRandomIdle() => _randomIdle ??= StartRoutine(Fidget());

    public void StopRandomIdle()
    {
        if (_randomIdle is null)
            return;
        _randomIdle.Stop();
        // PlayRandomIdle starts a routine only while this is null, so clearing it lets him fidget
        // again.
        _randomIdle = null;
        PlayMoveAnimation();
    }

    internal void PlayMoveAnimation() =>
        _animator.CrossFade(
            string.IsNullOrEmpty(CustomMoveAnimKey) ? MoveAnimKey : CustomMoveAnimKey,
            FadeSeconds
        );

    private IEnumerator<Wait> Fidget()
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(4f, 12f));
            // Another state now owns the animator, so the routine ends without touching it.
            if (_state is not (State.Movement or State.Waiting))
                yield break;
            _animator.SetFloat(IdleTypeAnimKey, Rand.Range(0, 2));
            _animator.CrossFade(IdleAnimKey, FadeSeconds);

            yield return Wait.Seconds(3f);
            // Stricter than the check above: if he is Waiting after these 3 seconds, the routine
            // ends without starting the walk.
            if (_state != State.Movement)
                yield break;
            PlayMoveAnimation();
        }
    }

    private void OnToolBreak(PlayerInventory.Slot slot)
    {
        // In other states, such as a fight, the running animation is not interrupted.
        if (_state is not (State.Movement or State.CuttingTree))
            return;
        View.PlayerToolsView.EnableBreakTool();
        _animator.CrossFade(ToolBreakAnimKey, FadeSeconds);
    }
}
