/*
 * Builds the sawmill and the smelter from a machine for sale, an input and an output pile, signs
 * and upgrade levels. A builder describes its machine and price, wraps them in a ProducerParts,
 * and has Assemble create and wire the ResourcesFactory between the two piles. It then hangs its
 * own effects on that factory, reached through the returned FactoryBase. The ProducerParts must
 * come first, since placing the machine is what gives Part a graphic to search.
 */
namespace Cobbleholm.Content;

/// <summary>The factories. Capacities, rates and batches are in the table of factories, under each one's name.</summary>
public static class Factories
{
    /// <summary>
    /// FactoryUpgrades builds the upgrade's asset key and name from this text, "Upgrades/Sawmill"
    /// and "Sawmill speed" for one, and the machine carries it too, so a rename reaches the tables
    /// and the saved levels.
    /// </summary>
    public const string SawmillName = "Sawmill",
        SmelterName = "Smelter";

    /// <summary>The loaders, once in every scene that has a factory or a belt.</summary>
    public static void AddTables(GameScene scene)
    {
        scene.Service(new FactoryRemoteLoader());
        scene.Service(
            new BuildUpgradesRemote
            {
                _inventoryRoot = Items.Root,
                _crafter = Blocks.Crafter,
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.upgradeableObjectsJson)),
            }
        );
    }

    /// <summary>Saws wood into planks.</summary>
    public static FactoryBase Sawmill(this SceneObject parent, Site input, Site site, Site output)
    {
        var machine = new Placeable(StationModels.Sawmill)
        {
            Name = SawmillName,
            Price = { { Items.Wood, 20 }, { Items.Stone, 10 } },
            Experience = 20,
        };
        var parts = new ProducerParts(parent, machine, site);
        var front = Assemble(
            parts,
            StationModels.Sawmill,
            FactoryUpgrades.Sawmill,
            (input, Items.Wood),
            (output, Items.Planks)
        );
        var factory = front.ResourcesFactory;
        // The path is looked up under the machine's graphic root, so the model must keep a Blade
        // beneath its Axle.
        parts.Part("Axle/Blade").SceneObject.Add(new SawAnimation { _resourcesFactory = factory });

        var sawdust = Emitters.Chips(0, Palette.Sapwood, Palette.Planks);
        (sawdust.Size, sawdust.Speed) = ((0.07f, 0.15f), (3f, 5f));
        parts.Root.Add(
            new FactoryFX
            {
                _resourcesFactory = factory,
                _fx = Stream(parts.Part("Axle").Position, parts.Root, sawdust, perSecond: 24f),
            }
        );
        return front;
    }

    /// <summary>Smelts iron ore into bars.</summary>
    public static FactoryBase Smelter(this SceneObject parent, Site input, Site site, Site output)
    {
        var machine = new Placeable(StationModels.Smelter)
        {
            Name = SmelterName,
            Price = { { Items.Stone, 25 }, { Items.Planks, 8 } },
            Experience = 25,
        };
        var parts = new ProducerParts(parent, machine, site);
        var front = Assemble(
            parts,
            StationModels.Smelter,
            FactoryUpgrades.Smelter,
            (input, Items.IronOre),
            (output, Items.IronBar)
        );
        // Assemble takes elements but no amounts, so the smelter sets its count on the finished
        // front; the sawmill keeps the default.
        front.SetInputCount(2);

        var smoke = Emitters.Cloud(0, width: 1.3f, Palette.Stone);
        (smoke.Spread, smoke.Lifetime) = (30f, (1.2f, 1.8f));
        parts.Root.Add(
            new FactoryFX
            {
                _resourcesFactory = front.ResourcesFactory,
                _fx = Stream(parts.Part("Chimney").Position, parts.Root, smoke, perSecond: 6f),
                _animator = parts.Machine.graphicRoot.SceneObject.Add(
                    new Animator { Graph = PropAnimation.Smelter }
                ),
            }
        );
        return front;
    }

    /// <summary>The picture of the factory that an upgrade speeds up, for the upgrade shop.</summary>
    public static Sprite? IconOf(Upgrade upgrade) =>
        upgrade == FactoryUpgrades.Sawmill ? StationModels.Sawmill.Icon
        : upgrade == FactoryUpgrades.Smelter ? StationModels.Smelter.Icon
        : null;

    /// <summary>
    /// Wires what both factories share. The ResourcesFactory is made first, and its piles with it,
    /// because the status board, the upgrades, the guide and the speed offer all take the factory
    /// or its piles. The same upgrade goes to the factory here and is matched to an icon in IconOf.
    /// </summary>
    private static FactoryBase Assemble(
        ProducerParts parts,
        Model model,
        Upgrade upgrade,
        (Site Site, DataAsset Element) input,
        (Site Site, DataAsset Element) output
    )
    {
        var factory = parts.Root.Add(
            new ResourcesFactory
            {
                _craftValue = new() { baseValue = 1f, multiplier = 1f },
                _needResourceInput = true,
                _craftOutOfScene = true,
                _inputType = input.Element,
                _resourceInput = Piles.Input(parts.Root, input.Site, input.Element),
                _resourceInputPoint = parts.Part("Mouth"),
                _resourceToCraft = output.Element,
                resourceOutput = Piles.Output(parts.Root, output.Site, output.Element),
                resourceMovePoints = [parts.Part("Exit")],
                _clipCraftComplete = Sounds.CraftComplete,
                _upgrade = upgrade,
            }
        );
        FactorySigns.StatusBoard(factory);
        parts.SellUpgrades(factory, model);
        parts.MarkAsSource(output.Element, factory.ResourcesCargoInput, factory.ResourcesCargoOutput);

        // The offer is built under Signs, which stays switched off until the machine is placed,
        // whereas the status board hangs on the input pile and does not depend on Signs.
        var offer = FactorySigns.SpeedOffer(parts.Signs, factory);
        // ProducerParts has already wired its own handler to this event, the one that switches
        // Signs on.
        parts.Machine.onPlaced.Wire(offer.Activate);
        return parts.Root.Add(
            new FactoryBase
            {
                _resourcesFactory = factory,
                _craftableObject = parts.Machine,
                _factoryBuffModule = offer,
            }
        );
    }

    /// <summary>An effect that pours out for as long as it is switched on.</summary>
    private static SceneObject Stream(
        Vector3 position,
        SceneObject parent,
        ParticleEmitter emitter,
        float perSecond
    )
    {
        (emitter.Rate, emitter.Looping, emitter.PlayOnEnable) = (perSecond, true, true);
        var effect = parent.Child("Working");
        effect.Transform.Position = position;
        // The emitter plays on enable, so its object is switched off before the emitter joins it;
        // otherwise it would pour from the start, with the factory idle.
        effect.SetActive(false);
        // Hands back the object and not the emitter, as switching the object is what starts and
        // stops the stream.
        return effect.Add(emitter).SceneObject;
    }
}
