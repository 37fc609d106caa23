/*
 * Binds one widget to a buff from Show until Hide and redraws its progress whenever UpdateCounter
 * is called. A timed buff reports its own progress. For one counted in blows, Show subscribes to
 * the player's blows, each matching blow lowers the count kept here, and the result is written
 * back into the buff. Hide ends the subscription, so each Show needs its Hide before the counter
 * is used again.
 */
using static Client.MineResource;

namespace Client;

/// <summary>Shows how much is left of one buff. For a buff counted in blows it does the counting, too.</summary>
public sealed class UIBuffCounter : Component
{
    private const float ScaleSeconds = 0.35f;

    [Setting]
    internal UiImage _icon = null!;

    [Setting]
    internal UiImage _progress = null!;

    /// <summary>The number of blows left, with its backing.</summary>
    [Setting]
    internal SceneObject _counterProgressParent = null!;

    [Setting]
    internal UiLabel _counterText = null!;

    private BuffBase? _currentBuff;
    /// <summary>
    /// Set only while a buff counted in blows is shown, so that Hide knows whether there is a
    /// subscription to end.
    /// </summary>
    private CuttingTree_Behaviour? _blows;

    /// <summary>The blows left.</summary>
    private float _currentDuration;

    public BuffBase? GetBuff() => _currentBuff;

    public void SetIconSize(Vector2 size) => _icon.Rect.Size = size;

    public void Show(BuffBase buff)
    {
        _currentBuff = buff;
        _icon.Sprite = buff.timerIcon;
        SceneObject.SetActive(true);
        // Stops the shrinking of an earlier Hide, whose completion would switch this reused
        // counter off.
        Transform.KillTweens();
        Transform.TweenScale(1f, ScaleSeconds).From(Vector3.Zero).WithEase(Ease.OutBack);

        bool countsBlows = buff.typeBuff == BuffBase.TypeBuff.HitMine;
        _counterProgressParent.SetActive(countsBlows);
        if (!countsBlows)
            return;

        // A positive current time is taken as the blows left: with a duration of 10, a time of 4
        // shows 4, and a time of 0 starts at 10.
        ShowBlowsLeft(buff.CurrentTime > 0f ? buff.CurrentTime : buff.duration);
        _blows = DiNodeExternal.Get<Player>()!.CuttingTreeBehaviour;
        _blows.OnBlow += RemoveDurationOnBlow;
    }

    public void Hide()
    {
        _blows?.OnBlow -= RemoveDurationOnBlow;
        (_currentBuff, _blows) = (null, null);
        Transform.KillTweens();
        Transform
            .TweenScale(0f, ScaleSeconds)
            .WithEase(Ease.InSine)
            .OnComplete(() => SceneObject.SetActive(false));
        Log.Info("hide buff");
    }

    public void UpdateCounter()
    {
        // After Hide the bar keeps its last fill while it shrinks away.
        if (_currentBuff is { } buff)
            _progress.FillAmount =
                buff.typeBuff == BuffBase.TypeBuff.Time
                    ? buff.GetProgress()
                    : _currentDuration / buff.duration;
    }

    /// <summary>
    /// Only an axe buff on a tree or a pickaxe buff on ore uses up a blow. The buff is set here, as
    /// Hide clears it together with the subscription.
    /// </summary>
    private void RemoveDurationOnBlow(ResourceType struck)
    {
        if (
            (_currentBuff!.nameKey, struck)
            is not ((BuffBase.AxeKey, ResourceType.Tree) or (BuffBase.PickaxeKey, ResourceType.Ore))
        )
            return;

        // With a duration of 10, going from 3 to 2 stores 2 in the buff, while going from 1 to 0
        // stores 10.
        ShowBlowsLeft(MathF.Max(_currentDuration - 1f, 0f));

        // A buff ends when its time has reached its duration, so that is what the last blow leaves.
        _currentBuff.LoadTime(_currentDuration > 0f ? _currentDuration : _currentBuff.duration);
    }

    private void ShowBlowsLeft(float blows)
    {
        _currentDuration = blows;
        // Rounded up, so 0 appears only when nothing is left.
        _counterText.Text = $"{(int)MathF.Ceiling(blows)}";
    }
}
