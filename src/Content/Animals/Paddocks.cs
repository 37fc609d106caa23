using Tarsel.Animations;

namespace Cobbleholm.Content;

/// <summary>A pen that he fences stretch by stretch and throws caught geese into, and the crate beside it that gathers their eggs.</summary>
public static class Paddocks
{
    public const string FenceName = "Paddock fence";

    private const int MaxGeese = 6;
    private const int CrateCapacity = 20;

    /// <summary>The pen is long: at this its fence is paid with what a few trees give.</summary>
    internal const int WoodPerPost = 1;

    /// <summary>Room about the pen's middle where penned geese walk, clear of the fence.</summary>
    private const float WalkRadius = 2.2f;

    /// <summary>How far from the gap's middle the posts stand that he throws from: the two that flank it.</summary>
    private const float GapPosts = 2f;

    /// <summary>How near a post he must stand to throw.</summary>
    private const float PostReach = 0.6f;

    private static readonly Vector3 LabelHeight = Vector3.Up * 2.4f;
    private static readonly Vector3 HintHeight = Vector3.Up * 1.6f;
    private static readonly Vector3 CrateLabelHeight = Vector3.Up * 1.3f;

    public static Paddock Place(SceneObject parent, Plot plot, Site crate, string saveKey)
    {
        var fence = Fences.Around(parent, FenceName, plot, WoodPerPost);
        // Geese go in by the gap, where the hint shows: a post further along would take the geese he carries past
        // it to the goose belt's stand.
        var byTheGap = fence
            .itemsPacks[0]
            .items.Where(post => MathF.Abs(post.Transform.Position.X - plot.Centre.X) <= GapPosts);
        foreach (var post in byTheGap)
        {
            post.SceneObject.Layer = GameLayers.Interactable;
            post.SceneObject.Add(
                new SphereCollider
                {
                    Radius = PostReach,
                    Center = Vector3.Up * 0.5f,
                    IsTrigger = true,
                }
            );
        }

        var pen = parent.Child("Pen");
        pen.Transform.Position = plot.Centre;
        var canvas = Canvases.World("Geese count", pen.Transform, LabelHeight);
        var (_, _, count) = canvas.PriceBubble(Geese.Item.icon, $"0/{MaxGeese}");
        var chest = Crate(parent, crate);
        var paddock = pen.Add(
            new Paddock
            {
                _animalItem = Geese.Item,
                _chestCollector = chest,
                _tutorialFx = Hint(pen, plot).Transform,
                _canvas = canvas.SceneObject.Add(new UiGroup { Alpha = 0f }),
                _countAnimalsText = count,
                _waypoint = pen.Child("Walk").Add(new Waypoint { _radius = WalkRadius }),
                _parentConnectables = fence.Transform,
                _maxAnimals = MaxGeese,
                saveKey = saveKey,
            }
        );
        chest._paddock = paddock;
        return paddock;
    }

    internal static void AddSensors(Player player)
    {
        player.Sensor(
            new Player_ChestCollector_Behaviour { _layerMask = LayerMask.Of(GameLayers.Interactable) }
        );
        player.Sensor(
            new Player_Paddock_Interact
            {
                player = player,
                _layer = LayerMask.Of(GameLayers.Interactable),
                _animals = [Geese.Item],
            }
        );
    }

    /// <summary>The crate with its egg count over it; the pen wakes it once it is fenced.</summary>
    internal static ChestCollector Crate(SceneObject parent, Site site)
    {
        var crate = FarmModels.EggCrate.Place(parent, site);
        crate.Name = "Egg crate";
        crate.Layer = GameLayers.Interactable;
        var bounds = FarmModels.EggCrate.Mesh.Bounds;
        crate.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = bounds.Center,
                Size = bounds.Size,
            }
        );
        var canvas = Canvases.World("Egg count", crate.Transform, CrateLabelHeight);
        var (_, icon, count) = canvas.PriceBubble(Items.Egg.icon);
        return crate.Add(
            new ChestCollector
            {
                _item = Items.Egg,
                _spawnPoint = crate.Transform.Find("Spawn")!,
                _dropPoint = crate.Child("Drop point").Transform,
                _dropItem = Items.Egg.GetTemplate("pickUp")!,
                _textCounter = count,
                _icon = icon,
                _capacity = CrateCapacity,
                _shownItems =
                [
                    .. Enumerable
                        .Range(0, FarmModels.CrateEggPlaces)
                        .Select(egg => crate.Transform.Find(FarmModels.CrateEggName(egg))!.SceneObject),
                ],
            }
        );
    }

    /// <summary>Over the gap in the fence, a goose and an arrow pulse while geese can be thrown in.</summary>
    private static SceneObject Hint(SceneObject pen, Plot plot)
    {
        var gate = new Vector3(plot.Centre.X, plot.Origin.Y, plot.Origin.Z + 0.5f);
        var canvas = Canvases.World("Throw hint", pen.Transform);
        canvas.Transform.Position = gate + HintHeight;
        var bubble = canvas.Bubble("Hint");
        bubble.Icon(Geese.Item.icon, 44f);
        bubble.Icon(Glyphs.Arrow, 30f).Transform.LocalRotation = Quaternion.Euler(0f, 0f, 180f);
        bubble.SceneObject.Add(new BounceAnimation { _maxScale = new(1.15f), _speed = 5f });
        return canvas.SceneObject;
    }
}
