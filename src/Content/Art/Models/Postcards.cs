/*
 * Composes small island scenes and renders them to sprites. Meadow and Harbour pass Of a name and
 * a callback that places their props; Of builds a template from the shared Islet, the hero and
 * those props, and View takes its picture. The work goes through Assets.Once under a key made from
 * the name, so two postcards must not share a name.
 */
namespace Cobbleholm.Content;

/// <summary>A picture of each island in miniature, for the loading screen.</summary>
public static class Postcards
{
    private static readonly ModelPicture View = new()
    {
        Size = 640,
        Yaw = -30,
        Pitch = 27,
        OutlineWidth = 0.004f,
        OutlineColor = Color.White,
    };

    /// <summary>
    /// The layers are stacked so that the grass ends at -0.2 + 0.2 = 0, the height at which the
    /// props and the hero are placed. Changing a thickness means moving the layers around it, or
    /// things float or sink. The path rises only 0.02 above the grass.
    /// </summary>
    private static readonly Model Islet = new(
        "Islet",
        islet =>
            islet
                .Box(Palette.Shallows, at: (0, -1.2, 0), size: (13.4, 0.1, 11.4))
                .Box(Palette.Sand, at: (0, -1.1, 0), size: (12, 0.35, 10))
                .Box(Palette.Earth, at: (0, -0.75, 0.4), size: (10, 0.55, 8))
                .Box(Palette.Grass, at: (0, -0.2, 0.4), size: (10.1, 0.2, 8.1))
                .Box(Palette.Path, at: (0, 0, -1.2), size: (1.6, 0.02, 4.8))
    );

    public static Sprite Meadow =>
        Of(
            "Meadow",
            islet =>
            {
                TreeModels.Pine.Model.Place(islet, at: new(-3.3f, 0, 3f));
                TreeModels.Oak.Model.Place(islet, at: new(-3.4f, 0, -0.8f));
                TreeModels.Maple.Model.Place(islet, at: new(0.2f, 0, 3f));
                DecorModels.Well.Place(islet, at: new(3.2f, 0, 2.4f));
                RockModels.GoldOre.Model.Place(islet, at: new(3.4f, 0, -1.8f));
                DecorModels.Bush.Place(islet, at: new(-2f, 0, -2.8f));
            }
        );

    public static Sprite Harbour =>
        Of(
            "Harbour",
            islet =>
            {
                TreeModels.Cherry.Model.Place(islet, at: new(-3.2f, 0, 2.6f));
                DecorModels.FishStall.Place(islet, at: new(1.8f, 0, 2.6f));
                DecorModels.Lamp.Place(islet, at: new(-2f, 0, -2.2f));
                DecorModels.Barrel.Place(islet, at: new(3.6f, 0, -1f));
                DecorModels.Crate.Place(islet, at: new(2.8f, 0, -2.4f));
            }
        );

    private static Sprite Of(string name, Action<SceneObject> furnish) =>
        Assets.Once(
            $"art/postcard/{name}",
            () =>
                View.Of(
                    Template.Build(
                        name,
                        islet =>
                        {
                            Islet.Place(islet);
                            // Stands on the path, which covers z from -3.6 to 1.2, and is enlarged
                            // to 1.3; furnishings should leave this spot free.
                            People.Hero.Place(islet, at: new(0, 0, -1.8f), yaw: 200, scale: 1.3f);
                            furnish(islet);
                        }
                    )
                )
        );
}
