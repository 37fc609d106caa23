using Client.PlayerNs.InventoryNs;

namespace Cobbleholm.Content;

/// <summary>How the hero catches geese: his catch cone and the bar over a goose, the geese on his back, and their count.</summary>
public static class GooseCatching
{
    /// <summary>As many as ride on his back.</summary>
    public const int MostCarried = 4;

    private const float CatchAngle = 45f;
    private const float CatchRadius = 8f;

    /// <summary>A little beyond the cone, so that a goose about to enter it is already known.</summary>
    private const float ScanRadius = 10f;

    private const float CarriedScale = 0.8f;

    /// <summary>Above a goose's head.</summary>
    private const float MarkerHeight = 1.1f;

    /// <summary>Where each carried goose sits, in the order they are added: on his back, two low, two on his shoulders.</summary>
    private static readonly (Vector3 At, float Yaw)[] Seats =
    [
        (new(-0.22f, -0.45f, -0.42f), 200f),
        (new(0.22f, -0.45f, -0.42f), 160f),
        (new(-0.26f, -0.05f, -0.62f), 215f),
        (new(0.26f, -0.05f, -0.62f), 145f),
    ];

    /// <summary>Keeps the backpack from taking more geese than he can carry.</summary>
    public static ElementMaxCountConstraint Limit =>
        Assets.Once(
            "Animals/Goose limit",
            () =>
                new ElementMaxCountConstraint
                {
                    Name = "Goose limit",
                    _elementObject = Geese.Item,
                    _maxCount = MostCarried,
                }
        );

    private static Material ConeLook =>
        Assets.Once("Animals/Catch cone", () => new Material(Shader.Transparent) { Color = Color.White });

    /// <summary>A carried goose bobs in step with the hero's walk.</summary>
    private static AnimationGraph CarriedGraph =>
        Assets.Once(
            "art/animation/carried goose",
            () =>
                new AnimationGraph().Blend(
                    "carried",
                    Player.VelocityAnimKey,
                    [(0f, Settled()), (4.5f, Bounced())],
                    timeBy: Player_CatchedViewAnimals.TimeAnimKey
                )
        );

    /// <summary>On the hero; called where his sensors are added.</summary>
    public static void AddSensor(Player player)
    {
        player._inventoryConstraints.Add(Limit);
        var catcher = player.Sensor(
            new Player_CatchAnimal_Behaviour
            {
                _catchAngle = CatchAngle,
                _catchRadius = CatchRadius,
                _radius = ScanRadius,
                _layerMask = LayerMask.Of(GameLayers.NoJump),
            }
        );
        catcher._visionViewObject = Cone(catcher.SceneObject);
        catcher._uiCatchBar = Bar(catcher.Transform);
        // He catches on foot and from the boat, not while he works, talks or sleeps.
        player._additionalBehaviours._movementBehaviours.Add(catcher.SceneObject);
        player._additionalBehaviours._boatControll.Add(catcher.SceneObject);
        AddCarried(player);
    }

    /// <summary>The count of carried geese, at the bottom of the HUD.</summary>
    public static void AddPanelTo(HudFrame hud)
    {
        var (pill, _, count) = hud.Actions.Counter("Geese", Geese.Item.icon, $"0/{MostCarried}", width: 132f);
        pill.FadeGroup();
        hud.Actions.SceneObject.Add(
            new PlayerGoosePanel
            {
                _constraint = Limit,
                _panel = pill.SceneObject,
                _label = count,
            }
        );
    }

