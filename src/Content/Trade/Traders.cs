/*
 * Builds the people of a stall, and the customers' boat, out of models and components. PlaceSeller
 * puts a live seller straight into the scene, while CustomerTemplate and BoatTemplate go through
 * Assets.Once and yield templates, which Shops.Pier hands to its spawners as prefabs. A seller is
 * not complete when PlaceSeller returns: Shops.Place then sets his sell point, look point and
 * shop, and keeps him inactive until the stall is placed. The private helpers each build one part
 * of a person and return what the owning component has to reference.
 */
using Client.NPC;
using Client.Vehicle;
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The people of the shops: sellers behind their counters, and customers who come by boat.</summary>
public static class Traders
{
    private const float Height = 1.8f;
    private const float BubbleHeight = 2.3f;

    private static readonly PersonRig.Outfit Stallholder = new(
        Color.Hex(0x3f8f5a),
        Color.Hex(0x5b4632),
        Trunk,
        head =>
            head.Box(Color.Hex(0x4a2f1d), (0, 0.66, -0.02), (1, 0.26, 0.88))
                .Box(Linen, (0, 0.82, 0), (0.9, 0.14, 0.8)),
        torso => torso.Box(Linen, (0, -0.12, 0.23), (0.5, 0.52, 0.05))
    );

    /// <summary>
    /// The two torso boxes share one size and differ only in height, 0.3 and 0.05, so they form
    /// matching bands on the shirt.
    /// </summary>
    private static readonly PersonRig.Outfit Sailor = new(
        Color.Hex(0x2f5f9e),
        Linen.Shade(0.85),
        Coal,
        head =>
            head.Box(Color.Hex(0x7a4a2a), (0, 0.62, -0.05), (1, 0.22, 0.9))
                .Box(Danger, (0, 0.8, 0), (1.02, 0.16, 1.02)),
        torso =>
            torso.Box(Linen, (0, 0.3, 0.01), (0.74, 0.1, 0.5)).Box(Linen, (0, 0.05, 0.01), (0.74, 0.1, 0.5))
    );

    /// <summary>
    /// Static fields are initialised in the order they are written, so both models must stay below
    /// the outfits; moved above them, they would be built from outfits not yet set.
    /// </summary>
    public static readonly Model Seller = PersonRig.Person("Seller", Stallholder);
    public static readonly Model Customer = PersonRig.Person("Customer", Sailor);

    /// <summary>What a customer's face says after he has paid.</summary>
    private static Sprite[] Emotions => [Glyphs.Heart, Glyphs.Star, Glyphs.Tick];

    /// <summary>A seller standing at a site, who works for the shop set on him later.</summary>
    public static Client.NPC.Seller PlaceSeller(
        SceneObject parent,
        Site site,
        IEnumerable<DefaultItem> picked,
        IEnumerable<DefaultItem> fished
    )
    {
        var person = site.Mark(parent, "Seller");
        person.Layer = GameLayers.NoJump;
        person.Add(new DiNode());
        // The stopping distance lets him halt 0.6 short of his goal. HarbourTrade.PlaceFishingSpot
        // shifts the catch's ring by the same 0.6 to have it over his head, so change the two
        // together.
        var agent = person.Add(
            new NavAgent
            {
                Speed = 3f,
                Radius = 0.35f,
                StoppingDistance = 0.6f,
            }
        );
        var model = person.Child("Model");
        Seller.AddTo(model);
        var animator = model.Add(new Animator { Graph = WorkerAnimation.Seller });
        // The hand is a part of the person model, so it can be found only after AddTo has run. The
        // lookup goes by name, and a rig without that part fails right here.
        var hand = model.Transform.Find(PersonRig.RightHand)!.SceneObject;
        // Axe and rod are placed in the same hand and both start hidden, so he is empty-handed
        // until one is activated; the view below holds the references to both.
        var axe = ToolModels.Axes[0].Place(hand);
        axe.SetActive(false);
        var rod = FishModels.Rod.Place(hand);
        // The rod has an animator of its own because it bends separately from the body that holds
        // it.
        rod.Add(new Animator { Graph = WorkerAnimation.Rod });
        rod.SetActive(false);
        var view = model.Add(new SellerView { _defaultTool = axe, _fishRod = rod });
        // Shops.Place fills at most one of the two goods lists. The fish stall passes fished as
        // true, so its seller gets Perch to fish and nothing to pick up; the pumpkin stall leaves
        // it false, which puts the goods in the other list if they are a DefaultItem. With both
        // empty he is left to mining.
        return person.Add(
            new Client.NPC.Seller
            {
                _agent = agent,
                _animator = animator,
                _view = view,
                _backpackCargo = Backpack(person),
                _pickableObjects = [.. picked],
                _fishingObjects = [.. fished],
            }
        );
    }

