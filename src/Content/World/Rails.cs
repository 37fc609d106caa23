using Client.PlayerTasks.Trolley;
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>
/// The Mine's railway: a first stretch that stands from the start, pieces that he builds one at a time from a crate
/// of their price, a fork onto a side line, and the trolley that carries him along what is built.
/// </summary>
public static class Rails
{
    public const string ButtonName = "Ride";

    /// <summary>The length of one straight piece.</summary>
    public const float PieceLength = 4f;

    /// <summary>What a piece takes, of stone and of wood each.</summary>
    public const int PiecePrice = 6;

    private const string SaveKey = "railway_mine";

    public static readonly Model Piece = new(
        "Rail piece",
        piece =>
        {
            for (var z = 0.4; z < PieceLength; z += 0.8)
                piece.Box(Trunk, (0, 0.05, z), (1.4, 0.1, 0.3));
            piece.BothSides(side =>
                piece.Box(Iron, (side * 0.5, 0.15, PieceLength / 2), (0.1, 0.12, PieceLength))
            );
        }
    );

    public static readonly Model Cart = new(
        "Trolley",
        cart =>
            cart.Box(Slate, (0, 0.55, 0), (1.1, 0.6, 1.5), taper: 1.15)
                .Box(Rust, (0, 0.88, 0), (1.2, 0.08, 1.6))
                .BothSides(side =>
                    cart.Disc(Coal, (side * 0.55, 0.25, 0.45), 0.45, 0.12, turn: (0, 0, 90))
                        .Disc(Coal, (side * 0.55, 0.25, -0.45), 0.45, 0.12, turn: (0, 0, 90))
                )
    );

    public static readonly Model Crate = new(
        "Rail crate",
        crate => crate.Box(Timber, (0, 0.35, 0), (0.9, 0.7, 0.9)).Box(Iron, (0, 0.72, 0), (0.95, 0.06, 0.95))
    );

    private static Material Outline =>
        Assets.Once(
            "Rails/Outline",
            () => new Material(Color.White.WithAlpha(0.5f), Shader.Fade) { Name = "Rail outline" }
        );

    /// <summary>
    /// Lays the railway from a site: the first piece, three to build straight ahead, the last of which forks to a
    /// side line of two pieces turned by the given angle. The trolley waits on the first piece.
    /// </summary>
    public static GameplayRailway Place(
        SceneObject parent,
        Site site,
        float forkYaw = 45f,
        int price = PiecePrice
    ) => Place(parent, site, new Way(0f, 1, PieceLength), new Way(forkYaw, 2, PieceLength), price);

    /// <summary>The Mine's line along its middle gallery, forking to its two ends.</summary>
    public static GameplayRailway PlaceInTheMine(SceneObject here) =>
        Place(here, MineSites.RailStart, WayTo(MineSites.RailEnds[0]), WayTo(MineSites.RailEnds[1]));

    /// <summary>One way out of the fork: turned from the line by the yaw, so many pieces of the length.</summary>
    public readonly record struct Way(float Yaw, int Pieces, float Length);

    /// <summary>
    /// Lays the railway from a site: the first piece and two more ahead to the fork, from where the main line goes
    /// on one way and the side line the other. The trolley waits on the first piece.
    /// </summary>
    public static GameplayRailway Place(
        SceneObject parent,
        Site site,
        Way onward,
        Way side,
        int price = PiecePrice
    )
    {
        var railway = parent.Child("Railway");
        railway.Transform.SetPose(site.Position, Quaternion.Euler(0f, site.Yaw, 0f));
        railway.Add(new Railway());

        var main = new List<RailwayElement>();
        for (var i = 0; i < 3; i++)
            main.Add(Lay(railway, $"Rail {i + 1}", Vector3.Forward * (PieceLength * i), 0f, PieceLength));
        var forkAt = Vector3.Forward * (PieceLength * 3);
        main.AddRange(LayWay(railway, "Rail", 4, forkAt, onward));
        var sideLine = LayWay(railway, "Side rail", 1, forkAt, side);
        Link(main);
        Link(sideLine);
        main[2]._nextElementOptional1 = sideLine[0];
        sideLine[0]._prevElement = main[2];
        main[0].SceneObject.Add(new Client.Guid { _value = "rail-main" });
        sideLine[0].SceneObject.Add(new Client.Guid { _value = "rail-side" });

        var container = ContainerTemplate(railway, price);
        var gameplay = railway.Add(
            new GameplayRailway
            {
                _firstElement = main[0],
                _resourceContainerPrefab = container,
                _outlineMaterials = [Outline],
                _saveKey = SaveKey,
            }
        );
        PlaceTrolley(railway, main[0]);
        return gameplay;
    }

