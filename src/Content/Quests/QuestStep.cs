using Client.Conditions;

namespace Cobbleholm.Content;

/// <summary>One step of a quest line while it is being built. Nothing it does is repeated once it is done.</summary>
public sealed class QuestStep
{
    /// <summary>The line to a spot hides once he is this near: where a player following it stops.</summary>
    public const float SpotHideDistance = 0.6f;

    private readonly ConditionValidator _step;
    private readonly GameActionOnValidation _runner;
    private readonly Set_Quest_Text_While_Not_Validated _text;
    private readonly Transform _rewardOrigin;

    internal QuestStep(SceneObject holder, Sprite icon, Condition[] conditions, Transform rewardOrigin)
    {
        holder.SetActive(false);
        _rewardOrigin = rewardOrigin;
        _step = holder.Add(new ConditionValidator { _conditionArray = new(conditions) });
        _text = new()
        {
            _text = holder.Name,
            _sprite = icon,
            _fontSize = 22f,
            _fontSizeMin = 16f,
        };
        _runner = holder.Add(new GameActionOnValidation { _events = [_text] });
    }

    public QuestStep With(GameAction action)
    {
        _runner._events = [.. _runner._events, action];
        return this;
    }

    public QuestStep GuideTo(VoxelStructure building) =>
        With(new Set_Arrow_Target_To_Structure_Zones { _targetBuilding = building });

    /// <summary>Leads to one spot, and hangs the arrow over it, or over where the step begins for a spot that moves.</summary>
    public QuestStep GuideTo(Transform spot, float arrowHeight = 2.5f, Transform? arrowOver = null) =>
        With(new Set_Tutorial_Target { _target = spot, _hideDistance = SpotHideDistance })
            .With(
                new Set_Tutorial_Arrow3D
                {
                    _target = _step
                        .SceneObject.Child(
                            "Arrow",
                            at: (arrowOver ?? spot).Position + Vector3.Up * arrowHeight
                        )
                        .Transform,
                }
            );

    /// <summary>
    /// Leads to a spot that animals of a kind are brought to while he carries one, else to the nearest free one, and
    /// hangs the arrow over the spot.
    /// </summary>
    public QuestStep BringTo(Transform spot, DefaultItem animal, float arrowHeight = 2.5f) =>
        With(new Set_Arrow_Target_To_Closest_Animal { _item = animal, _deliverTo = spot })
            .With(
                new Set_Tutorial_Arrow3D
                {
                    _target = _step
                        .SceneObject.Child("Arrow", at: spot.Position + Vector3.Up * arrowHeight)
                        .Transform,
                }
            );

    /// <summary>Sends a villager to a place as the step starts; on a later sitting he is simply there, also once the step is done.</summary>
    public QuestStep Sends(Client.NPC.Villager villager, Site place, bool atOnce = false)
    {
        // A villager keeps no record: each load, the done steps that moved him replay their move, the last one last.
        // Only the move replays; the text and the rewards stay with the first run.
        _step._validateOnLoadIfDone = true;
        _runner._runOnLoadedValidation = false;
        _step.SceneObject.Add(
            new GameActionOnValidation
            {
                _events =
                [
                    new Move_Npc
                    {
                        _point = place.Mark(_step.SceneObject, $"{villager.Name} goes here").Transform,
                        _villager = villager,
                        _canTp = atOnce,
                    },
                ],
            }
        );
        return this;
    }

    public QuestStep Reward(IInventoryElement item, int count) =>
        With(
            new Drop_Item_Fly_And_Land_To_Player
            {
                _dropOrigin = _rewardOrigin,
                _item = item,
                _count = count,
            }
        );

    /// <summary>An element floats over a building while the step is open, and on completion flies over to the player.</summary>
    public QuestStep Yields(IInventoryElement element, VoxelStructure building, Player player)
    {
        var top = building.ConstructionZones.Max(zone => zone.GetBounds().Max.Y);
        var over = Centre(building) with { Y = top };

        // The place keeps it over a restart, as the player does once he has it.
        var place = _step.SceneObject.Child($"{element.uniqueKey} over {building.Name}", at: over);
        place.Add(
            new ResourceFollowerHolder { _useSave = true, _saveKey = $"{_step.Name} {element.uniqueKey}" }
        );
        return With(new FollowResource_Create { _resourceType = element, _target = place })
            .With(
                new FollowResource_SetNewOwner
                {
                    _resourceOwner = place,
                    _target = player.SceneObject,
                    _executeAt = GameActionExecuteAt.Complete,
                }
            );
    }

    public QuestStep Experience(int points) => With(new Add_player_experience { _exp = points });

    /// <summary>For a task that is done in one go, where a percentage would say nothing.</summary>
    public QuestStep WithoutProgress()
    {
        _text._showProgressBar = false;
        return this;
    }

    /// <summary>A hand invites the player to tap the panel.</summary>
    public QuestStep WithHint()
    {
        _text._useTutorial = true;
        return this;
    }

    /// <summary>Reports the step to the analysts as one level for each group of the building's zones.</summary>
    public QuestStep ReportedByZones(VoxelStructure building)
    {
        _step.SceneObject.Add(new TrackBuilding { _structure = building });
        return this;
    }

    /// <summary>On completion the camera shows a place; the next step waits until it is back.</summary>
    public QuestStep ThenShow(Vector3 place, float after = 0.6f, float stay = 1f)
    {
        _step._overrideSequenceDelay = after + stay + 2.1f;
        return With(
            new CameraLookAtTween
            {
                _target = Mark(place),
                _distance = CameraRig.FlightDistance,
                _startDelay = after,
                _lookDelay = stay,
            }
        );
    }

    /// <summary>On completion the camera takes in the whole building, under confetti.</summary>
    public QuestStep Celebrate(VoxelStructure building)
    {
        const float stay = 1f;
        _step._overrideSequenceDelay = stay + 3.1f;
        return With(
            new CameraLookAtTweenWithFx
            {
                _target = Mark(Centre(building)),
                _distance = CameraRig.FlightDistance,
                _lookDelay = stay,
            }
        );
    }

    private static Vector3 Centre(VoxelStructure building) =>
        building.ConstructionZones.Aggregate(Vector3.Zero, (sum, zone) => sum + zone.GetBounds().Center)
        / building.ConstructionZonesCount;

    private Transform Mark(Vector3 place) => _step.SceneObject.Child("View", at: place).Transform;
}
