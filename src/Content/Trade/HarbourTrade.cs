using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>The Harbour's fish and coral stalls, whose customers moor along the east side of the pier.</summary>
public static class HarbourTrade
{
    public const string FishStall = "Fish stall";
    public const string CoralStall = "Coral stall";

    public static Shops.Plan Fish =>
        new(
            FishStall,
            ShopBase.ShopType.Fish,
            DecorModels.FishStall,
            Items.Perch,
            new() { { Items.Wood, 8 } },
            InputSpot: new(3.2f, 0f, 0.5f),
            // Clear of the craft table's price bubble, south of the stall.
            CoinSpot: new(-3.8f, 0f, 2f)
        );

    private static readonly Model CoralStallModel = DecorModels.Stall(
        CoralStall,
        Palette.Blossom,
        [Palette.Blossom, Palette.Danger, Palette.Blossom]
    );

    public static Shops.Plan Coral =>
        new(
            CoralStall,
            ShopBase.ShopType.Coral,
            CoralStallModel,
            Items.Coral,
            new() { { Items.Wood, 8 } },
            InputSpot: new(3.2f, 0f, 0.5f),
            CoinSpot: new(-3.2f, 0f, 0.5f)
        );

    public static readonly Site CoralSite = Site.At(13.5, -4);

    /// <summary>On the east edge of the pier, looking out over deep water, where the fish seller casts.</summary>
    public static readonly Site FishingSpot = Site.At(0.1, -19.5, yaw: 90);

    /// <summary>Grown on the grass above the beach, where the coral seller breaks it, clear of the way up from the water.</summary>
    private static readonly IReadOnlyList<Site> CoralBed = Site.Cells(1, (6, -8), (8, -8), (10, -8));

    public static void Furnish(SceneObject here, VoxelStructure lighthouse)
    {
        var fish = Shops.Place(here, HarbourSites.Stall, Fish, fished: true);
        var coral = Shops.Place(here, CoralSite, Coral);
        PlaceFishingSpot(here);
        here.Child("Coral bed").Grove(Mineables.Coral, CoralBed);

        float deck = HarbourSites.Pier.Position.Y;
        var landing = new Vector3(-1f, deck, -9.5f);
        Shops.Customers(
            here,
            Shops.Pier(
                here,
                fish,
                new(
                    new Site(new Vector3(34f, 0f, -17f), -90f),
                    new Site(new Vector3(2f, 0f, -17f), -90f),
                    Site.At(-0.2, -17),
                    [landing],
                    [landing]
                ),
                lighthouse
            ),
            Shops.Pier(
                here,
                coral,
                new(
                    new Site(new Vector3(34f, 0f, -25f), -90f),
                    new Site(new Vector3(2f, 0f, -24f), -90f),
                    Site.At(-0.2, -24),
                    [landing],
                    [landing]
                ),
                lighthouse
            )
        );
    }

    private const float CatchRingHeight = 2.8f;

    /// <summary>A spot for the seller's rod, with the catch's bar over it.</summary>
    private static void PlaceFishingSpot(SceneObject here)
    {
        var spot = FishingSpot.Mark(here, "Seller's fishing spot");
        var origin = spot.Child("Bite", at: new Vector3(0f, -FishingSpot.Position.Y, 2.4f));
        var place = spot.Add(
            new NpcFishingPlace
            {
                _fishCount = 3,
                _cooldown = 30f,
                _fishElement = Items.Perch,
                _fishOrigin = origin.Transform,
            }
        );
        // Over his head where he stops, a step short of the spot on the way from the shore, and wholly above it: the
        // camera looks down on the pier, and a ring centred lower would lie on his face.
        var overHim = Quaternion.Inverse(spot.Transform.Rotation) * new Vector3(0f, CatchRingHeight, 0.6f);
        var canvas = Canvases.World("Catch", spot.Transform, overHim);
        var track = canvas.ProgressRing("Ring", place, size: 40f);
        track.At(UiAnchor.Bottom).KeptInView().Color = Palette.Panel.WithAlpha(0.85f);
        track.Icon(Items.Perch.icon, size: 24f).At(UiAnchor.Center);
    }
}
