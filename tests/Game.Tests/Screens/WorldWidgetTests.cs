/*
 * Checks the widgets that show hearts, prices and requirements, over the core scene. Hearts and
 * prices are turned into short strings, so that one assertion covers the whole row, its order and
 * its length. The price panel and the requirement bubble are also tried as clones of a template.
 * Fades and pulses are followed by moving the game's clock on between calls.
 */
using Client.Ui;
using Cobbleholm.Content;
using static Client.UiWorldHealthBar;

namespace Cobbleholm.Game.Tests;

public sealed class WorldWidgetTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithCore();

    public void Dispose() => _game.Dispose();

    /// <summary>The halves that each heart below a part shows.</summary>
    private string Hearts(Transform row)
    {
        // A frame passes first, so that the sprites are read after the widgets have updated. The
        // index in the list is the number of halves, and an unknown sprite would add -1 to the
        // string.
        _game.Frames();
        Sprite?[] looks = [Glyphs.EmptyHeart, Glyphs.HalfHeart, Glyphs.Heart];
        return string.Concat(
            row.GetAllInChildren<UiImage>().Select(heart => Array.IndexOf(looks, heart.Sprite))
        );
    }

    private static InventoryCollection Price(params int[] counts)
    {
        var price = new InventoryCollection();
        foreach (var count in counts)
            price.Add(new DefaultItem(), count);
        return price;
    }

    [Fact]
    public void The_huds_hearts_show_halves_and_stay_within_their_row()
    {
        // The hero fills the row on his first frame: let that pass first.
        _game.Frames();
        var bar = UIManager.GetModule<UIHealthBar>()!;
        bar.CreateHearts(2, 2);
        // Five halves read 2, 2, 1, 0, 0. The five hearts hold ten halves, so healing 100 stops at
        // 10 and losing 3 leaves 7: 2, 2, 2, 1, 0.
        bar.CreateHearts(5, 11);
        Assert.Equal("22100", Hearts(bar.grid));
        bar.AddHealth(100);
        bar.LoseHealth(3);
        Assert.Equal("22210", Hearts(bar.grid));
    }

    [Fact]
    public void A_world_bar_takes_any_blow_and_disabled_mid_fade_ends_hidden()
    {
        var bar = HealthBars.Over(new SceneObject("Hero").Transform, 2f, HealthBarType.Heart);
        bar.ResetHearts(6, 6);
        bar.LoseHeart(3);
        Assert.Equal("210", Hearts(bar._parentHearts));
        // A blow far beyond what is left stops at zero, so one half added afterwards shows at
        // once.
        bar.LoseHeart(9_999_999);
        bar.AddHeart(1);
        Assert.Equal("100", Hearts(bar._parentHearts));

        bar.Hide();
        _game.Seconds(0.5f);
        bar.Show();
        // Cuts off the show that has just begun. The alpha must come to 0, and the later Show must
        // not raise it.
        bar.Disable();
        _game.Seconds(0.5f);
        bar.Show();
        _game.Seconds(0.5f);
        Assert.Equal(0f, bar._canvasGroup.Alpha);
    }

    [Theory]
    [InlineData(new[] { 0, 5 }, 0, "5")]
    [InlineData(new[] { 0 }, 0, "0")]
    [InlineData(new[] { 7 }, 3, "7 - -")]
    public void A_price_shows_what_is_still_to_pay(int[] counts, int leastSlots, string shown)
    {
        var panel = PricePanel.Build();
        panel._minSlotCount = leastSlots;
        // Five slots are filled first, so that any left over from the longer price would show up
        // in the result. A zero is dropped beside another count but kept when it stands alone, and
        // missing slots are filled up to the minimum.
        panel.ContentUpdate(Price(1, 2, 3, 4, 5));
        panel.ContentUpdate(Price(counts));

        var slots = panel.GetAllInChildren<UiBuildingRequiredVoxelsPanel_Slot>();
        Assert.Equal(
            shown,
            string.Join(' ', slots.Select(slot => slot.GetInChildren<UiLabel>()?.Text ?? "-"))
        );
    }

    [Fact]
    public void Expanding_a_copied_price_swaps_its_button_for_the_find_buttons_and_ends_the_warning()
    {
        var panel = Template.Build(() => PricePanel.Build()).Clone();
        panel.ContentUpdate(Price(1, 2));
        panel.SetState(UiRequiredResourcePanel.State.NotEnoughResources);
        _game.Seconds(0.5f);
        Assert.Equal(["Expand"], panel.GetAllInChildren<UiButton>().Select(button => button.Name));

        panel._expandButton!.Get<UiButton>()!.Clicked.Invoke();
        // The click makes the panel swell past 1.3 times its size; a second later it must be back
        // at its starting scale.
        _game.Until(() => panel.Transform.LocalScale.X > panel.startScale.X * 1.3f, within: 0.4f);
        _game.Seconds(1f);
        Assert.Equal(["Find", "Find"], panel.GetAllInChildren<UiButton>().Select(button => button.Name));
        Assert.Equal(
            (panel.startScale, false),
            (panel.Transform.LocalScale, panel._notEnoughResources_State._outline.Enabled)
        );
    }

    [Fact]
    public void The_requirement_bubble_swaps_looks_without_fading_and_takes_clicks_only_while_shown()
    {
        var bubble = RequirementBubble.Prefab.Clone();
        _game.Frames();
        var camera = CameraHandler.GetInstance().mainCamera.Transform;
        // Puts the bubble straight ahead of the camera, so that its button can have a tap point on
        // the screen.
        bubble.SetPosition(camera.Position + camera.Forward * 26f);
        bubble.Show(new(RequireType.level, "4"));
        _game.Seconds(0.5f);
        Assert.Equal(["Level", "4"], bubble.GetAllInChildren<UiLabel>().Select(label => label.Text));

        bubble.Show(new(RequireType.item, Glyphs.Hammer));
        _game.Frames();
        // One frame would be too short for a new fade, so full alpha shows that only the look was
        // swapped.
        Assert.Equal(1f, bubble._canvasGroup.Alpha);
        Assert.Empty(bubble.GetAllInChildren<UiLabel>());

        var button = bubble.GetInChildren<UiButton>()!.Rect;
        Assert.NotNull(UiPointer.TapPoint(button));
        bubble.Hide();
        // No frame passes after Hide, so clicks must be refused at once and not when the fade
        // ends.
        Assert.Null(UiPointer.TapPoint(button));
    }
}
