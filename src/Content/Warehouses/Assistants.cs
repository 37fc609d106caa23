/*
 * Assembles the assistant that a warehouse hires, as a template built once for each tool name.
 * Build hangs everything on one root: the body with its animator, the tool in the right hand, the
 * basket on the torso, then the NavAgent and the full mark. AssistantView gets the tool and the
 * basket; Assistant, added last, gets that view, the agent, the animator, the cargo and the mark.
 * Tool, basket, mark and agent start switched off.
 */
using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>The warehouses' hired hands: a rig in work clothes, a tool for the warehouse's element, a basket on the back.</summary>
public static class Assistants
{
    private const float Height = 1.8f;
    /// <summary>
    /// Places along each side of the basket's floor: 2 by 2 makes 4 to a layer. It sizes both the
    /// pallet and the cargo grid.
    /// </summary>
    private const int BasketSide = 2;

    /// <summary>The load he carries home, with room for it in his basket.</summary>
    public const int Load = 8;

    /// <summary>
    /// Has to stand above Body and Bust: static fields are set in the order they are written, and
    /// both models take these clothes.
    /// </summary>
    private static readonly PersonRig.Outfit WorkClothes = new(
        Palette.Go.Shade(0.8),
        Color.Hex(0x5a4632),
        Palette.Trunk,
        Cap,
        Braces
    );

    private static readonly Model Body = PersonRig.Person("Assistant", WorkClothes);

    private static readonly Model Bust = PersonRig.Bust("Assistant portrait", WorkClothes);

    public static Sprite Portrait => Bust.Icon;

    private static readonly Model FullMark = new(
        "Full mark",
        mark =>
            mark.Box(Palette.Danger, (0, 0.2, 0), (0.2, 0.45, 0.2))
                .Block(Palette.Danger, (0, -0.15, 0), (0.2, 0.18, 0.2))
    )
    {
        StandsOut = true,
    };

    /// <summary>Its states: "movement" by velocity, "Chill_1" to "Chill_5" while he waits to be hired, and his three swings.</summary>
    public static AnimationGraph Graph =>
        Assets.Once(
            "art/animation/assistant",
            () =>
                new AnimationGraph()
                    .Blend(
                        Assistant.MovementAnimKey,
                        "velocity",
                        (0, TravelClips.Stand()),
                        (1.5f, TravelClips.Walk()),
                        (4.5f, TravelClips.Run())
                    )
                    .State("Chill_1", TravelClips.Stand())
                    .State("Chill_2", TravelClips.LookAround())
                    .State("Chill_3", TravelClips.Yawn())
                    .State("Chill_4", DramaClips.Chat())
                    .State("Chill_5", DramaClips.Beckon())
                    .State("cutting", WorkClips.Chop())
                    .State("extraction", WorkClips.Mine())
                    .State("mowing", WorkClips.Chop())
        );

    /// <summary>An assistant with an axe, or with a pickaxe for a warehouse of ore.</summary>
    public static SceneObject Template(Model tool) =>
        Assets.Once(
            $"Warehouses/Assistant with {tool.Name}",
            () => Engine.Template.Build("Assistant", root => Build(root, tool))
        );

    private static void Build(SceneObject root, Model tool)
    {
        root.Layer = GameLayers.NoJump;
        root.Add(new DiNode());
        var body = Body.AddTo(root.Child("Model"));
        var animator = body.Add(new Animator { Graph = Graph });
        // Hand and torso are looked up by name in the rig, so the body has to be added before
        // them.
        var hand = body.Transform.Find(PersonRig.RightHand)!.SceneObject;
        var held = tool.Place(hand);
        held.SetActive(false);

        var basket = body
            .Transform.Find(PersonRig.Torso)!
            .SceneObject.Child("Basket", at: new(0f, 0.1f, -0.45f));
        StationModels.Pallet(BasketSide, BasketSide).AddTo(basket.Child("Pallet")).Transform.LocalScale = new(
            0.35f
        );
        // The layers come to 8 / (2 * 2) = 2, so a grid of 2 by 2 by 2 has a place for each of the
        // 8 that the capacity allows. The division drops remainders: a Load of 10 would still give
        // 2 layers, 8 places for 10 pieces.
        var backpack = basket.Add(
            new ResourcesCargo
            {
                resourcesHolder = basket.Transform,
                maxResources = new(BasketSide, Load / (BasketSide * BasketSide), BasketSide),
                _capacity = Load,
                _spacing = new(0.3f),
                _heightSpacing = 0.05f,
                _modifyResourceScale = true,
                _resourceScale = 0.6f,
                collectableResources = false,
                playerCanAddResources = false,
            }
        );
        basket.SetActive(false);

        var view = body.Add(new AssistantView { _tool = held, _backpack = basket });
        var agent = root.Add(
            new NavAgent
            {
                Speed = 2.6f,
                AngularSpeed = 480f,
                Acceleration = 10f,
                Radius = 0.35f,
                StoppingDistance = 0.6f,
                Enabled = false,
            }
        );
        root.Add(new Outline { Color = Palette.Gold });

        // Place returns the mark itself, so its parent, the "Full" holder, is what gets hidden and
        // handed to the assistant. The holder hangs 1.8 + 0.6 = 2.4 above the root.
        var full = FullMark.Place(root.Child("Full", at: Vector3.Up * (Height + 0.6f)));
        full.Transform.Parent!.SceneObject.SetActive(false);
        root.Add(
            new Assistant
            {
                _agent = agent,
                _animator = animator,
                _view = view,
                _backpackCargo = backpack,
                _fullIcon = full.Transform.Parent!.SceneObject,
            }
        );
    }

    /// <summary>
    /// The second, darker box is the brim: centred at z 0.5, it juts out in front of the cap.
    /// </summary>
    private static void Cap(Shape head) =>
        head.Box(Palette.Go, (0, 0.7, -0.02), (1.02, 0.24, 1.0))
            .Box(Palette.Go.Shade(0.85), (0, 0.62, 0.5), (0.9, 0.06, 0.34));

    /// <summary>
    /// The straps lie at z 0.24, on the chest; the basket, at z -0.45, is on the back.
    /// </summary>
    private static void Braces(Shape torso) =>
        torso.BothSides(side => torso.Box(Palette.Trunk, (side * 0.2, 0.1, 0.24), (0.08, 0.5, 0.04)));
}
