using Client.Vehicle;

namespace Cobbleholm.Content;

/// <summary>The rowing boat, the table that sells it, and the player's button to board it.</summary>
public static class Boats
{
    public const string ButtonName = "Board";

    /// <summary>The kind of boat that is rowed with an oar.</summary>
    public const string RowingBoat = "boat_3";

    private const float PanelHeight = 2.9f;
    private const float ProbeHeight = 0.1f;
    private const float PanelReach = 3.8f;

    /// <summary>What he can step out onto from the boat.</summary>
    private static readonly LayerMask Land = LayerMask.Of(
        Layers.Default,
        GameLayers.Floor,
        GameLayers.Static,
        GameLayers.VoxelGround
    );

    /// <summary>Lies a rowing boat on the water at a site, free to go anywhere within the bay.</summary>
    public static Boat Place(SceneObject parent, Site site, Bounds bay)
    {
        var root = parent.Child("Boat");
        root.Transform.SetPose(site.Position.WithY(0f), Quaternion.Euler(0f, site.Yaw, 0f));
        root.Layer = GameLayers.Boat;
        var body = root.Add(
            new Body
            {
                UsesGravity = false,
                Frozen = Body.Axes.PositionY | Body.Axes.RotationX | Body.Axes.RotationZ,
                AngularDamping = 4f,
                Damping = 2f,
            }
        );
        // Deep enough to meet the pier and every shore, so that it never rides up onto land; slippery, so that rowed
        // slantwise against one it glides along instead of being held fast where it touches.
        root.Add(
            new BoxCollider
            {
                Center = new(0f, 0f, 0f),
                Size = new(1.3f, 1.2f, 2.6f),
                Material = FrictionMaterial.Slippery,
            }
        );
        var graphic = BoatModels.Boat.AddTo(root.Child("Graphic"));
        // Looks for a bank ahead of the bow, which is how the boat is rowed up to one: just above the water, below
        // the top of the lowest beach, and within the bow, so that it meets the bank that the bow touches.
        var probe = root.Child("Exit probe", at: new Vector3(0f, ProbeHeight, 1.2f));

        var boat = root.Add(
            new Boat
            {
                _rigidbody = body,
                _playerPoint = graphic.Transform.Find("Seat")!,
                _checkGroundRaycastTransform = probe.Transform,
                _exitGroundMask = Land,
                _boatType = RowingBoat,
                _boatSideHeightPoint = probe.Transform,
                _moveParticles = [Wake(graphic.Transform.Find("Stern")!.SceneObject)],
            }
        );
        root.Add(new BoatPlace { _boat = boat, _bay = bay });
        return boat;
    }

    /// <summary>Stands a table for sale that, once built, sells the boat: until then the boat is not on the water.</summary>
    public static CraftTable PlaceTable(SceneObject parent, Site site, Boat boat, InventoryCollection price)
    {
        var item = new Placeable(BoatModels.CraftTable)
        {
            Price = price,
            Experience = 10,
            Bubble = Vector3.Up * PanelHeight,
        }.Place(parent, site);

        var display = item.graphicRoot.Find("Display")!.SceneObject;
        var preview = BoatModels.Boat.Place(display, scale: 0.45f);
        preview.Add(new OutlinePreview { _outlineMaterials = [Ghostly] });

        var table = item.SceneObject.Child("Boat Sale");
        var panel = UpgradeBubble
            .Build(table.Child("Sign").Transform, Vector3.Up * PanelHeight, PanelReach)
            .Hidden();
        // A sale made once has no levels: the offer names the boat and buys it.
        panel._lvlLabelArray = [];
        panel._descriptionLabel.Text = BoatModels.Boat.Name;
        panel.ButtonLabel.Text = "Buy";
        var boatPrice = new InventoryCollectionSerialized();
        foreach (var (element, count) in BoatPrice)
            boatPrice.Add((DataAsset)element, count);
        return table.Add(
            new CraftTable
            {
                _placeableItem = item,
                _upgradePanel = panel,
                _iconSprite = BoatModels.Boat.Icon,
                _craftItemGraphic = preview.Transform,
                _requiredResources = boatPrice,
                _saveKey = "craft_table_boat",
                _boat = boat.SceneObject,
            }
        );
    }

    /// <summary>The oar in his hand, put away until he rows.</summary>
    internal static SceneObject Oar(Transform hand)
    {
        var oar = BoatModels.Oar.Place(hand.SceneObject);
        oar.SetActive(false);
        return oar;
    }

    internal static void AddSensor(Player player) =>
        player.Sensor(
            new Player_BoatInteractable_Behaviour
            {
                _player = player,
                _boatLayer = LayerMask.Of(GameLayers.Boat),
                _buttonPrefab = WorldButtons.For(ButtonName, BoatModels.Boat.Icon),
                // From the pier's edge to a boat moored clear of it.
                _findRadius = 4f,
            }
        );

    /// <summary>What the boat costs, once the table stands.</summary>
    private static (IInventoryElement Element, int Count)[] BoatPrice => [(Items.Wood, 16), (Items.Stone, 8)];

    private static Material Ghostly =>
        Assets.Once(
            "Boats/Ghost",
            () => new Material(Color.White.WithAlpha(0.6f), Shader.Fade) { Name = "Boat ghost" }
        );

    /// <summary>Foam thrown up behind the stern while it moves.</summary>
    private static ParticleEmitter Wake(SceneObject stern) =>
        stern
            .Child("Wake")
            .Add(
                new ParticleEmitter
                {
                    Shape = ParticleShape.Puff,
                    Looping = true,
                    Rate = 24f,
                    Colors = [Palette.Linen, Palette.Shallows],
                    Area = new Vector3(0.9f, 0.05f, 0.2f),
                    Spread = 60f,
                    Speed = (0.4f, 1.1f),
                    Drag = 2f,
                    Size = (0.2f, 0.4f),
                    Lifetime = (0.6f, 1.1f),
                }
            );
}
