using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>
/// The Mine's enemies: a stone brute that punches whoever stands close, and an ember crab that rears up, marks a
/// ring on the ground, and slams it. Each comes from a spawn point, which brings it back a while after it dies.
/// </summary>
public static class Enemies
{
    /// <summary>How far ahead of its middle the crab's ring lies, and its size.</summary>
    private const float SlamAhead = 1.3f;

    private const float SlamRadius = 1.5f;

    /// <summary>How far over its head its hearts hang, and a crystal that it carries over those.</summary>
    private const float HeartsAbove = 0.5f;

    private const float CrystalAboveHearts = 1.1f;

    /// <summary>How far an enemy sees him from.</summary>
    internal const float Sight = 6f;

    /// <summary>
    /// Whether a spot lies out of sight of every enemy's post, with a step to spare: where he may come back after a
    /// fall, and not beside what felled him.
    /// </summary>
    public static bool IsOutOfSight(Vector3 spot) =>
        MineSites.EnemySpawns.All(post => Vector2.Distance(post.Position.XZ, spot.XZ) > Sight + 1f);

    public static readonly EnemyKind Brute = new(
        "Stone brute",
        EnemyRig.Brute,
        () => EnemyAnimation.BruteGraph,
        Health: 4,
        Damage: 1,
        Reach: 1.7f,
        Period: 1.4f,
        WindUp: 0f,
        Height: 2.1f,
        Radius: 0.5f
    );

    public static readonly EnemyKind Crab = new(
        "Ember crab",
        EnemyRig.Crab,
        () => EnemyAnimation.CrabGraph,
        Health: 6,
        Damage: 2,
        Reach: 2.4f,
        Period: 2.4f,
        WindUp: 0.9f,
        Height: 1.6f,
        Radius: 0.7f
    );

    public static void AddTo(GameScene scene)
    {
        scene.Service(new EnemyCollection());
        scene.Register(Cobbleholm.Content.Drops.AnyElement);
    }

    /// <summary>He fights what stands within reach in front of him, and shows his hearts while an enemy is near.</summary>
    public static void AddSensors(Player player)
    {
        player.Sensor(new Player_EnemyFinder());
        player.Sensor(
            new Player_UiWorldHealthBar_Behaviour
            {
                _uiWorldHealthBar = player._uiWorldHealthBar,
                _findRadius = 7.5f,
                _layerMask = LayerMask.Of(GameLayers.NoJump),
            }
        );
    }

    /// <summary>
    /// A brute on the gallery and a crab by the deep ore, both coming back after a while, and a one-time crab on
    /// the deep floor with a crystal over its head.
    /// </summary>
    public static void PlaceInTheMine(SceneObject here)
    {
        AddTable(here);
        var sites = MineSites.EnemySpawns;
        Place(here, Brute, sites[2], DropList((Items.Coin, 6, 3), (Items.Stone, 4, 2)));
        Place(here, Crab, sites[0], DropList((Items.IronOre, 4, 2), (Items.Coin, 4, 2)));
        Place(here, Crab, sites[1], DropList((Items.GoldOre, 3, 3)), oneTime: true, crystal: Items.Crystal);
    }

    /// <summary>The table that tunes every kind's health and damage, and whether their attack areas show.</summary>
    private static void AddTable(SceneObject here) =>
        here.Child("Enemies table")
            .Add(
                new EnemiesRemoteLoader
                {
                    _localData = ShippedTables.Local(nameof(CorvaneGameConfig.enemiesSettingsJson)),
                    _enemyPrefabs = [Brute.Template, Crab.Template, Crab.Carrying(Items.Crystal)],
                }
            );

    /// <summary>
    /// A spawn point that keeps one enemy of a kind at a site. A one-time one does not come back, and may carry
    /// a crystal over its head that flies to him when it dies.
    /// </summary>
    public static EnemySpawnPoint Place(
        SceneObject parent,
        EnemyKind kind,
        Site site,
        DropResourcesCollection drops,
        bool oneTime = false,
        IInventoryElement? crystal = null
    )
    {
        // Named by the spot, as its record is kept under its name.
        var point = site.Mark(parent, $"{kind.Name} at {site.Position.X:0.#} {site.Position.Z:0.#}");
        var enemies = parent.Child($"{point.Name} enemies").Transform;
        return point.Add(
            new EnemySpawnPoint
            {
                _enemyPrefab = crystal == null ? kind.Template : kind.Carrying(crystal),
                _enemyParent = enemies,
                _isNotRespawn = oneTime,
                _reviveDelay = new(25f, 45f),
                _dropResourcesCollection = drops,
            }
        );
    }

    /// <summary>So many of an element, thrown as so many pick-ups.</summary>
    public static DropResourcesCollection DropList(
        params (IInventoryElement element, int count, int pickUps)[] slots
    )
    {
        var collection = new DropResourcesCollection();
        foreach (var (element, count, pickUps) in slots)
            collection.Add(new(element, count, pickUps));
        return collection;
    }

