using Client.Water;

namespace Cobbleholm.Content;

/// <summary>The water around an island, with its surface at height 0, and the floor under it.</summary>
public static class Sea
{
    /// <summary>Deep enough everywhere that whoever steps off the beach swims.</summary>
    public const float FloorHeight = -2.5f;

    public const float Width = 400;

    /// <summary>The surface's squares along a side, eight units wide: those inside the land are left undrawn.</summary>
    private const int Tiles = 50;

    /// <summary>How far from its middle one can swim.</summary>
    public const float Reach = 100;

    /// <summary>The top of the depths, far below the floor.</summary>
    public const float DepthsHeight = -20;

    /// <summary>The surface finds its own shallows and foam around whatever land is showing.</summary>
    public static SceneObject Place(SceneObject parent)
    {
        var sea = parent.Child("Sea");
        var material = Assets.Once("art/sea/material", () => new Material(Shader.Water) { Name = "Sea" });
        var surface = sea.Child("Surface");
        surface.Add(
            new MeshRenderer
            {
                Mesh = Assets.Once("art/sea/mesh", () => Mesh.Plane(Width, Width, Tiles)),
                Material = material,
                CastShadows = false,
            }
        );
        // Its colours are the water shader's own until a scene sets them.
        sea.Add(
            new WaterPropertyBlockSetter
            {
                autoInit = true,
                findWaterType = WaterPropertyBlockSetter.FindWaterType.FindByMaterials,
                waterMaterials = [material],
                WaterPlanes = [surface],
            }
        );

        var floor = sea.Child("Floor", at: new Vector3(0, FloorHeight - 1, 0));
        floor.Layer = GameLayers.Static;
        floor.Add(new BoxCollider { Size = new Vector3(Width, 2, Width) });
        // Nobody walks down there, and a navigation mesh costs by its area.
        floor.Add(new NavModifier { IsIgnored = true });

        // The water's top is its surface.
        var depth = 1 - FloorHeight;
        var water = sea.Child("Water", at: new Vector3(0, -depth / 2, 0));
        water.Layer = GameLayers.Water;
        water.Add(new BoxCollider { Size = new Vector3(Width, depth, Width), IsTrigger = true });
        water.Add(new WaterTrigger());
        AddLimits(sea);
        AddDepths(sea);
        return sea;
    }

    /// <summary>
    /// Marks the open water within a plot as the navigation area "Swimable", a cell clear of the land and its
    /// shallows all round, so that what swims there keeps to deep water.
    /// </summary>
    public static SceneObject PlaceSwimmable(SceneObject parent, Plot within, Land land)
    {
        const float thickness = 0.5f;
        var open = within.Cells.Where(cell =>
            new Plot(cell.X - 1, cell.Z - 1, 3, 3).Cells.All(near => land.CellAt(near.X, near.Z) is null)
        );
        var water = parent.Child("Swimable");
        water.Layer = GameLayers.Water;
        water.Add(new NavModifier { Area = NavAreas.Named("Swimable") });
        foreach (var plot in LandBoxes.PlotsOf(open))
            water.Add(
                new BoxCollider
                {
                    Center = plot.Centre.WithY(-thickness / 2),
                    Size = new Vector3(plot.Width, thickness, plot.Depth),
                    IsTrigger = true,
                }
            );
        return water;
    }

    /// <summary>Whoever falls through the floor dies there, and his scene starts again with him on land.</summary>
    private static void AddDepths(SceneObject sea)
    {
        const float height = 20;
        var depths = sea.Child("Depths", at: new Vector3(0, DepthsHeight - height / 2, 0));
        depths.Add(new BoxCollider { Size = new Vector3(Width, height, Width), IsTrigger = true });
        depths.Add(new DeathTrigger());
    }

    /// <summary>Unseen walls that turn a swimmer back long before the sea's edge comes into view.</summary>
    private static void AddLimits(SceneObject sea)
    {
        var limits = sea.Child("Limits");
        limits.Layer = GameLayers.Wall;
        limits.Add(new NavModifier { IsIgnored = true });
        foreach (var side in new[] { -Reach, Reach })
        {
            limits.Add(new BoxCollider { Center = new(side, 0, 0), Size = new(2, 20, Reach * 2) });
            limits.Add(new BoxCollider { Center = new(0, 0, side), Size = new(Reach * 2, 20, 2) });
        }
    }
}