    /// <summary>A customer, with what he may carry home hidden in his arms and his bubble over his head.</summary>
    public static Npc CustomerTemplate =>
        Assets.Once(
            "Trade/Customer",
            () =>
                Template
                    .Build(
                        "Customer",
                        root =>
                        {
                            root.Layer = GameLayers.NoJump;
                            // Disabled at first because he arrives sitting in a boat; the agent
                            // does not steer him until it is enabled.
                            var agent = root.Add(
                                new NavAgent
                                {
                                    Speed = 3.5f,
                                    Radius = 0.35f,
                                    Enabled = false,
                                }
                            );
                            var model = root.Child("Model");
                            Customer.AddTo(model);
                            var animator = model.Add(new Animator { Graph = WorkerAnimation.Customer });
                            // Hangs from the root and not from the model's arms, so the goods keep
                            // this place in front of his chest while the clips move his limbs. A
                            // changed carrying pose may need this offset changed too.
                            var arms = root.Child("Goods", at: new Vector3(0f, 1.05f, 0.45f));
                            // The goods all hang from the one holder, so they would overlap if
                            // shown together; each starts hidden.
                            root.Add(
                                new Npc
                                {
                                    _navMeshAgent = agent,
                                    _animator = animator,
                                    _pumpkin = Goods(arms, GardenModels.Pumpkin),
                                    _coral = Goods(arms, ReefModels.Sprig),
                                    _fishes =
                                    [
                                        Goods(arms, FishModels.Perch),
                                        Goods(arms, FishModels.Mackerel),
                                    ],
                                    _emotionsUi = Bubble(root),
                                }
                            );
                        }
                    )
                    .Get<Npc>()!
        );

    /// <summary>The customers' boat: it is sailed by its route, never by the player.</summary>
    public static Boat BoatTemplate =>
        Assets.Once(
            "Trade/Boat",
            () =>
                Template
                    .Build(
                        "Customer boat",
                        root =>
                        {
                            root.Layer = GameLayers.Boat;
                            // Kinematic and without gravity, so forces do not move it and its
                            // position has to be set by code. The frozen axes cover height, pitch
                            // and roll, which leaves travel across the water and turning free.
                            var body = root.Add(
                                new Body
                                {
                                    UsesGravity = false,
                                    IsKinematic = true,
                                    Frozen = Body.Axes.PositionY | Body.Axes.RotationX | Body.Axes.RotationZ,
                                }
                            );
                            var graphic = BoatModels.Boat.AddTo(root.Child("Graphic"));
                            // One point serves as both the ground check's origin and the height of
                            // the boat's side, so moving it alters both.
                            var side = root.Child("Side", at: new Vector3(0f, 0.5f, 0f));
                            // The seat is looked up by name in the boat model, so that part's name
                            // must stay in step with this one. A missing seat would not fail here
                            // but leave the point null.
                            root.Add(
                                new Boat
                                {
                                    _rigidbody = body,
                                    _playerPoint = graphic.Transform.Find("Seat")!,
                                    _checkGroundRaycastTransform = side.Transform,
                                    _boatType = Boats.RowingBoat,
                                    _boatSideHeightPoint = side.Transform,
                                }
                            );
                        }
                    )
                    .Get<Boat>()!
        );

    private static SceneObject Goods(SceneObject arms, Model model)
    {
        var goods = model.Place(arms);
        goods.SetActive(false);
        return goods;
    }

    /// <summary>The pile on his back: only he puts into it and takes out of it.</summary>
    private static ResourcesCargo Backpack(SceneObject person)
    {
        var holder = person.Child("Backpack", at: new Vector3(0f, 1.1f, -0.35f));
        // The grid holds 1 × 12 × 1 = 12 pieces in a single upright column, the same number as the
        // capacity; change both together.
        return holder.Add(
            new ResourcesCargo
            {
                resourcesHolder = holder.Transform,
                maxResources = new(1, 12, 1),
                _capacity = 12,
                _addAxis = Axis.Y,
                _spacing = new(0.3f),
                _heightSpacing = 0.05f,
                _modifyResourceScale = true,
                _resourceScale = 0.6f,
                collectableResources = false,
                playerCanAddResources = false,
            }
        );
    }

    /// <summary>The bubble over a customer: his purchase and its progress, or how he liked it.</summary>
    private static NpcEmotionsUi Bubble(SceneObject root)
    {
        var head = root.Child("Bubble point", at: Vector3.Up * BubbleHeight);
        var canvas = Canvases.World("Bubble", head.Transform);
        var bubble = canvas.Bubble();
        // Buying and Feeling are separate rows of one bubble, each handed over as its own layer so
        // that either can be shown without the other.
        var buying = bubble.Node("Buying").AsRow(6f);
        var icon = buying.Icon(null, 40f);
        var count = buying.Text("1", 26f);
        var (_, fill) = buying.Ring("Progress", size: 36f);
        var feeling = bubble.Node("Feeling").AsRow(0f);
        // Only a starting picture; the full set is passed on below as the emotion sprites.
        var emotion = feeling.Icon(Emotions[0], 44f);
        var ui = canvas.SceneObject.Add(
            new NpcEmotionsUi
            {
                _targetPoint = head.Transform,
                _emotionsLayer = feeling.SceneObject,
                _emotionIcon = emotion,
                _buyProgressLayer = buying.SceneObject,
                _slider = fill,
                _icon = icon,
                _count = count,
                _emotionSprites = [.. Emotions],
            }
        );
        // The component sits on the canvas it controls, so hiding the canvas makes it inactive
        // too. Whatever shows the bubble must first activate this object, not just one of its
        // layers.
        canvas.SceneObject.SetActive(false);
        return ui;
    }
}
