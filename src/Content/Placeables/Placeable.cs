namespace Cobbleholm.Content;

/// <summary>Makes a model an item for sale: a ghost under a price bubble, which turns real and solid when paid.</summary>
/// <example><c>new Placeable(DecorModels.Well) { Price = { { Items.Stone, 12 } } }.Place(biome, site)</c></example>
public sealed class Placeable(Model model)
{
    private const float BubbleGap = 0.25f;

    /// <summary>Names the object, and so its save record and its row in the price tables.</summary>
    public string Name { get; init; } = model.Name;

    public InventoryCollection Price { get; init; } = [];

    public int Experience { get; init; }

    /// <summary>Whether it stops the player once it is placed.</summary>
    public bool IsSolid { get; init; } = true;

    /// <summary>The box that stops him, from the item's origin; by default the one around the model.</summary>
    public Bounds? Solid { get; init; }

    /// <summary>An item of a pack has none of its own.</summary>
    public bool HasBubble { get; init; } = true;

    /// <summary>Where the bubble's tail points, from the item's origin; by default just above the model.</summary>
    public Vector3? Bubble { get; init; }

    /// <summary>Pale like the ghost blocks of buildings, with enough of its colours left to tell what it is.</summary>
    private static Material Ghost =>
        Assets.Once(
            "Placeables/Ghost",
            () =>
            {
                var ghost = new Material(Color.White.WithAlpha(0.72f), Shader.Fade) { Name = "Ghost" };
                ghost.SetFloat(ShaderProperty.Flash, 0.7f);
                return ghost;
            }
        );

    /// <summary>Stands it on a site of the world. The model's parts are found under the item's <c>graphicRoot</c>.</summary>
    public PlaceableItem Place(SceneObject parent, Site site)
    {
        var root = parent.Child(Name);
        root.Transform.SetPose(site.Position, Quaternion.Euler(0f, site.Yaw, 0f));
        var graphic = model.AddTo(root.Child("Graphic"));
        var outline = model.Mesh.Bounds;
        if (IsSolid)
        {
            MakeSolid(graphic, Solid ?? outline);
            MakeSeeThrough(root, outline);
        }

        var craftable = root.Child("Price").Add(new CraftableObject());
        craftable.recipe.ResetAndSetRequiredResources(Price);
        if (HasBubble)
            AddBubble(craftable, Bubble ?? outline.Center.WithY(outline.Max.Y + BubbleGap));
        return root.Add(
            new PlaceableItem
            {
                addExpForPlace = Experience,
                _craftableObject = craftable,
                _graphicRoot = graphic.Transform,
                _craftableRenderers = [.. graphic.GetAllInChildren<Renderer>()],
                _buildTrigger = AddTrigger(craftable.SceneObject, outline),
                _outlinePreview = root.Add(new OutlinePreview { _outlineMaterials = [Ghost] }),
            }
        );
    }

    /// <summary>Hangs the bubble with what is still owed over a craftable.</summary>
    public static CraftResourcesPanel AddBubble(CraftableObject craftable, Vector3 at)
    {
        var holder = craftable.SceneObject.Child("Bubble", at: at);
        return holder.Add(
            new CraftResourcesPanel
            {
                _craftable = craftable,
                _crafterVoxelsCollection = Blocks.Crafter,
                _requiredResourcePanel = PricePanel.Build(holder.Transform),
            }
        );
    }

    private static void MakeSolid(SceneObject graphic, Bounds box)
    {
        graphic.Layer = GameLayers.NoJump;
        graphic.Add(new BoxCollider { Center = box.Center, Size = box.Size });
        graphic.Add(new PlaceableItem_DisableCollidersIfPlayerInside_Behaviour());
    }

    /// <summary>What stands in his way can also stand between him and the camera, and then it fades.</summary>
    internal static void MakeSeeThrough(SceneObject root, Bounds outline)
    {
        var volume = root.Child("See-through");
        volume.Layer = GameLayers.SeeThrough;
        volume.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = outline.Center,
                Size = outline.Size,
            }
        );
        root.Add(new SeeThroughGroup());
    }

    private static CapsuleCollider AddTrigger(SceneObject price, Bounds outline)
    {
        price.Layer = GameLayers.Interactable;
        return price.Add(
            new CapsuleCollider
            {
                IsTrigger = true,
                Center = outline.Center.WithY(0f),
                Radius = MathF.Max(outline.Size.X, outline.Size.Z) / 2f,
                Height = 1f,
            }
        );
    }
}
