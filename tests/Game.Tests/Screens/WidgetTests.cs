/*
 * Checks three widgets on a row of a bare canvas: a countdown, a progress bar and a random pick
 * among items. The test class is built anew for each case, so the game and the row are fresh and
 * Dispose ends the game. The countdown and the bar are driven by calling the delegates that they
 * subscribe to, without moving the clock. The pick runs on game time and is watched through a slot
 * that records its highlights.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the game is up before the row is
    /// built on its canvas.
    /// </summary>
    private readonly TestGame _game = new();
    private readonly UiStack _row = Canvases.Screen("UI").Row();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(UICounterManager.CountType.timestamp, 75f, "01:15")]
    [InlineData(UICounterManager.CountType.realtime, 3_700f, "01:40")]
    [InlineData(UICounterManager.CountType.manual, 2f, "LVL 2/5")]
    public void A_countdown_row_shows_minutes_within_the_hour_or_levels(
        UICounterManager.CountType kind,
        float value,
        string shown
    )
    {
        var row = _row.SceneObject.Add(
            new UICounter
            {
                timerIcon = _row.Icon(null),
                timerNameText = _row.Text(""),
                timerTimeText = _row.Text(""),
            }
        );
        var data = new UICounterManager.CounterData
        {
            timerName = "Offer",
            timerCountType = kind,
            timeTotal = 5f,
            timeEstimated = 1f,
        };
        // Filling the row subscribes it to the tick, so the call below sets the text. 3700 s are
        // 61 min 40 s, and with the hour dropped 01:40 is left.
        row.FillTimer(data);
        data.onTimerTick?.Invoke(value);
        Assert.Equal(shown, row.timerTimeText.Text);

        row.SceneObject.DestroyNow();
        // A null delegate means that the destroyed row has taken its handler off the data, which
        // outlives it.
        Assert.Null(data.onTimerTick);
    }

    [Theory]
    [InlineData(ProgressBarObserver.HideType.HideIfZeroOrOne, new[] { false, true, false })]
    [InlineData(ProgressBarObserver.HideType.HideIfOne, new[] { true, true, false })]
    [InlineData(ProgressBarObserver.HideType.None, new[] { true, true, true })]
    public void A_world_bar_shows_only_the_progress_its_kind_allows(
        ProgressBarObserver.HideType kind,
        bool[] shownAtZeroHalfAndOne
    )
    {
        var source = new Progress();
        var bar = _row.Node("Bar");
        var fill = bar.Icon(null);
        bar.SceneObject.Add(
            new ProgressBarObserver
            {
                _parent = fill.SceneObject,
                _fillImage = fill,
                _hideType = kind,
                _progressBarValue = source,
            }
        );

        // Select is lazy: the three values are sent only while the assertion below walks through
        // them. The check of the fill must therefore come after it, when 1 was the last value
        // sent, even to a hidden bar.
        var shown = new[] { 0f, 0.5f, 1f }.Select(value =>
        {
            source.onValueChanged!(value);
            return fill.SceneObject.ActiveSelf;
        });
        Assert.Equal(shownAtZeroHalfAndOne, shown);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(3, 0.5f)]
    public void A_random_pick_slows_down_and_stops_on_the_last_item(int count, float runsFor)
    {
        var effects = _row.AsModule(new UIEffects { spriteHolder = _row.Icon(null) });
        var items = Enumerable
            .Range(0, count)
            .Select(_ =>
                _row.SceneObject.Add(new Slot { highlight = _row.Icon(null), selectedBack = _row.Icon(null) })
            )
            .ToArray();
        // The -1 stands for not finished, as the clock gives no negative time; the callback
        // replaces it.
        var (start, done) = (Time.Now, -1f);

        effects.PlayRandomItemsPickAnimation(
            items,
            () => done = Time.Now,
            0.2f,
            0.5f / count,
            2f,
            Ease.InSine
        );
        _game.Until(() => done >= 0f, within: 3f);

        // The pass under way when the slowing ends is finished, at up to the longest delay per item.
        Assert.InRange(done - start, runsFor, runsFor + 0.2f * count + 0.05f);
        // The item with the latest highlight must be the last of the array, so the pick may not
        // stop part way through a pass.
        Assert.Equal(items[^1], items.MaxBy(item => item.LastHighlight));
        Assert.All(items, item => Assert.True(item.Highlights > 0));
    }

    private sealed class Progress : IProgressBarValue
    {
        public Action<float>? onValueChanged { get; set; }
    }

    private sealed class Slot : UISelectableItem
    {
        public int Highlights { get; private set; }

        public float LastHighlight { get; private set; }

        /// <summary>
        /// Notes the time before the base method runs, so that the slots can be put in order
        /// afterwards.
        /// </summary>
        public override void HighlightSlot()
        {
            (Highlights, LastHighlight) = (Highlights + 1, Time.Now);
            base.HighlightSlot();
        }
    }
}
