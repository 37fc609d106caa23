namespace Cobbleholm.Content;

/// <summary>Doors for sale, which swing away from whoever comes near.</summary>
public static class Doors
{
    /// <summary>How far from the door he makes it open.</summary>
    private const float Approach = 1f;

    /// <summary>Hangs a door in an opening whose outside is to the south of the site.</summary>
    public static Door Place(
        SceneObject parent,
        Site site,
        int width,
        double height,
        InventoryCollection price
    )
    {
        // Turned about, the leaf's forward swing goes into the house.
        var item = new Placeable(FixtureModels.Door(width, height))
        {
            Name = "Door",
            Price = price,
            Experience = 5,
            IsSolid = false,
        }.Place(parent, site with { Yaw = site.Yaw + 180f });

        var triggers = item.SceneObject.Child("Triggers");
        triggers.SetActive(false);
        var door = item.SceneObject.Add(
            new Door
            {
                placeableItem = item,
                graphic = item.graphicRoot.Find("Leaf")!,
                time = 0.3f,
                _triggers = triggers,
            }
        );
        Zone("Outside", z: Approach, depth: Approach)
            .onTriggerEnter.Wire(_ => door.OpenDoor(isEntering: true));
        Zone("Inside", z: -Approach, depth: Approach)
            .onTriggerEnter.Wire(_ => door.OpenDoor(isEntering: false));
        Zone("Doorway", z: 0f, depth: Approach * 3f).onTriggerExit.Wire(_ => door.CloseDoor());
        return door;

        OnZoneHandler Zone(string name, float z, float depth)
        {
            var zone = triggers.Child(name, at: new(0f, 1f, z));
            zone.Add(new BoxCollider { IsTrigger = true, Size = new(width, 2f, depth) });
            return zone.Add(new OnZoneHandler { filterType = FilterType.tag, tagName = Tags.Player });
        }
    }
}
