using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class HeroSkinTests
{
    [Fact]
    public void The_hero_wears_each_character_in_turn_and_his_hands_go_with_him()
    {
        using var yard = new Yard();
        var view = yard.Hero.View;
        var hand = yard.Hero.View.Transform.Find(PersonRig.RightHand)!;
        var worn = new List<SceneObject>();

        for (int turn = 0; turn < SkinModels.Characters.Count; turn++)
        {
            yard.Hero.SetNextSkin();
            worn.Add(view.CurrentSkin);
            Assert.True(hand.IsUnder(view.CurrentSkin.Transform) && view.CurrentSkin.ActiveSelf);
        }

        Assert.Equal(SkinModels.Characters.Count, worn.Distinct().Count());
        Assert.Equal(0, view.GetSelectedSkinId());
    }
}
