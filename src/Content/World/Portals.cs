/*
 * Builds both ends of the way between islands. PlaceWayOn and PlaceWayBack share Place, which
 * raises the shrine at the plot's origin, stands the arch in it, makes the stonework solid and
 * adds the portal with its transition trigger. PlaceWayOn then puts a priced crystal at each
 * socket and gives the portal an items zone, while PlaceWayBack marks the shrine complete and
 * fills the sockets with plain crystal models. Both find the sockets by name, so the arch model
 * must keep its "Socket 1", "Socket 2" naming.
 */
using static Client.RotationXZ;

namespace Cobbleholm.Content;

/// <summary>The portals between islands: an arch before a shrine that its crystals raise. The table says where each leads.</summary>
public static class Portals
{
    public const string Name = "Portal";

    /// <summary>The enter point in front of every portal.</summary>
    internal const string ArrivalName = "From the portal";

    private const int CrystalsPerSocket = 3;

    /// <summary>Closed until all its crystals have been brought.</summary>
    public static Portal PlaceWayOn(SceneObject parent, Plot plot, Site site)
    {
        var portal = Place(parent, plot, site, Portal.PortalType.EndPortal);
        // The crystals hang beside the arch, under its parent, so they are not part of the arch's
        // own object.
        var crystals = portal.Transform.Parent!.SceneObject.Child("Crystals");
        foreach (var (index, socket) in SocketsOf(portal).Index())
            new Placeable(ItemModels.Crystal)
            {
                // Index counts from 0 and the sockets from 1, so index 0 gives "Crystal 1" at
                // "Socket 1".
                Name = $"Crystal {index + 1}",
                Price = { { Items.Crystal, CrystalsPerSocket } },
                IsSolid = false,
            }
                .Place(crystals, new Site(socket.Position))
                ._placeFlyItemAnimation = true;

        // The zone sits on the group that holds the crystals. The portal gets it only now, since
        // the crystals need the sockets of an arch that already stands.
        portal._crystalsItems = crystals.Add(
            new ItemsZone { _insertInBuildingSequience = false, _beginOpeningSequenceAtStart = true }
        );
        return portal;
    }

    /// <summary>Open from the start.</summary>
    public static Portal PlaceWayBack(SceneObject parent, Plot plot, Site site)
    {
        var portal = Place(parent, plot, site, Portal.PortalType.StartPortal);
        portal.SceneObject.GetInParents<VoxelStructure>()!.completeAtStart = true;
        foreach (var socket in SocketsOf(portal))
            ItemModels.Crystal.Place(socket.SceneObject);
        return portal;
    }

    private static Portal Place(SceneObject parent, Plot plot, Site site, Portal.PortalType type)
    {
        var shrine = Shrine().Place(parent, plot.Origin);
        // The chained assignment sets both flags to false, so no shrine zone shows its UI or takes
        // filling.
        foreach (var zone in shrine.ConstructionZones)
            zone.showUI = zone.fillingAvailable = false;

        // The shrine stands at the plot's origin, so the site's position is made relative to it:
        // origin (10, 0, 20) and site (14, 0, 23) give (4, 0, 3).
        var arch = FixtureModels.Portal.AddTo(
            shrine.SceneObject.Child("Arch", at: site.Position - plot.Origin)
        );
        MakeSolid(arch.Child("Stonework"), SocketsOf(arch.Transform));

        var veil = arch.Transform.Find("Veil")!.SceneObject;
        // Made before the portal, which holds it twice: as its trigger and, beside the veil, among
        // the objects to open.
        var way = AddWay(arch);
        return arch.Add(
            new Portal
            {
                _portalType = type,
                _levelTransitionTrigger = way,
                _objectsToOpen = [veil, way.SceneObject],
            }
        );
    }

    /// <summary>What takes whoever walks through the arch to the island beyond.</summary>
    private static LevelTransitionTrigger AddWay(SceneObject arch)
    {
        var way = arch.Child("Way");
        way.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Up * 1.5f,
                Size = new Vector3(2.4f, 3f, 1.4f),
            }
        );
        return way.Add(
            new LevelTransitionTrigger
            {
                _enterData = new() { enterName = ArrivalName },
                _enterFX = Glitter.Place(
                    way,
                    area: new Vector3(2.6f, 0.6f, 1.6f),
                    Palette.Crystal,
                    Palette.Shallows,
                    Palette.Linen
                ),
            }
        );
    }

    private static IEnumerable<Transform> SocketsOf(Component arch) =>
        Enumerable
            .Range(1, FixtureModels.PortalSockets)
            .Select(number => arch.Transform.Find($"Socket {number}")!);

    private static void MakeSolid(SceneObject stonework, IEnumerable<Transform> sockets)
    {
        stonework.Layer = GameLayers.NoJump;
        // The posts' inner faces lie at 1.9 - 0.55 = 1.35 on each side. That leaves a gap of 2.7,
        // in which the 2.4 wide trigger of the way fits.
        foreach (var x in (float[])[-1.9f, 1.9f])
            stonework.Add(
                new BoxCollider { Center = new Vector3(x, 1.5f, 0), Size = new Vector3(1.1f, 3f, 1.1f) }
            );
        // A socket's local position serves as a centre within the stonework, so the two agree only
        // while both are measured from the arch's origin.
        foreach (var socket in sockets)
            stonework.Add(
                new BoxCollider { Center = socket.LocalPosition, Size = new Vector3(0.7f, 1.4f, 0.7f) }
            );
    }

    private static Blueprint Shrine()
    {
        var shrine = new Blueprint(Name)
        {
            HasSequence = false,
            ['C'] = Blocks.Cobblestone,
            ['P'] = Blocks.Plaster,
            ['o'] = Blocks.Glass,
            ['/'] = Block.Rising(Blocks.SlateStairs, Right),
            ['\\'] = Block.Rising(Blocks.SlateStairs, Left),
            ['_'] = Block.Lower(Blocks.SlateSlab),
        };
        shrine
            .Zone("Shrine")
            .Layers(
                at: (0, 0, 2),
                """
                CCCCCCCC  CPPPPPPC  CPPPPPPC  CPPPPPPC  CPPPPPPC  /PPooPP\  ./PPPP\.  ../__\..
                C......C  C......C  /......\  ........  ........  ........  ........  ........
                """
            );
        return shrine;
    }
}
