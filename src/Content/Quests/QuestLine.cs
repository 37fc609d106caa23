using Client.Conditions;
using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>Builds a world's quest line, step after step. A step's text is its name, and so part of its save key.</summary>
public sealed class QuestLine
{
    /// <summary>Longer than either presentation of the panel takes to hide; it ignores a new task until then.</summary>
    private const float SecondsBetweenSteps = 0.6f;

    private readonly SceneObject _root = new("Quests");
    private readonly Transform _rewardOrigin;

    public QuestLine(GameScene scene)
    {
        scene.Register(_root.Add(new ValidatorsSequence { delay = SecondsBetweenSteps }));
        scene.Register(_root.Add(new ConditionTutorial()));
        _root.Add(new LevelSequenceEvents());
        DeveloperTools.AddToQuests(scene, _root);
        scene.Service(new ValidatorsSequenceSaveOverride());
        scene.Service(
            new ArrowTutorialRemote
            {
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.arrowTutorialJson)),
            }
        );
        _rewardOrigin = scene
            .Get<Player>()
            .SceneObject.Child("Reward origin", at: Vector3.Up * 2.5f)
            .Transform;
    }

    public QuestStep Step(string text, Sprite icon, params Condition[] conditions) =>
        new(_root.Child(text), icon, conditions, _rewardOrigin);

    /// <summary>Have so many of an element, led to its nearest deposit.</summary>
    public QuestStep Gather(string text, IInventoryElement element, int count) =>
        Step(text, element.icon, new OnPlayerHasItem { _item = element, _count = count })
            .With(new Set_Arrow_Target_To_Closest_Resource { _targetResource = element });

    /// <summary>Have so many of an animal, led to the nearest free one.</summary>
    public QuestStep Catch(string text, DefaultItem animal, int count) =>
        Step(text, animal.icon, new OnPlayerHasItem { _item = animal, _count = count })
            .With(new Set_Arrow_Target_To_Closest_Animal { _item = animal });

    /// <summary>Hear a villager out: he waits under his marker, the line leads to him, and the step ends with his last word.</summary>
    public QuestStep Talk(string text, Villager villager, Dialogue dialogue) =>
        Step(
                text,
                People.VillagerPortrait,
                new OnDialogueEnded { _dialogue = villager.Get<DialogueManager>()! }
            )
            .With(new Start_New_Villager_Quest { _villager = villager, _dialogueToSet = dialogue })
            .With(new Set_Tutorial_Target { _target = villager.Transform, _hideDistance = 0.6f })
            .WithoutProgress();

    /// <summary>Build up to and including a zone.</summary>
    public QuestStep Build(string text, VoxelStructure building, string upTo)
    {
        int zones = Array.FindIndex(building.ConstructionZones, zone => zone.Name == upTo) + 1;
        ArgumentOutOfRangeException.ThrowIfZero(zones, upTo);
        return Step(
                text,
                Glyphs.Hammer,
                new OnChildConstructionZonesCompleted { _structure = building, _maxZonesToCheck = zones }
            )
            .GuideTo(building)
            .With(new QuestRequiredResourcesPanel_Show { _voxelStructure = building });
    }

    public QuestStep Finish(string text, VoxelStructure building) =>
        Step(text, Glyphs.Hammer, new OnStructureCompleted { _structures = building })
            .ReportedByZones(building)
            .GuideTo(building)
            .With(new QuestRequiredResourcesPanel_Show { _voxelStructure = building })
            .Celebrate(building);

    /// <summary>Pay for all the items below an object.</summary>
    public QuestStep Place(string text, Sprite icon, Transform items) =>
        Step(text, icon, new OnChildrenItemsPlaced { _parent = items })
            .With(new Set_Arrow_Target_To_Placeable_Items { _parent = items });

    /// <summary>Pay for one item and see it placed.</summary>
    public QuestStep Place(string text, Sprite icon, PlaceableItem item) =>
        Step(text, icon, new OnItemsPlaced { _itemsToPlace = [item] })
            .With(new Set_Arrow_Target_To_Placeable_Items { _parent = item.Transform });

    /// <summary>Pay a machine's price; it stands as soon as it is paid.</summary>
    public QuestStep Raise(string text, Sprite icon, PlaceableItem machine) =>
        Step(text, icon, new OnCraftObjectsDone { _objectsToCraft = [machine.craftable] })
            .With(new Set_Arrow_Target_To_Placeable_Items { _parent = machine.Transform });

    /// <summary>Have a factory make so many from what he brings to its input.</summary>
    public QuestStep Make(string text, ResourcesFactory factory, int count) =>
        Step(
                text,
                factory.resourceToCraft.icon,
                new OnCraftInFactory { _factory = factory, _neededToCraft = count }
            )
            .With(new Set_Arrow_Target_To_Closest_Resource { _targetResource = factory.resourceToCraft });

    /// <summary>Open a biome in the way it asks for; then the camera shows the new land.</summary>
    public QuestStep Open(string text, Sprite icon, Biome biome, Vector3 view)
    {
        var step = Step(text, icon, new OnBiomeCompleted { _biome = [biome] }).ThenShow(view, stay: 1.5f);
        if (biome.ManualConstruct)
            return step.GuideTo(biome.lands!.GetInChildren<VoxelStructure>(includeInactive: true)!);
        return biome.openByLevel
            ? step.GuideTo(biome.levelZone!, arrowHeight: 4.5f).WithoutProgress()
            : step.With(new Set_Arrow_Target_To_Placeable_Items { _parent = biome.fillZone! });
    }
}