    /// <summary>Over a goose that his full back turns away.</summary>
    internal static SceneObject FullMarker(SceneObject goose, Sprite icon)
    {
        var canvas = Canvases.World("Full", goose.Transform, at: Vector3.Up * MarkerHeight);
        canvas.FacesCamera = false;
        var (_, _, amount) = canvas.PriceBubble(icon, "Full");
        amount.Color = Palette.Danger;
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    /// <summary>Shows what a quest step asks first, while the step keeps the goose from being caught.</summary>
    internal static PlayerRequireInfoHolder LockBubble(SceneObject goose)
    {
        var lockAt = goose.Child("Lock", at: Vector3.Up * MarkerHeight);
        lockAt.Layer = GameLayers.Interactable;
        lockAt.Add(new SphereCollider { Radius = 0.6f, IsTrigger = true });
        var holder = lockAt.Add(new PlayerRequireInfoHolder());
        lockAt.SetActive(false);
        return holder;
    }

    private static SceneObject Cone(SceneObject catcher)
    {
        var cone = catcher.Child("Vision cone", at: Vector3.Up * 0.06f);
        cone.Add(new MeshRenderer { Material = ConeLook });
        cone.Add(
            new VisionConeRenderer
            {
                _angle = CatchAngle,
                _range = CatchRadius,
                _color = Palette.Action.WithAlpha(0.55f),
            }
        );
        cone.SetActive(false);
        return cone;
    }

    /// <summary>Over the goose being caught: its picture and a bar that fills as it is caught.</summary>
    private static UiCatchBar Bar(Transform catcher)
    {
        var canvas = Canvases.World("Catch bar", catcher);
        canvas.FacesCamera = false;
        var track = canvas
            .Plate("Track", UiStyle.Pill, UiPanel.Round)
            .Sized(130f, 26f)
            .At(UiAnchor.Bottom, x: 14f)
            .KeptInView();
        track.Plate("Caught", Palette.Go, UiPanel.Round).Stretched(4f);
        var still = track.Plate("Still to go", UiStyle.Track, UiPanel.Round).Stretched(4f);
        still.Fill = UiFill.Leftward;
        track.Icon(Geese.Item.icon, 44f).CenteredOn(UiAnchor.Left, x: -8f);
        var bar = canvas.SceneObject.Add(new UiCatchBar { _barImage = still });
        canvas.SceneObject.SetActive(false);
        return bar;
    }

    private static void AddCarried(Player player)
    {
        var torso = player.Transform.Find("View/" + PersonRig.Torso)!.SceneObject;
        var holder = torso.Child("Carried geese");
        foreach (var (i, (at, yaw)) in Seats.Index())
        {
            var goose = holder.Child($"Goose {i + 1}", at: at);
            goose.Transform.LocalRotation = Quaternion.Euler(0f, yaw, 0f);
            goose.Transform.LocalScale = new Vector3(CarriedScale);
            GooseRig.Goose.AddTo(goose);
            goose.Add(new Animator { Graph = CarriedGraph });
            goose.SetActive(false);
        }
        player.Register(holder.Add(new Player_CatchedViewAnimals()));
        // Like his hands, they go with the body he wears.
        player.Transform.Find("View")!.SceneObject.Get<PlayerView>()!._sharedJoints.Add(holder.Transform);
    }

    /// <summary>The hero's arms held out for a goose he has none of yet.</summary>
    internal static AnimationClip ReachOut() =>
        PoseClip
            .Loop("reach out", 1)
            .Only(PersonRig.LeftArm, PersonRig.RightArm)
            .Key(0, Pose.Rest with { LeftArm = (-70, 0, -18), RightArm = (-70, 0, 18) });

    /// <summary>The hero bent a little under the geese on his back; his arms stay free for his work.</summary>
    internal static AnimationClip Laden() =>
        PoseClip.Loop("laden", 1).Only(PersonRig.Torso).Key(0, Pose.Rest with { Torso = (10, 0, 0) });

    /// <summary>Sits still, looking about.</summary>
    private static AnimationClip Settled() =>
        AnimationClip
            .Looping("goose carried", 1f)
            .Yaw(GooseRig.Neck, 0f, 20f, 0f, -20f)
            .Roll(GooseRig.LeftWing, 0f, -6f)
            .Roll(GooseRig.RightWing, 0f, 6f);

    /// <summary>Bounces twice a stride and flaps to keep its seat.</summary>
    private static AnimationClip Bounced() =>
        AnimationClip
            .Looping("goose jolted", 1f)
            .MoveY(
                GooseRig.Body,
                GooseRig.HipHeight,
                GooseRig.HipHeight + 0.06f,
                GooseRig.HipHeight,
                GooseRig.HipHeight + 0.06f
            )
            .Pitch(GooseRig.Neck, -8f, 6f, -8f, 6f)
            .Roll(GooseRig.LeftWing, -10f, -45f, -10f, -45f)
            .Roll(GooseRig.RightWing, 10f, 45f, 10f, 45f);
}
