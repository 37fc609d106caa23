using Client.Environment.Remote;
using Client.PlayerNs.InventoryNs;

namespace Cobbleholm.Content;

/// <summary>The player of every game scene. Each subject adds its sensor with a line in <see cref="AddSensors"/>.</summary>
public static class HeroSetup
{
    private const float Height = 1.8f;

    /// <summary>Narrow enough for a door of one voxel.</summary>
    private const float Radius = 0.4f;

    /// <summary>He keeps his footing on anything solid, so that he cannot be stranded on top of something.</summary>
    private static readonly LayerMask Footing = ~LayerMask.Of(
        GameLayers.Player,
        GameLayers.PickUp,
        GameLayers.Water
    );

    /// <summary>
    /// He hops onto ground and buildings, and onto a boat that lies in his way, as one beached side-on does between
    /// the shallows and the bank; he stops at what he works on. The last two only block a hop.
    /// </summary>
    private static readonly LayerMask Steps = LayerMask.Of(
        Layers.Default,
        GameLayers.Boat,
        GameLayers.Floor,
        GameLayers.Static,
        GameLayers.ConstructionZone,
        GameLayers.ConstructionZoneVoxel,
        GameLayers.VoxelGround,
        GameLayers.NoJump,
        GameLayers.Wall
    );

    public static void AddTo(GameScene scene)
    {
        var hero = new SceneObject("Player") { Tag = Tags.Player, Layer = GameLayers.Player };
        hero.Add(new DiNode());
        var motor = AddMotor(hero);

        // Villagers and other walkers step around him rather than shoving him along.
        hero.Add(new NavBystander { Radius = Radius });
        var player = hero.Add(
            new Player
            {
                _movementModule = motor,
                _rigidbody = motor.rg,
                _navMeshAgent = hero.Add(new NavAgent { Speed = 4f, Enabled = false }),
                _jumpObstacleMask = Steps,
                _health = new(10),
                _endurance = new() { _swimmingExpense = 0.08f },
                _stunChance = 0.15f,
                _lookAtBehaviour = new() { _speed = 720f },
                _states = States(),
                _startItems = [new(Gear.Axes[0], 1), new(Gear.Pickaxes[0], 1)],
                _inventoryConstraints = [new BackpackTabSlotsCountConstraint()],
            }
        );
        scene.Register(player);
        player.Register(hero.Transform);
        player.Register(motor);
        player.Register(motor.rg);
        hero.Child("CameraPivot").Add(new Player_CameraPivot_Behaviour { _runPosition = 1.2f });

        scene.Ui.Hud.KeepClearOf(hero.Transform, Height);
        HeroLooks.AddTo(player);
        AddSensors(scene, player);
        AddTables(scene);
    }

    /// <summary>Stands the scene's player on a site.</summary>
    public static void PlaceHero(this GameScene scene, Site site) =>
        scene.Get<Player>().Transform.SetPose(site.Position, Quaternion.Euler(0f, site.Yaw, 0f));

    /// <summary>Lists one of his parts in his own registry, for his states and behaviours.</summary>
    public static T Register<T>(this Player player, T part)
        where T : EngineObject
    {
        player.Get<DiNode>()!._references.Add(new(part));
        return part;
    }

    /// <summary>Puts a component on a child of its own at his feet, and registers it with him.</summary>
    public static T Sensor<T>(this Player player, T sensor)
        where T : Component
    {
        var holder = player.SceneObject.Child(typeof(T).Name);
        holder.Layer = GameLayers.Player;
        return player.Register(holder.Add(sensor));
    }

    /// <summary>A sensor with a trigger sphere about his waist.</summary>
    public static T Sensor<T>(this Player player, T sensor, float radius)
        where T : Component
    {
        player
            .Sensor(sensor)
            .SceneObject.Add(
                new SphereCollider
                {
                    Radius = radius,
                    Center = Vector3.Up * Height / 2f,
                    IsTrigger = true,
                }
            );
        return sensor;
    }

