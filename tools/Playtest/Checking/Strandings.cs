using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// Finds the hero stranded in the Mine: in its black water, or standing on a floor under one whose ladder down he has
/// not placed, which is the only way back up.
/// </summary>
internal static class Strandings
{
    public static string? Find()
    {
        if (Scenes.Active.Name != MineScene.Name || Census.One<Player>() is not { } hero || hero.IsDead)
            return null;
        if (hero.InWater())
            return $"the hero swims in the Mine's water, at {hero.Transform.Position}";
        if (hero.GetState() != Player.State.Movement)
            return null;

        var at = hero.Transform.Position;
        foreach (var ladder in Census.All<Ladder>())
        {
            // A ladder that he has not placed leads up from its floor, or from any floor below it.
            if (!ladder.canUse && at.Y < ladder.GetUpperPoint().Y - 0.5f)
                return $"the hero stands at {at}, below {ladder.Name}, which is not placed";
        }
        return null;
    }
}