    /// <summary>The way from the Mine's fork to one of its ends, in pieces near the usual length.</summary>
    private static Way WayTo(Site end)
    {
        var fork = MineSites.RailFork;
        var (dx, dz) = (end.Position.X - fork.Position.X, end.Position.Z - fork.Position.Z);
        var length = MathF.Sqrt(dx * dx + dz * dz);
        var pieces = Math.Max(1, (int)MathF.Round(length / PieceLength));
        return new Way(MathF.Atan2(dx, dz) * 180f / MathF.PI - fork.Yaw, pieces, length / pieces);
    }

    private static List<RailwayElement> LayWay(
        SceneObject railway,
        string name,
        int first,
        Vector3 at,
        Way way
    )
    {
        var turn = Quaternion.Euler(0f, way.Yaw, 0f);
        return
        [
            .. Enumerable
                .Range(0, way.Pieces)
                .Select(i =>
                    Lay(
                        railway,
                        $"{name} {first + i}",
                        at + turn * Vector3.Forward * (way.Length * i),
                        way.Yaw,
                        way.Length
                    )
                ),
        ];
    }

    internal static void AddSensor(Player player) =>
        player.Sensor(
            new Player_TrolleyUseButton
            {
                _player = player,
                _layer = LayerMask.Of(GameLayers.Interactable),
                _buttonPrefab = WorldButtons.For(ButtonName, Cart.Icon),
                radius = 1.5f,
            }
        );

    /// <summary>Each piece is its own root, so that the pieces are built one at a time.</summary>
    private static RailwayElement Lay(SceneObject railway, string name, Vector3 at, float yaw, float length)
    {
        var root = railway.Child(name);
        root.Transform.LocalPosition = at;
        root.Transform.LocalRotation = Quaternion.Euler(0f, yaw, 0f);
        var graphic = root.Child("Graphic");
        Piece.AddTo(graphic);
        graphic.Transform.LocalScale = new Vector3(1f, 1f, length / PieceLength);
        var config = new RailwayElementConfig(Vector3.Zero, Vector3.Forward * length);
        return root.Add(new RailwayElement { _rootTransform = root.Transform, _config = config });
    }

    private static void Link(List<RailwayElement> chain)
    {
        for (var i = 1; i < chain.Count; i++)
            (chain[i - 1]._nextElement, chain[i]._prevElement) = (chain[i], chain[i - 1]);
    }

    private static ResorceContainer ContainerTemplate(SceneObject railway, int price)
    {
        var template = railway.Child("Rail crate template");
        template.Layer = GameLayers.Interactable;
        Crate.AddTo(template.Child("Graphic"));
        template.Add(
            new CapsuleCollider
            {
                IsTrigger = true,
                Center = Vector3.Up * 0.5f,
                Radius = 0.8f,
                Height = 1f,
            }
        );
        var container = template.Add(
            new ResorceContainer
            {
                _recipe = new CraftRecipe([
                    new CraftRecipe.RequiredResource((DataAsset)Items.Stone, price),
                    new CraftRecipe.RequiredResource((DataAsset)Items.Wood, price),
                ]),
            }
        );
        var holder = template.Child("Bubble", at: Vector3.Up * 1.2f);
        holder.Add(
            new CraftResourcesPanel
            {
                _craftable = container,
                _crafterVoxelsCollection = Blocks.Crafter,
                _requiredResourcePanel = PricePanel.Build(holder.Transform),
            }
        );
        template.SetActive(false);
        return container;
    }

    private static Trolley PlaceTrolley(SceneObject railway, RailwayElement start)
    {
        var cart = railway.Child("Trolley");
        cart.Layer = GameLayers.Interactable;
        Cart.AddTo(cart.Child("Graphic"));
        cart.Add(
            new SphereCollider
            {
                IsTrigger = true,
                Radius = 1f,
                Center = Vector3.Up * 0.6f,
            }
        );
        var follower = cart.Add(new RailwayFollower { _startElement = start, _speed = 4f });
        return cart.Add(new Trolley { _follower = follower });
    }
}
