/*
 * Checks the bar that fills towards the next skins: what it shows, what it stores and when it
 * tells that it is full. The constructor builds the bar with its icon, fill and label by hand.
 * Progress lives in Preferences under ProgressKey and InitializeProgress reads it, so a test that
 * needs a starting value writes the key before that call.
 */
using System.Globalization;

namespace Cobbleholm.Game.Tests;

public sealed class SkinProgressBarTests : IDisposable
{
    private readonly TestGame _game;
    private SkinProgressBar _bar = null!;
    private UiImage _fill = null!;
    private UiLabel _label = null!;

    public SkinProgressBarTests() =>
        _game = new TestGame(_ =>
        {
            var root = UiRect.Create("Bar");
            _fill = UiRect.Create("Fill", root.Transform).SceneObject.Add(new UiImage());
            _label = UiRect.Create("Label", root.Transform).SceneObject.Add(new UiLabel());
            _bar = root.SceneObject.Add(
                new SkinProgressBar
                {
                    canvas = root.SceneObject.Add(new UiGroup()),
                    itemIcon = UiRect.Create("Icon", root.Transform).SceneObject.Add(new UiImage()),
                    itemFill = _fill,
                    itemProgress = _label,
                }
            );
        });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_bar_starts_empty()
    {
        _bar.InitializeProgress(null, null, [], 1f);
        Assert.Equal(("0%", 0f), (_label.Text, _fill.FillAmount));
    }

    [Fact]
    public void The_last_step_stores_a_full_bar_and_tells_once_it_has_filled()
    {
        // 0.8 and the 0.5 added below make 1.3, which has to be stored as 1.
        Preferences.SetFloat(SkinProgressBar.ProgressKey, 0.8f);
        var completed = 0;
        _bar.onProgressComplete += _ => completed++;
        _bar.InitializeProgress(null, null, [], 1f);
        Assert.True(_bar.IsGonnaBeComplete());

        _bar.ProgressNext(0.5f, speedBased: false);
        // The full value is stored at once, while the event is still to come: it waits for the
        // fill to finish moving. A game closed in between would keep the progress.
        Assert.Equal((1f, 0), (Preferences.GetFloat(SkinProgressBar.ProgressKey), completed));
        _game.Seconds(1f);

        Assert.Equal((1, "100%"), (completed, _label.Text));
    }

    [Theory]
    [InlineData("-0.5")]
    [InlineData("NaN")]
    [InlineData("text")]
    public void A_damaged_progress_is_reported_once_and_the_bar_starts_empty(string stored)
    {
        // "-0.5" and "NaN" parse as floats and are stored as such, so they test the range. "text"
        // does not parse and leaves a string where a float is expected.
        if (float.TryParse(stored, CultureInfo.InvariantCulture, out float value))
            Preferences.SetFloat(SkinProgressBar.ProgressKey, value);
        else
            Preferences.SetString(SkinProgressBar.ProgressKey, stored);

        _bar.InitializeProgress(null, null, [], 1f);

        Assert.Single(_game.TakeErrors());
        Assert.Equal(("0%", 0f), (_label.Text, _fill.FillAmount));
    }
}