    private static void AddSensors(GameScene scene, Player player)
    {
        player.SceneObject.Add(new Player_JumpForceCollider_Interact());
        player.Sensor(new Player_DropResourceBooster());
        player.Sensor(
            new Player_Cargo_Interact
            {
                _player = player,
                _dropSpeed = 0.06f,
                _radius = 0.7f,
                _mask = LayerMask.Of(GameLayers.Interactable),
            }
        );
        player.Sensor(
            new Player_Take_Resource_Interact
            {
                _player = player,
                _layerMask = LayerMask.Of(GameLayers.PickUp),
            }
        );
        player.Sensor(
            new Player_FactoryReward_Interact { _layerMask = LayerMask.Of(GameLayers.Interactable) }
        );

        // Walking into a trunk slides him past it, so he also sets to work on what is beside him.
        player.Sensor(new Player_ResourceTrigger { _visionAngle = 280f }, radius: 1.5f);
        player.Sensor(new Player_VoxelPickUpTrigger { _visionAngle = 170f }, radius: 1.5f);
        player.Sensor(new Player_PickUpTrigger { _player = player }, radius: 1.5f);
        Enemies.AddSensors(player);
        ConstructionServices.AddSensor(player);
        PlaceableServices.AddSensors(player);
        Workbenches.AddSensor(player);
        Beds.AddSensor(player);
        Boats.AddSensor(player);
        Rails.AddSensor(player);
        MineLadders.AddSensor(player);
        Chests.AddSensor(player);
        StaminaFruits.AddSensor(player);
        KitchenGardens.AddSensor(player);
        Belts.AddSensor(player);
        DuckHouses.AddSensor(player);
        Paddocks.AddSensors(player);
        Villagers.AddSensor(player);
        GooseCatching.AddSensor(player);
        player.Sensor(
            new PlayerPopupTrigger
            {
                _layer = LayerMask.Of(GameLayers.Resource),
                _checkDistance = 2.5f,
                _resourcePopupPrefab = ResourcePopups.Template,
            }
        );
        player.Sensor(
            new PlayerRequirePopupTrigger
            {
                _layer = LayerMask.Of(GameLayers.Resource, GameLayers.Interactable),
                _checkDistance = 3.5f,
                _requirePopupPrefab = RequirementBubble.Prefab,
            }
        );
    }

    private static void AddTables(GameScene scene)
    {
        scene.Service(
            new PlayerRemote { _localConfig = ShippedTables.Local(nameof(CorvaneGameConfig.playerJson)) }
        );
        scene
            .Service(
                new ToolsDurabilityRemoteLoader
                {
                    _localJson = ShippedTables.Local(nameof(CorvaneGameConfig.toolsDurabilitiJson)),
                }
            )
            .SceneObject.Add(new ToolsDurabilityRemoteModule { _tiersCollection = Gear.Tiers });
    }

    private static List<PlayerStateBase> States() =>
        [
            new JumpForward_State(),
            new Movement_State(),
            new State_Swimming(),
            new State_Fishing(),
            new ExtractVoxelNoRot_State(),
            new State_CuttingTree(),
            new State_InLobby(),
            new State_Waiting(),
            new State_Talk(),
            new State_Sleep(),
            new BoatControlState(),
            new TrolleyControll_State(),
            new Player_LadderUse_State(),
            new State_AttackEnemy(),
            new State_Stun { _stunTime = 0.6f },
            new State_Death(),
            new State_Drowned(),
            new State_DigChest(),
        ];

    private static MovementModule AddMotor(SceneObject hero) =>
        hero.Add(
            new MovementModule
            {
                _capsuleCollider = hero.Add(
                    new CapsuleCollider
                    {
                        Radius = Radius,
                        Height = Height,
                        Center = Vector3.Up * Height / 2f,
                    }
                ),
                rg = hero.Add(new Body { UsesGravity = false, Frozen = Body.Axes.Rotation }),
                checkGroundPivot = hero.Child("Feet").Transform,
                groundLayer = Footing,
                canRotate = true,
                _rotateSpeed = 900f,
                _gravity = -30f,
                _maxSpeed = 10f,
            }
        );
}