    /// <summary>A kind of enemy and its numbers.</summary>
    public sealed record EnemyKind(
        string Name,
        Model Model,
        Func<AnimationGraph> Graph,
        int Health,
        int Damage,
        float Reach,
        float Period,
        float WindUp,
        float Height,
        float Radius
    )
    {
        public Enemy Template =>
            Assets.Once(
                $"Enemies/{Name}",
                () => Cobbleholm.Engine.Template.Build(Name, root => Build(root, this, null))
            );

        /// <remarks>
        /// Named apart from the plain one: the enemies table tunes the first template of a row's name, so one name
        /// for both would leave this one out.
        /// </remarks>
        public Enemy Carrying(IInventoryElement crystal) =>
            Assets.Once(
                $"Enemies/{Name} with {crystal.uniqueKey}",
                () =>
                    Cobbleholm.Engine.Template.Build(
                        $"{Name} with {crystal.uniqueKey.ToLowerInvariant()}",
                        root => Build(root, this, crystal)
                    )
            );
    }

    private static Enemy Build(SceneObject root, EnemyKind kind, IInventoryElement? crystal)
    {
        root.Layer = GameLayers.NoJump;
        var node = root.Add(new DiNode());
        var body = kind.Model.AddTo(root.Child("Model"));
        var animator = body.Add(new Animator { Graph = kind.Graph() });
        body.Add(new EnemyView());
        root.Add(
            new CapsuleCollider
            {
                Center = Vector3.Up * kind.Height / 2f,
                Radius = kind.Radius,
                Height = kind.Height,
            }
        );
        var agent = root.Add(
            new NavAgent
            {
                Speed = 2f,
                AngularSpeed = 360f,
                Acceleration = 10f,
                Radius = kind.Radius,
            }
        );
        var handler = kind.WindUp > 0f ? Ring(root) : null;
        var attack = root.Child("Attack")
            .Add(
                new EnemyAttackBehaviour
                {
                    AttackDamage = kind.Damage,
                    _attackDistance = kind.Reach,
                    attackTime = kind.Period,
                    _isAttackDelay = kind.WindUp > 0f,
                    _attackDelay = kind.WindUp,
                    _enemyAttackAreaHandler = handler,
                    _isStunnedPlayer = handler != null,
                    _attackPushBackPlayer = handler == null,
                    _pushForce = 5f,
                    Enabled = false,
                }
            );
        node._references.AddRange([new(agent), new(attack), new(root.Transform)]);
        if (crystal != null)
            root.Add(
                new EnemyDrop
                {
                    _isDropCrystal = true,
                    _resourceType = crystal,
                    // Just over its hearts, so that it reads as the crab's and not as a thing of its own.
                    _yOffset = kind.Height + HeartsAbove + CrystalAboveHearts,
                }
            );

        var enemy = root.Add(
            new Enemy
            {
                _attackBehaviour = attack,
                _navAgent = agent,
                _meshRenderer = body,
                _deathPoint = root.Child("Death point", at: Vector3.Down * 2f).Transform,
                _fxPoint = root.Child("Effects", at: Vector3.Up * kind.Height / 2f).Transform,
                _enemyAttackAreaHandler = handler,
                _health = new(kind.Health),
                _speedPursuit = 2.8f,
                _speedPatrol = 2f,
                _visionDistance = Sight,
                _moveBackDistance = 10f,
                // Hard bodies: a blow makes them flinch between attacks, but never breaks one off.
                _isUnstoppableAttack = true,
                stunTime = 0.45f,
                forceOnDeath = true,
                _hideTime = 2.5f,
                _uiWorldHealthBar = HealthBars.Over(
                    root.Transform,
                    height: kind.Height + HeartsAbove,
                    UiWorldHealthBar.HealthBarType.Heart
                ),
            }
        );
        _ = animator;
        return enemy;
    }

    /// <summary>The crab's telegraph: a red ring on the ground ahead of it, and the volume that judges the slam.</summary>
    private static EnemyAttackAreaHandler Ring(SceneObject root)
    {
        var telegraph = root.Child("Telegraph", at: Vector3.Forward * SlamAhead);
        var circle = telegraph.Child("Circle");
        var area = circle.Add(new EnemyAttackArea { _playerMask = LayerMask.Of(GameLayers.Player) });
        circle.Add(
            new SphereCollider
            {
                Radius = SlamRadius,
                IsTrigger = true,
                Center = Vector3.Up * 0.5f,
            }
        );
        var mark = circle.Child("Mark", at: Vector3.Up * 0.05f);
        mark.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
        var sprite = mark.Add(
            new SpriteRenderer
            {
                Sprite = RingSprite,
                Size = new Vector2(SlamRadius * 2f),
                Color = Palette.Danger.WithAlpha(0f),
                CastShadows = false,
            }
        );
        return telegraph.Add(
            new EnemyAttackAreaHandler
            {
                _host = root.Transform,
                _typeArea = TypeArea.Circle,
                _maxAlphaValue = 0.85f,
                _areaDatas =
                [
                    new()
                    {
                        typeArea = TypeArea.Circle,
                        parent = circle,
                        attackArea = [area],
                        sprite = sprite,
                    },
                ],
            }
        );
    }

    private const int RingPixels = 64;

    private static Sprite RingSprite =>
        Assets.Once("Effects/Enemy ring", () => new Sprite(Texture.Paint(RingPixels, RingPixels, PaintRing)));

    /// <summary>A bright rim and a paler fill, so the ring reads on any floor.</summary>
    private static Color PaintRing(int x, int y)
    {
        var fromMiddle = (new Vector2(x + 0.5f, y + 0.5f) / (RingPixels / 2f) - Vector2.One).Length();
        if (fromMiddle > 1f)
            return Color.Clear;
        return Color.White.WithAlpha(fromMiddle > 0.85f ? 1f : 0.35f + 0.25f * fromMiddle);
    }
}
