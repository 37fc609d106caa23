namespace Cobbleholm.Playtest;

/// <summary>Has the player chop and mine.</summary>
public static class Harvests
{
    extension(Playthrough game)
    {
        public int Held(IInventoryElement element) => game.Hero.inventory.GetAmount(element);

        /// <summary>Fells the nearest trees or rocks that yield an element, until he holds at least that many.</summary>
        public void Gather(IInventoryElement element, int count)
        {
            using var harvest = new Harvest(game, element);
            harvest.Until(count);
        }

        /// <summary>Walks up to a tree or rock and turns to it, which sets him to work unless it is locked.</summary>
        /// <param name="turn">Degrees round it from the side that he comes from.</param>
        public void Approach(MineResource resource, float turn = 0f)
        {
            const float armsLength = 1.5f;
            var hero = game.Hero.Transform;
            var side =
                Quaternion.Euler(0f, turn, 0f) * (hero.Position - resource.Centre).WithY(0f).Normalized;
            game.WalkTo(
                resource.Centre + side * armsLength,
                orUntil: () =>
                    turn == 0f && Vector3.Distance(hero.Position, resource.Centre) < armsLength + 0.2f
            );
            game.Face(resource.Centre);
        }
    }
}
