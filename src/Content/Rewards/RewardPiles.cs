/*
 * Place builds a pile as one object: a trigger box, the pallet with its goods, a keeper beside it
 * and a floating counter, whose icon and text are handed to the ResourcesReward that it returns.
 * AddTo is the other half and runs once per scene: it gives the player a sensor for the
 * Interactable layer, the same layer that Place sets on the pile's root, so the two must change
 * together. The keeper's model and animation are tied by names, since the clips find what they
 * move by paths such as "Mole/Right paw".
 */
namespace Cobbleholm.Content;

/// <summary>Piles of one resource standing in the world: for an advertisement they burst into pick-ups, once for good.</summary>
public static class RewardPiles
{
    public const string ButtonName = "Open the pile";

    /// <summary>Where the goods lie on the pallet, in two layers.</summary>
    private static readonly Vector3[] Heap =
    [
        new(-0.45f, 0.2f, -0.45f),
        new(0.45f, 0.2f, -0.45f),
        new(-0.45f, 0.2f, 0.45f),
        new(0.45f, 0.2f, 0.45f),
        new(0f, 0.75f, 0f),
    ];

    public static ResourcesReward Place(
        SceneObject parent,
        Site site,
        VoxelType goods,
        Model picture,
        int count
    )
    {
        // The name becomes part of the object's path, from which SaveServices.BindKeys makes its
        // keys, so two piles of the same goods under one parent would share a path.
        var root = parent.Child($"{goods.Name} pile", at: site.Position);
        root.Transform.LocalRotation = Quaternion.Euler(0f, site.Yaw, 0f);
        root.Layer = GameLayers.Interactable;
        // Centred at 0.6 and 1.2 high, the box reaches from the ground to 1.2. As a trigger it
        // reports contact and blocks nobody.
        root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Up * 0.6f,
                Size = new Vector3(2.4f, 1.2f, 2.4f),
            }
        );
        StationModels.Pallet(2, 2).Place(root);
        // Each piece turns by its own X: -18 degrees at -0.45, 18 at 0.45, and none for the top
        // one. Five pieces lie here whatever the count is.
        foreach (var spot in Heap)
            picture.Place(root, at: spot, yaw: spot.X * 40f, scale: 1.4f);
        Glitter.Place(root, new Vector3(2f, 0.8f, 2f), Palette.Gold, Color.White);

        AddKeeper(root);
        var canvas = Canvases.World("Amount", root.Transform, at: Vector3.Up * 2.1f);
        var (pill, icon, amount) = canvas.Counter("Pill", goods.icon, width: 130f);
        pill.KeptInView();
        return root.Add(
            new ResourcesReward
            {
                voxelType = goods,
                countResourcesReward = count,
                icon = icon,
                textCount = amount,
                _pickUpTemplate = Drops.AnyElement,
            }
        );
    }

    /// <summary>A mole that keeps the pile, and now and then hops or waves.</summary>
    private static void AddKeeper(SceneObject root)
    {
        var keeper = root.Child("Keeper", at: new Vector3(-1.7f, 0f, -0.6f));
        keeper.Transform.LocalRotation = Quaternion.Euler(0f, 200f, 0f);
        // The model sits on a child, so that the clips move it from zero while the keeper's own
        // place and turn stay untouched.
        Mole.AddTo(keeper.Child("Mole"));
        var animator = keeper.Add(new Animator { Graph = KeeperAnimation });
        keeper.Add(new RewardResourcesCharacter { _anim = animator });
    }

    /// <summary>
    /// The part names matter: the wave clip looks for "Right paw", the part made when side is not
    /// negative. Renaming it here means renaming it in KeeperAnimation too.
    /// </summary>
    private static readonly Model Mole = new(
        "Mole",
        mole =>
            mole.Box(Palette.Slate, (0, 0, 0), (0.6, 0.55, 0.5), taper: 0.85)
                .Box(Palette.Slate.Shade(1.15), (0, 0.55, 0.05), (0.5, 0.4, 0.45), taper: 0.8)
                .Box(Palette.Blossom, (0, 0.62, 0.3), (0.14, 0.1, 0.1))
                .BothSides(side =>
                    mole.Block(Palette.Coal, (side * 0.12, 0.78, 0.27), (0.07, 0.09, 0.03))
                        .Part(
                            side < 0 ? "Left paw" : "Right paw",
                            (side * 0.33, 0.35, 0.1),
                            paw => paw.Box(Palette.Skin, (0, -0.1, 0), (0.14, 0.22, 0.12))
                        )
                )
    );

    /// <summary>
    /// The two action states are named by RewardResourcesCharacter's own keys, and AddKeeper gives
    /// that component the animator. The hop peaks at 0.35 after 0.3 seconds and lands at 0.6; the
    /// wave swings the paw to 120 degrees, back to 80, to 120 again and down by 0.8.
    /// </summary>
    private static AnimationGraph KeeperAnimation =>
        Assets.Once(
            "Rewards/Pile keeper",
            () =>
                new AnimationGraph()
                    .State("idle", AnimationClip.Looping("idle", 1.6f).ScaleY("Mole", 1f, 0.96f))
                    .State(
                        RewardResourcesCharacter.Action1AnimKey,
                        AnimationClip
                            .Once(RewardResourcesCharacter.Action1AnimKey, 0.6f)
                            .MoveY("Mole", (0, 0), (0.3f, 0.35f, Ease.OutQuad), (0.6f, 0, Ease.InQuad))
                    )
                    .State(
                        RewardResourcesCharacter.Action2AnimKey,
                        AnimationClip
                            .Once(RewardResourcesCharacter.Action2AnimKey, 0.8f)
                            .Roll("Mole/Right paw", (0, 0), (0.2f, 120), (0.4f, 80), (0.6f, 120), (0.8f, 0))
                    )
        );

    /// <summary>
    /// GameScene.Get throws when there is no player yet, so this must run after the hero is built.
    /// </summary>
    internal static void AddTo(GameScene scene) =>
        scene
            .Get<Player>()
            .Sensor(
                new Player_RewardTrigger_Behaviour
                {
                    _layer = LayerMask.Of(GameLayers.Interactable),
                    _buttonPrefab = WorldButtons.For(ButtonName, Glyphs.AdPlay),
                }
            );
}
