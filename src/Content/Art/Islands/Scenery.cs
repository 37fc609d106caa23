/*
 * Keeps a fixed table of decor models and their sites for each land, and turns one land's entries
 * into scene objects. PlaceScenery looks the land up, makes one child object under the given
 * parent and places every model of that land beneath it. The table is filled once, when the class
 * is first used, and takes in the lamps and benches of the Market, the Mine's own list and the
 * Showcase's lamps, so those are changed in their site classes.
 */
using static Cobbleholm.Content.DecorModels;

namespace Cobbleholm.Content;

/// <summary>The things on each land that are only there to be seen and walked around.</summary>
public static class Scenery
{
    /// <summary>
    /// Land defines no equality of its own, so a lookup finds only the very objects held in Lands,
    /// not another land of the same name.
    /// </summary>
    private static readonly Dictionary<Land, (Model Model, Site Site)[]> Things = new()
    {
        [Lands.Landing] =
        [
            (Wreck, Site.At(-5.5, -17, yaw: 25, level: 0)),
            (Barrel, Site.At(3, -16.5, level: 0)),
            (Crate, Site.At(4, -15.8, yaw: 20, level: 0)),
            (Signpost, Site.At(10.5, -0.4)),
            (Bush, Site.At(-8.5, -10.5)),
            (Bush, Site.At(6.5, -11, yaw: 40)),
            (Bush, Site.At(7, 10.5, yaw: -20)),
        ],
        [Lands.Quarry] =
        [
            (Signpost, Site.At(26.4, 0.2, yaw: -10)),
            (Barrel, Site.At(30.5, -9.8)),
            (Crate, Site.At(31.6, -10.1, yaw: 15)),
            (Crate, Site.At(43, 9, yaw: 30, level: 2)),
            (Bush, Site.At(20, -10.5)),
            (Bush, Site.At(39.5, -9.5, yaw: 30)),
        ],
        [Lands.Pasture] =
        [
            // At the crossroads south of the pen, across from the egg crate: between the two it would close the way past it.
            (Signpost, Site.At(29.6, 19.4, yaw: 8)),
            (Barrel, Site.At(25.4, 35)),
            (Bush, Site.At(33, 37)),
            (Bush, Site.At(18.5, 35, yaw: 25)),
            (Bush, Site.At(40, 18.5, yaw: -30)),
        ],
        [Lands.Market] =
        [
            (Barrel, Site.At(-14.3, 24.6)),
            (Crate, Site.At(-15.3, 25.4, yaw: 20)),
            (Bush, Site.At(-10, 36.5)),
            (Bush, Site.At(11.5, 33, yaw: 30)),
            .. MarketSites.Lamps.Select(site => (Lamp, site)),
            .. MarketSites.Benches.Select(site => (Bench, site)),
        ],
        [Lands.Harbour] =
        [
            (Bench, Site.At(-7.5, 0.8)),
            (Lamp, Site.At(2.8, 0.2)),
            (Signpost, Site.At(1.2, -8.6, yaw: -8)),
            (FlowerBed, Site.At(6, 0.2)),
            (Crate, Site.At(-3.2, -7.5, yaw: 15)),
            (Lamp, Site.At(-4.5, -2.5)),
            (Bush, Site.At(-6.5, 7)),
            (Wreck, Site.At(12, -10, yaw: -50, level: 0)),
        ],
        [Lands.Mine] = MineSites.Scenery,
        [Lands.Showcase] = [.. ShowcaseSites.Lamps.Select(site => (Lamp, site))],
    };

    /// <summary>Each thing is solid up to its own height.</summary>
    public static SceneObject PlaceScenery(this Land land, SceneObject parent)
    {
        var scenery = parent.Child("Scenery");
        scenery.Layer = GameLayers.Static;
        // A land without an entry in the table throws here, so a new land needs one even if its
        // list is empty.
        foreach (var (model, site) in Things[land])
        {
            var thing = model.Place(scenery, site);
            // The box comes from the mesh's bounds, centre included, so it fits models whose
            // middle is not at their origin and follows a model that is reshaped.
            thing.Add(new BoxCollider { Center = model.Mesh.Bounds.Center, Size = model.Mesh.Bounds.Size });
            if (model == Lamp)
                LampLight.AddTo(thing);
        }
        return scenery;
    }
}
