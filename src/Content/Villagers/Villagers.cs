using Client.NPC;
using Tarsel.Animations;

namespace Cobbleholm.Content;

/// <summary>The people of the islands: who they are, where they live, and how the hero talks to them.</summary>
public static class Villagers
{
    public const string TalkButton = "Talk";

    private const float Height = 1.8f;
    private const float MarkerHeight = 2.7f;
    private const float MarkerBob = 0.25f;

    /// <summary>Between the marker at the top of its bob and the talk button over it.</summary>
    private const float ButtonGap = 0.2f;

    /// <summary>Near enough to walk into: the talk button reaches further.</summary>
    private const float TriggerRadius = 0.9f;

    private static readonly Model QuestMarker = new(
        "Quest marker",
        mark =>
            mark.Box(Palette.Gold, (0, 0.32, 0), (0.26, 0.5, 0.26), taper: 0.7)
                .Block(Palette.Gold, (0, 0, 0), (0.26, 0.26, 0.26))
    )
    {
        StandsOut = true,
    };

    /// <summary>A village with the points its people walk about; they are placed below it.</summary>
    public static SceneObject Village(SceneObject parent, string name, params Site[] points)
    {
        var village = parent.Child(name);
        var pointsParent = village.Child("Move points");
        pointsParent.Add(new VillagerMovePoints());
        foreach (var (i, point) in points.Index())
            point.Mark(pointsParent, $"Point {i + 1}").Add(new Waypoint { _radius = 1.5f });
        village.Add(new VillageService { _movePointsParent = pointsParent.Transform });
        return village;
    }

    /// <summary>A villager who stands at a site and speaks with a voice of the sound table.</summary>
    public static Villager Place(SceneObject village, Site site, string name, string nameKey, string voice)
    {
        var person = site.Mark(village, name);
        person.Layer = GameLayers.NoJump;
        var animator = People.AddVillager(person);
        person.Add(new Body { IsKinematic = true });
        person.Add(
            new CapsuleCollider
            {
                Radius = 0.4f,
                Height = Height,
                Center = Vector3.Up * Height / 2f,
            }
        );

        var trigger = AddTrigger(person);
        var marker = AddQuestMarker(person);

        person.Add(new DialogueManager { _localizationKeyName = nameKey, _dialogeSoundKey = voice });
        return person.Add(
            new Villager
            {
                _name = name,
                _icon = People.VillagerPortrait,
                _navMeshAgent = person.Add(
                    new NavAgent
                    {
                        Speed = 2.2f,
                        Radius = 0.4f,
                        Enabled = false,
                    }
                ),
                _animator = animator,
                _questIcon = marker,
                _trigger = trigger,
                idleCount = VillagerAnimation.IdleCount,
            }
        );
    }

    private static SceneObject AddTrigger(SceneObject person)
    {
        var trigger = person.Child("Talk trigger");
        trigger.Add(
            new SphereCollider
            {
                Radius = TriggerRadius,
                Center = Vector3.Up,
                IsTrigger = true,
            }
        );
        return trigger;
    }

    /// <summary>Only he shows it, while he waits with something to say.</summary>
    private static SceneObject AddQuestMarker(SceneObject person)
    {
        var holder = person.Child("Quest marker", at: Vector3.Up * MarkerHeight);
        var marker = QuestMarker.Place(holder);
        holder.SetActive(false);
        marker.Add(new RotateAnimation { _speed = new(0f, 120f, 0f) });
        marker.Add(
            new TwoPointsAnimation
            {
                _pointA = Vector3.Zero,
                _pointB = Vector3.Up * MarkerBob,
                _speed = 4f,
            }
        );
        return holder;
    }

    /// <summary>The button that floats over a villager who has something to say.</summary>
    internal static void AddSensor(Player player) =>
        player.Sensor(
            new PlayerDialogueTrigger
            {
                _buttonPrefab = WorldButtons.For(TalkButton, Glyphs.Speech),
                _buttonHeight = MarkerHeight + QuestMarker.Mesh.Bounds.Max.Y + MarkerBob + ButtonGap,
                _layerMask = LayerMask.Of(GameLayers.NoJump),
            }
        );
}
