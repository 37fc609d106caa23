using Client.RemoteConfigs;
using Client.Ui;
using Tarsel.Animations;
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>
/// The Quarry's two warehouses: a shed with a pile beside it, whose assistants fill it from the trees or the rocks
/// around, more assistants to hire beside it, and levels that enlarge the pile or add assistants.
/// </summary>
public static class Warehouses
{
    public const string WoodName = "Wood Warehouse",
        StoneName = "Stone Warehouse";

    /// <summary>The spots of a warehouse are one queue: their names differ only in their numbers.</summary>
    public const string WoodHire = "Wood Hire ",
        StoneHire = "Stone Hire ";

    /// <summary>Spots per warehouse; each is offered once the one before it is taken.</summary>
    private const int SpotsEach = 2;

    private const float UpgradeHeight = 2.9f;

    /// <summary>On the ground around the shed's middle: wherever he stands at the shed, at its pile or where he hires.</summary>
    private const float UpgradeReach = 3.6f;
    private const float PanelHeight = 2.9f;
    private const float MarkerHeight = 2.5f;

    /// <summary>
    /// Low over the pile's end away from the shed: over its middle it would lie over the face of the assistant waiting
    /// behind the woodshed's pile.
    /// </summary>
    private static readonly Vector3 FullSpot = new(0f, 1.4f, 0.9f);

    /// <summary>Beside the shed, where the pile stands while the shed is shown; the warehouse moves it there too.</summary>
    private static readonly Vector3 PileSpot = new(0f, 0.14f, 3.5f);

    public static readonly Model WoodShed = Shed("Woodshed", Timber, Planks, Palette.Action);
    public static readonly Model StoneShed = Shed("Stone store", Stone, Stone.Shade(0.8), Level);

