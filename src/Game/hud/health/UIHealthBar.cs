namespace Client;

/// <summary>The player's row of hearts. One health point is half a heart.</summary>
public sealed class UIHealthBar : UIScreen
{
    [Setting]
    internal UiRect grid = null!;

    [Setting]
    internal UiImage heartPrefab = null!;

    [Setting]
    internal List<HeartData> heartDatas = [];

    private readonly List<UiImage> _hearts = [];
    private int _countHeartHalfs;
    private int _maxCountHeartHalfs;

    /// <summary>Rebuilds the row. Both numbers are health points; an odd maximum is rounded down.</summary>
    public void CreateHearts(int health, int maxHearts)
    {
        RemoveAllChilds();
        for (var i = 0; i < maxHearts / 2; i++)
            _hearts.Add(heartPrefab.Clone(grid));
        _maxCountHeartHalfs = _hearts.Count * 2;
        _countHeartHalfs = health;
        FillSpriteHearts();
    }

    public void LoseHealth(int count) => AddHealth(-count);

    public void AddHealth(int count)
    {
        _countHeartHalfs = Math.Clamp(_countHeartHalfs + count, 0, _maxCountHeartHalfs);
        FillSpriteHearts();
    }

    public void FillSpriteHearts()
    {
        var halves = _countHeartHalfs;
        foreach (var heart in _hearts)
            halves = FillSpriteHeart(heart, halves);
    }

    /// <summary>Fills one heart, which pulses if that changes it, and returns the halves left for the next.</summary>
    public int FillSpriteHeart(UiImage heart, int halves)
    {
        var state = halves switch
        {
            >= 2 => HeartData.HeartState.Full,
            1 => HeartData.HeartState.Half,
            _ => HeartData.HeartState.Empty,
        };
        var sprite = heartDatas.First(data => data.state == state).icon;
        if (heart.Sprite != sprite)
        {
            heart.Sprite = sprite;
            heart.Transform.KillTweens();
            heart
                .Transform.TweenScale(1.2f, 0.15f)
                .From(Vector3.One)
                .WithEase(Ease.Linear)
                .WithLoops(2, LoopMode.BackAndForth);
        }
        return Math.Max(halves - 2, 0);
    }

    public void RemoveAllChilds()
    {
        _hearts.Clear();
        grid.DestroyChildren();
    }

    /// <summary>The picture of one state of a heart.</summary>
    public sealed class HeartData
    {
        public enum HeartState
        {
            Full,
            Half,
            Empty,
        }

        public HeartState state;
        public Sprite? icon;
    }
}
