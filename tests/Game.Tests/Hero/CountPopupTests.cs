/*
 * Checks the running total in the popup over the hero's head.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public class CountPopupTests
{
    [Fact]
    public void The_count_over_his_head_adds_up_one_element_and_starts_again_for_another()
    {
        using var yard = new Yard();

        yard.Hero.ShowCountPopup(Items.Wood, 3);
        yard.Hero.ShowCountPopup(Items.Wood, 1.5f);
        // 3 and 1.5 make 4.5, but 5 is expected: the half counts as a whole.
        Assert.Equal(5f, CountIconPopup.currentCount);

        yard.Hero.ShowCountPopup(Items.Stone, 1);
        Assert.Equal(1f, CountIconPopup.currentCount);
    }
}