    /// <summary>The loaders, the offer at start and its popup, and the queue of spots: once in a scene with warehouses.</summary>
    public static void AddTo(GameScene scene)
    {
        scene.Service(new AssistantCargoRemote());
        scene.Service(new AssistantHiredHandler());
        scene.Service(
            new HireAssistantsRemote
            {
                _inventoryRoot = Items.Root,
                _crafter = Blocks.Crafter,
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.hireAssistantJson)),
            }
        );
        scene.Service(new WarehouseResourcesCollector());
        AddPopup(scene);
    }

    /// <summary>A warehouse at a site, its pile toward the site's facing, and its work zone centred at an offset.</summary>
    public static AssistantCargo Place(
        SceneObject parent,
        string name,
        Site site,
        Model shed,
        DataAsset element,
        Model tool,
        InventoryCollection price,
        Vector3 workZoneOffset,
        Vector3 hireSpot,
        Vector3 spawnSpot,
        float upgradeShift = 0f
    )
    {
        var root = site.Mark(parent, name);
        var upgrades = root.Child("Upgrades");
        upgrades.SetActive(false);
        var machine = new Placeable(shed)
        {
            Name = name,
            Price = price,
            Experience = 20,
        }.Place(root, site);
        var signs = root.Child("Signs");
        signs.SetActive(false);
        // The spots for hire wake once the shed stands, its levels after them. The warehouse is the whole site, so
        // that a table that takes it away leaves no shed to buy.
        var works = root.Child(name);
        works.SetActive(false);
        machine.onPlaced.Wire(() => works.SetActive(true));
        machine.onPlaced.Wire(() => upgrades.SetActive(true));
        machine.onPlaced.Wire(() => signs.SetActive(true));

        var pile = Piles.Output(root, site, element);
        pile.Transform.LocalPosition = PileSpot;
        pile.SceneObject.SetActive(false);
        var counter = pile.GetInChildren<ResourcesCargoCounterUI>(includeInactive: true);
        var full = Canvases.World("Full", pile.Transform, FullSpot);
        full.Pill("Full").KeptInView().Outlined("Full", 30f);
        full.SceneObject.SetActive(false);

        var spawn = works.Child("Assistants", at: spawnSpot);
        var handler = upgrades.Add(
            new BuildUpgradeHandler
            {
                _altarPanel = UpgradeBubble.Build(
                    signs.Transform,
                    new Vector3(0f, UpgradeHeight, upgradeShift),
                    UpgradeReach,
                    reachCentre: Vector3.Zero
                ),
                _icon = shed.Icon,
                _iconPopup = shed.Icon,
            }
        );
        var warehouse = root.Add(
            new AssistantCargo
            {
                _cargoResource = element,
                _assistantPrefab = Assistants.Template(tool),
                _assistantCapacity = Assistants.Load,
                _workZoneOffset = workZoneOffset,
                _warehouseIcon = shed.Icon,
                _warehouseIconPopup = shed.Icon,
                _cargo = pile,
                _warehousePlaceable = machine,
                _buildUpgradeHandler = handler,
                _resourcesCargoCounterUI = counter,
                _graphic = machine.graphicRoot.SceneObject,
                _fullTextParent = full.SceneObject,
                _assistantsSpawns = [spawn.Transform],
                _isModelEnable = true,
            }
        );
        upgrades.Add(
            new WarehouseUpgradeBehaviour
            {
                _assistantCargo = warehouse,
                _assistantIconPopup = Assistants.Portrait,
                _capacityIconPopup = ((IInventoryElement)element).icon,
            }
        );
        root.Add(
            new ResourceFinder
            {
                arrowHolder = pile.Transform,
                mineResources = [element],
                _useAssistantCargo = true,
                _assistantCargo = warehouse,
            }
        );

        var queue = name == WoodName ? WoodHire : StoneHire;
        for (int i = 1; i <= SpotsEach; i++)
            AddSpot(works, $"{queue}{i}", hireSpot, warehouse);
        return warehouse;
    }

    /// <summary>An assistant waits here under a marker; near him a bubble shows his price and the button to hire him.</summary>
    private static AssistantHire AddSpot(SceneObject root, string name, Vector3 at, AssistantCargo warehouse)
    {
        var spot = root.Child(name, at: at);
        var spawn = spot.Child("Spawn");
        var marker = spot.Child("Marker", at: Vector3.Up * MarkerHeight);
        Glyph.Place(marker).Add(new RotateAnimation { _speed = new(0f, 120f, 0f) });

        // The panel follows him by its own place, on the ground; its bubble floats above.
        var panel = spot.Child("Hire Panel");
        var canvas = Canvases.World("Offer", panel.Transform, Vector3.Up * PanelHeight);
        var bubble = canvas.Bubble("Offer").At(UiAnchor.Bottom);
        var column = bubble.Column(gap: 6f);
        var description = column.Text("", 24f);
        var price = PriceWell.Build(column, host: bubble.SceneObject);
        var button = column.Button("Hire", "Hire").High(58f);
        var hand = button
            .Icon(Glyphs.Hand, 64f)
            .Named("Hand")
            .Floating()
            .CenteredOn(UiAnchor.BottomRight, -10f, 6f);
        hand.SceneObject.Add(
            new BounceAnimation
            {
                _minScale = new(0.85f),
                _maxScale = new(1.1f),
                _speed = 7f,
            }
        );
        var ui = panel.Add(
            new AssistantHireUI
            {
                _uiRequiredResourcePanel = price,
                // The hand shows only once he can pay, so that it never points at a button that does nothing.
                _button = button.SceneObject.Add(
                    new UiButtonInteractableController { _hint = hand.SceneObject }
                ),
                _description = description,
            }
        );
        panel.SetActive(false);

        var hire = spot.Add(
            new AssistantHire
            {
                _assistantCargo = warehouse,
                _hireUI = ui,
                _spawnPoint = spawn.Transform,
                _questIcon = marker,
            }
        );
        ui._assistantHire = hire;
        button.Clicked.Wire(() => hire.HireAssistant(true));
        return hire;
    }

    /// <summary>What the warehouses made while he was away, for one tap, or three times that for an advertisement.</summary>
    private static void AddPopup(GameScene scene)
    {
        const float width = 520f;
        var screen = scene.Ui.Popups.Sheet("Warehouse Collect").Hidden();
        screen.Dimmer();
        var card = screen.Card("Window").AsColumn(16f, new Insets(28f, 22f, 28f, 34f)).Wide(width);
        (card.Radius, card.Lip, card.ShadowBlur) = (30f, 8f, 14f);
        card.Heading("Your warehouses filled up").Sized(width - 56f, 52f);
        card.Text("Your assistants worked while you were away", 22f, UiStyle.MutedInk);
        var slots = card.Row("Slots", gap: 18f);
        for (int i = 0; i < 4; i++)
        {
            var slot = slots.Column($"Slot {i + 1}", gap: 4f);
            var frame = slot.Plate("Frame", Sand, UiPanel.Round).Sized(110f, 110f);
            frame.Icon(null, 84f).CenteredOn(UiAnchor.Center);
            slot.Outlined("+0", 36f).Named("Count");
        }
        var threefold = card.RewardButton("Threefold", $"Take x{WarehouseCollectPopup.RewardMultiplier:0}");
        var plain = card.Button("Continue", "Collect", Go);

        var popup = screen.AsModule(
            new WarehouseCollectPopup { _panel = card.Transform, _slotsParent = slots.Transform }
        );
        threefold.onClick2.Wire(popup.CollectRvReward);
        plain.WithClickSound("click_reward").Clicked.Wire(popup.Collect);
    }

    private static readonly Model Glyph = new(
        "Hire marker",
        mark =>
            mark.Box(Gold, (0, 0.32, 0), (0.26, 0.5, 0.26), taper: 0.7)
                .Block(Gold, (0, 0, 0), (0.26, 0.26, 0.26))
    )
    {
        StandsOut = true,
    };

    /// <summary>A small open shed on posts, with its goods stacked inside, about 2.4 wide and 2 deep.</summary>
    private static Model Shed(string name, Color walls, Color trim, Color roof) =>
        new(
            name,
            shed =>
                shed.Box(trim, (0, 0, 0), (2.4, 0.2, 2))
                    .Box(walls, (0, 0.2, -0.9), (2.4, 1.9, 0.2))
                    .BothSides(side =>
                        shed.Box(walls.Shade(0.92), (side * 1.1, 0.2, 0), (0.2, 1.9, 1.8))
                            .Box(trim, (side * 1.1, 0.2, 0.9), (0.24, 1.9, 0.24))
                    )
                    .Box(roof, (0, 2.1, 0), (2.8, 0.16, 2.4))
                    .Box(roof.Shade(0.85), (0, 2.26, -0.2), (2.4, 0.2, 1.6), taper: 0.6)
                    .Box(walls.Shade(1.1), (-0.5, 0.2, -0.4), (0.8, 0.7, 0.7))
                    .Box(walls.Shade(1.05), (0.45, 0.2, -0.35), (0.7, 0.5, 0.6))
        );
}
