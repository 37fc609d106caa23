using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>Fish of the bay: the swimming animal that each kind's element carries, and the shoals that keep them.</summary>
public static class Fish
{
    /// <summary>Room about a shoal's point where its fish appear; they roam farther about where each appeared.</summary>
    private const float PointRadius = 3f;

    /// <summary>The body swims on the water's surface, its model just under it with the back awash.</summary>
    private const float Depth = -0.25f;

    public static readonly FishKind Perch = new(() => Items.Perch, FishModels.Perch, Speed: 2f);
    public static readonly FishKind Mackerel = new(() => Items.Mackerel, FishModels.Mackerel, Speed: 2.6f);

    /// <summary>Perch east of the pier and mackerel out in the bay, where the boat can reach them.</summary>
    public static void PlaceInTheBay(SceneObject here)
    {
        Shoal(here, "Perch", Perch, 5, HarbourSites.PerchWaters);
        Shoal(here, "Mackerel", Mackerel, 5, HarbourSites.MackerelWaters);
    }

    /// <summary>A kind of fish: its element, whose "prefab" is the fish that swims, and how fast it swims.</summary>
    public sealed record FishKind(Func<DefaultItem> Element, Model Model, float Speed)
    {
        public DefaultItem Item => Element();

        /// <summary>Built once, and put on the element as its "prefab" the first time it is asked for.</summary>
        public Animal Wild =>
            Assets.Once(
                $"Animals/{Item._displayName}",
                () =>
                {
                    var item = Item;
                    var fish = Template.Build(item._displayName, root => Build(root, this));
                    item._attachedTemplates =
                    [
                        new("prefab", fish.SceneObject),
                        .. item._attachedTemplates.Where(template => template.name != "prefab"),
                    ];
                    return fish;
                }
            );
    }

    /// <summary>A shoal kept at so many fish about a point of the bay.</summary>
    public static AnimalService Shoal(SceneObject parent, string name, FishKind kind, int count, Site point)
    {
        var shoal = parent.Child(name);
        var spawnPoints = shoal.Child("Spawn points");
        point.Mark(spawnPoints, "Point 1").Add(new Waypoint { _radius = PointRadius });
        return shoal.Add(
            new AnimalService
            {
                _animalPrefabs = [kind.Wild],
                _animalsParent = shoal.Child("Animals").Transform,
                _spawnPointsParent = spawnPoints.Transform,
                _targetAnimalsCount = count,
            }
        );
    }

    /// <summary>"swim", its body swaying from side to side as the tail beats.</summary>
    internal static AnimationGraph Graph =>
        Assets.Once(
            "art/animation/fish",
            () =>
                new AnimationGraph().State(
                    "swim",
                    AnimationClip.Looping("fish swim", 0.7f).Yaw("Body", 9f, -9f)
                )
        );

    private static Animal Build(SceneObject root, FishKind kind)
    {
        root.Layer = GameLayers.NoJump;
        var view = root.Child("Body", at: Vector3.Up * Depth);
        kind.Model.Place(view);
        var body = root.Add(
            new Body
            {
                UsesGravity = false,
                Frozen = Body.Axes.PositionY | Body.Axes.RotationX | Body.Axes.RotationZ,
                AngularDamping = 4f,
            }
        );
        root.Add(
            new BoxCollider
            {
                Center = new Vector3(0, Depth + 0.15f, 0),
                Size = new Vector3(0.25f, 0.35f, 0.8f),
            }
        );
        root.Add(new Outline { Enabled = false });
        return root.Add(
            new Animal
            {
                _inventoryDefaultElement = kind.Item,
                _navMeshAgent = root.Add(
                    new NavAgent
                    {
                        Areas = NavAreas.WaterMask,
                        Speed = kind.Speed,
                        AngularSpeed = 240f,
                        Acceleration = 6f,
                        Radius = 0.3f,
                    }
                ),
                _animator = root.Add(new Animator { Graph = Graph }),
                _rg = body,
                _aiBehaviour = new FishAi { _idleMovementSpeed = kind.Speed },
            }
        );
    }
}
