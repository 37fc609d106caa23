using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>Geese: the element one caught goose is, its template, and flocks that an animal service keeps.</summary>
public static class Geese
{
    public const string Name = "Goose";

    /// <summary>Room about each point of a flock where geese appear and wander to.</summary>
    private const float PointRadius = 2f;

    private const float Height = 0.9f;

    /// <summary>A fleeing goose turns back this far from its flock's nearest point, before it leaves its meadow.</summary>
    private const float RoamRadius = 3f;

    /// <summary>In the inventory; its "prefab" is the goose itself.</summary>
    public static DefaultItem Item =>
        Assets.Once(
            "Items/" + Name,
            () =>
            {
                var item = new DefaultItem
                {
                    _displayName = Name,
                    _tag = CatchAnimal_AdditionalState.GooseTag,
                }.Dressed(Name, GooseRig.Goose, "Loud, proud and quick on its feet. Catch it if you can.");
                var goose = Template.Build(Name, root => Build(root, item));
                item._attachedTemplates =
                [
                    new("prefab", goose.SceneObject),
                    .. item._attachedTemplates.Where(template => template.name != "prefab"),
                ];
                return item;
            }
        );

    /// <summary>The wild goose that flocks are made of.</summary>
    public static Animal Wild =>
        Item.FindAttachedTemplate<Animal>("prefab", out var goose)
            ? goose
            : throw new InvalidOperationException("The goose element has no goose.");

    /// <summary>A flock kept at so many geese about its points.</summary>
    public static AnimalService Flock(SceneObject parent, string name, int count, params Site[] points)
    {
        var flock = parent.Child(name);
        var spawnPoints = flock.Child("Spawn points");
        foreach (var (i, point) in points.Index())
            point.Mark(spawnPoints, $"Point {i + 1}").Add(new Waypoint { _radius = PointRadius });
        return flock.Add(
            new AnimalService
            {
                _animalPrefabs = [Wild],
                _animalsParent = flock.Child("Animals").Transform,
                _spawnPointsParent = spawnPoints.Transform,
                _targetAnimalsCount = count,
                _roamRadius = RoamRadius,
            }
        );
    }

    private static Animal Build(SceneObject root, DefaultItem item)
    {
        root.Layer = GameLayers.NoJump;
        GooseRig.Goose.AddTo(root);
        var animator = root.Add(new Animator { Graph = GooseAnimation.Graph });
        var body = root.Add(new Body { IsKinematic = true });
        root.Add(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = Height,
                Center = Vector3.Up * Height / 2f,
            }
        );
        root.Add(new Outline { Enabled = false });
        var goose = root.Add(
            new Animal
            {
                _inventoryDefaultElement = item,
                _navMeshAgent = root.Add(
                    new NavAgent
                    {
                        Speed = 2.2f,
                        AngularSpeed = 540f,
                        Acceleration = 10f,
                        Radius = 0.3f,
                    }
                ),
                _animator = animator,
                _rg = body,
                _fullPopup = GooseCatching.FullMarker(root, item.icon),
                _reqiureHolder = GooseCatching.LockBubble(root),
                idleCount = GooseAnimation.IdleCount,
                _aiBehaviour = new GooseAi(),
                // Only penned geese lay, into the pen's crate; wild ones would leave eggs about the meadow.
                _canDropItem = true,
                _takeResource = Items.Egg.GetTemplate("pickUp"),
                _defaultDropTime = float.PositiveInfinity,
            }
        );

        // Plucked on the goose belt, it loses its tail plume.
        root.Add(
            new AnimalView
            {
                _animalParent = goose,
                _woolView = root.Transform.Find(GooseRig.Tail)!.SceneObject,
            }
        );
        return goose;
    }
}
