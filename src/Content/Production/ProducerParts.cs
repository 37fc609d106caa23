namespace Cobbleholm.Content;

/// <summary>What factories and belts have in common: a machine for sale, upgrade levels, and signs that come with it.</summary>
internal sealed class ProducerParts
{
    /// <summary>From the upgrade bubble, high over the machine: he opens it from the machine's side, not from the road.</summary>
    private const float UpgradeReach = 4.1f;

    /// <summary>Any higher, and the open bubble leaves the top of a wide window.</summary>
    private const float UpgradeHeight = 2.7f;

    /// <param name="machine">Its name is the producer's in the tables and the save.</param>
    public ProducerParts(SceneObject parent, Placeable machine, Site site)
    {
        Root = site.Mark(parent, machine.Name);
        // Created ahead of the speed offer, so that a restored buff is not shown as the plain rate.
        Upgrades = Root.Child("Upgrades");
        Machine = machine.Place(Root, site);
        Signs = Root.Child("Signs");
        Signs.SetActive(false);
        Machine.onPlaced.Wire(() => Signs.SetActive(true));
    }

    public SceneObject Root { get; }
    public PlaceableItem Machine { get; }

    /// <summary>Switched on once the machine is placed.</summary>
    public SceneObject Signs { get; }

    private SceneObject Upgrades { get; }

    public Transform Part(string path) => Machine.graphicRoot.Find(path)!;

    /// <summary>Its levels come from the table of upgrades.</summary>
    public void SellUpgrades(IFactoryUpgrade producer, Model model)
    {
        var above = Vector3.Up * UpgradeHeight;
        Upgrades.Add(new FactoryUpgradeBehaviour { _factoryBase = producer });
        Upgrades.Add(
            new BuildUpgradeHandler
            {
                _altarPanel = UpgradeBubble.Build(Signs.Transform, above, UpgradeReach),
                _icon = model.Icon,
                _iconPopup = model.Icon,
                _disabePanelOnNearCargo = true,
            }
        );
    }

    /// <summary>Lets the game's guides send the player here for the product: to the piles, once the machine stands.</summary>
    public void MarkAsSource(DataAsset product, ResourcesCargo input, ResourcesCargo output) =>
        Root.Add(
            new ResourceFinder
            {
                arrowHolder = Root.Transform,
                mineResources = [product],
                _inputPile = input,
                _outputPile = output,
            }
        );
}
