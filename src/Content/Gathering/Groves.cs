/*
 * Turns a kind of tree or rock and a site into a working object in the scene. Grove calls Plant
 * for each site; Plant makes the root, hangs the breakable parts, the blocking box, the popup
 * point and the regrowth timer on it, and hands them to one MineResource. Tall models also get a
 * crown for the camera, and kinds that need a tool get a requirement holder. Sizes come from the
 * model, within the limits set by the constants.
 */
namespace Cobbleholm.Content;

/// <summary>Puts trees and rocks into a world.</summary>
public static class Groves
{
    /// <summary>Taller than any hop, so that he never ends up standing on a rock.</summary>
    private const float BlockingHeight = 2.5f;

    /// <summary>Wider than a trunk, to keep his head out of the crown.</summary>
    private const float LeastWidth = 1.3f;

    /// <summary>Over a tall tree the popup would be far from where the player looks.</summary>
    private const float HighestPopup = 3.9f;

    /// <summary>
    /// The spread into an array plants everything at once, in the order of the sites; a bare Select
    /// would plant again each time it was enumerated.
    /// </summary>
    public static MineResource[] Grove(
        this SceneObject parent,
        Mineable kind,
        params IEnumerable<Site> sites
    ) => [.. sites.Select(site => parent.Plant(kind, site))];

    public static MineResource Plant(this SceneObject parent, Mineable kind, Site site)
    {
        // The name holds the key and the position rounded to whole cells, to tell the objects of a
        // grove apart.
        var root = parent.Child($"{kind.Key} {site.Position.X:0},{site.Position.Z:0}", at: site);
        (root.Tag, root.Layer) = (Tags.Resource, GameLayers.Resource);
        // A model 2 high has its popup at 2, one 6 high at 3.9.
        var overhead = MineableModel.Centre + Vector3.Up * MathF.Min(kind.Model.Height, HighestPopup);
        // The yield is declared as a DataAsset, so the cast throws for one that is not an
        // inventory element.
        var (timer, timerFill) = AddTimer(root, (IInventoryElement)kind.Yield);
        // A model no taller than the blocking box gets no crown.
        if (kind.Model.Height > BlockingHeight)
            AddCrown(root, kind.Model);
        return root.Add(
            new MineResource
            {
                resourceType = kind.Type,
                _uniqueKey = kind.Key,
                _element = kind.Yield,
                _requiredTool = kind.Tool,
                _lockWithoutTool = !kind.GivesToHands,
                _voxelsParent = AddParts(root, kind, site.Yaw),
                _navmeshObstacle = AddBulk(root, MathF.Max(kind.Model.Width, LeastWidth)),
                _popupHolder = root.Child("Popup", at: overhead).Transform,
                _requireInfoHolder = kind.GivesToHands ? null : AddRequirement(root, overhead),
                _showFelledTimer = true,
                _uiTimer = timer,
                _timerFill = timerFill,
                _goldStateMaterial = ArtMaterials.Gilded,
                _goldDropMaterial = ArtMaterials.Gilded,
            }
        );
    }

    /// <summary>
    /// The first child counts as the foot and gets its chips, the others the upper ones, so the
    /// order of parts in the model matters.
    /// </summary>
    private static Transform AddParts(SceneObject root, Mineable kind, float yaw)
    {
        var parts = kind.Model.AddTo(root, yaw);
        foreach (var part in parts.Children)
            part.SceneObject.Add(
                new MineResource_Voxel
                {
                    _destructionFxName = part.SiblingIndex == 0 ? kind.Chips.Foot : kind.Chips.Upper,
                }
            );
        return parts;
    }

    /// <summary>
    /// The collider and the navigation obstacle share one box, so that what stops him and what
    /// paths avoid agree. It is raised by half its height to stand on the ground, and a trunk 0.8
    /// wide still blocks 1.3.
    /// </summary>
    private static NavObstacle AddBulk(SceneObject root, float width)
    {
        var centre = MineableModel.Centre + Vector3.Up * BlockingHeight / 2f;
        var size = new Vector3(width, BlockingHeight, width);
        root.Add(new BoxCollider { Center = centre, Size = size });
        return root.Add(new NavObstacle { Center = centre, Size = size });
    }

    /// <summary>What the camera's view of him passes through when the crown hides him, so that the tree fades.</summary>
    private static void AddCrown(SceneObject root, MineableModel model)
    {
        var bounds = model.Model.Mesh.Bounds;
        // The longer side is used both ways, so the box covers the crown whichever way the model
        // is turned: 3 by 2 becomes 3 by 3.
        float width = MathF.Max(bounds.Size.X, bounds.Size.Z);
        var crown = root.Child("Crown", at: MineableModel.Centre);
        crown.Layer = GameLayers.SeeThrough;
        crown.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = bounds.Center with { X = 0f, Z = 0f },
                Size = bounds.Size with { X = width, Z = width },
            }
        );
    }

    /// <summary>
    /// Made only for kinds that do not give to hands; for the rest the field stays null, in line
    /// with _lockWithoutTool.
    /// </summary>
    private static PlayerRequireInfoHolder AddRequirement(SceneObject root, Vector3 at) =>
        root.Child("Requirement", at: at).Add(new PlayerRequireInfoHolder()).Hidden();

    /// <summary>
    /// Returns the canvas already hidden, with the fill apart, so that MineResource can show the
    /// one and drive the other.
    /// </summary>
    private static (SceneObject Timer, UiImage Fill) AddTimer(SceneObject root, IInventoryElement yield)
    {
        var canvas = Canvases.World("Regrowth", root.Transform, MineableModel.Centre + Vector3.Up * 0.9f);
        var (track, fill) = canvas.Ring("Ring", size: 40f);
        track.CenteredOn(UiAnchor.Bottom).KeptInView().Color = Palette.Panel.WithAlpha(0.85f);
        track.Icon(yield.icon, size: 24f).At(UiAnchor.Center);
        return (canvas.Hidden().SceneObject, fill);
    }
}
