namespace Client;

/// <summary>A row of points that shows the player's stage within a league of stages.</summary>
public sealed class StagesProgressBar : UIScreen
{
    private const float PulseScale = 1.1f;

    /// <summary>Each fill sits on a point object of its own, and all points in one layout.</summary>
    [Setting]
    internal List<UiImage> levelsPointsFill = [];

    [Setting]
    internal List<UiRect> labels = [];

    [Setting]
    internal UiLabel levelText = null!;

    [Setting]
    internal UiLayoutGroup layout = null!;

    [Setting]
    internal bool hightlightCurrent;

    /// <summary>Each at least 1. The last length repeats for all later leagues.</summary>
    [Setting]
    internal int[] stagesInLeague = [];

    [Setting]
    internal Sprite? currentSprite;

    [Setting]
    internal Sprite? completeSprite;

    [Setting]
    internal UiImage currentSkin = null!;

    [Setting]
    internal UiImage nextSkin = null!;

    [Setting]
    internal Sprite[] stageSkins = [];

    private UiImage? currentLevelImage;

    public List<UiRect> instancedLabels { get; } = [];

    /// <summary>How often the skins have wrapped round.</summary>
    public int loops { get; private set; }

    /// <summary>The current league's skin index.</summary>
    public int league { get; private set; }

    /// <summary>The current stage's place in its league, from 1.</summary>
    public int level { get; private set; }

    public int[] LevelNumbersInCurrentLeague { get; private set; } = [];

    /// <summary>Builds the bar for a stage counted from 0.</summary>
    public void InitializeUI(int currentLevel, string labelText)
    {
        currentLevelImage?.Sprite = completeSprite;
        levelText.Text = labelText;
        PlaceInLeague(currentLevel + 1);
        currentSkin.Sprite = stageSkins[league];
        nextSkin.Sprite = stageSkins[(league + 1) % stageSkins.Length];

        for (var i = 0; i < levelsPointsFill.Count; i++)
        {
            var fill = levelsPointsFill[i];
            StopPulse(fill);
            fill.Color = Color.White.WithAlpha(i < level ? 1f : 0f);
            fill.SceneObject.SetActive(hightlightCurrent || i != level - 1);
            PointOf(fill).SceneObject.SetActive(i < LevelNumbersInCurrentLeague.Length);
        }

        if (!hightlightCurrent)
            return;

        currentLevelImage = levelsPointsFill[level - 1];
        currentLevelImage.Alpha = 0.5f;
        Pulse(currentLevelImage, 0.3f, Ease.OutSine);
    }

    /// <summary>Completes the current point and, a second later, pulses the next.</summary>
    public void ProgressTo()
    {
        var done = levelsPointsFill[level - 1];
        StopPulse(done);
        done.SceneObject.SetActive(true);
        done.Sprite = completeSprite;
        done.Color = Color.White.WithAlpha(0f);
        done.TweenAlpha(1f, 0.35f).WithDelay(0.5f);
        if (level == levelsPointsFill.Count)
            return;

        var next = currentLevelImage = levelsPointsFill[level];
        CallAfter(1f, () => Pulse(next, 0.6f, Ease.InOutSine), realTime: true);
    }

    /// <summary>Places a copy of a label template above a point counted from 1.</summary>
    public void ShowLabelAt(int labelID, int level, float labelYPos)
    {
        var point = PointOf(levelsPointsFill[level - 1]);
        var label = labels[labelID].Clone(point.Parent);
        layout.Rect.LayOutNow();
        label.SceneObject.GetOrAdd<UiLayoutItem>().Ignored = true;
        label.SceneObject.SetActive(true);
        label.LocalPosition = point.LocalPosition + new Vector3(0f, labelYPos, 0f);
        instancedLabels.Add(label);
    }

    public void SetPointSize(int level, Vector2 size) => PointOf(levelsPointsFill[level - 1]).Size = size;

    /// <summary>The place in its league of a stage; both count from 1.</summary>
    public int GetLevelInLeague(int level) => Locate(level).Place;

    private static UiRect PointOf(UiImage fill) => (UiRect)fill.Transform.Parent!;

    private static void StopPulse(UiImage fill)
    {
        fill.KillTweens();
        PointOf(fill).KillTweens();
        fill.Transform.LocalScale = PointOf(fill).LocalScale = Vector3.One;
    }

    private void Pulse(UiImage fill, float seconds, Ease growth)
    {
        fill.Sprite = currentSprite;
        fill.TweenAlpha(1f, seconds).WithEase(Ease.Linear).Forever(LoopMode.BackAndForth);
        PointOf(fill).TweenScale(PulseScale, seconds).WithEase(growth).Forever(LoopMode.BackAndForth);
    }

    private void PlaceInLeague(int stage)
    {
        (var index, level) = Locate(stage);
        LevelNumbersInCurrentLeague = [.. Enumerable.Range(stage - level + 1, LengthOf(index))];
        (loops, league) = Math.DivRem(index, stageSkins.Length);
    }

    private (int League, int Place) Locate(int stage)
    {
        var index = 0;
        while (stage > LengthOf(index))
            stage -= LengthOf(index++);
        return (index, stage);
    }

    private int LengthOf(int leagueIndex) => stagesInLeague[Math.Min(leagueIndex, stagesInLeague.Length - 1)];
}
