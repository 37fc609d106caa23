/*
 * Gives the points of a climb, up or down, from the ladder's own position and the upper
 * destination point. The ladder becomes usable through OnPlaced, which OnCreate calls if the item
 * already stands and otherwise leaves to the item's onItemPlaced event. From then on canUse stays
 * true.
 */
namespace Client;

/// <summary>A placeable ladder up a cliff: where a climb starts and ends, and the way the climber goes.</summary>
public sealed class Ladder : Component
{
    /// <summary>How far out from the rungs the climb up begins.</summary>
    private const float StandOff = 0.1f;

    [Setting]
    internal Rotation _rotation;

    [Setting]
    internal int _height = 1;

    [Setting]
    internal Transform _lookPoint = null!;

    [Setting]
    internal Transform _upperDestinationPoint = null!;

    [Setting]
    internal PlaceableItem _placeableItem = null!;

    [Setting]
    internal List<SceneObject> _ladderTriggers = [];

    /// <summary>The finder shows its button without looking for a wall in the way.</summary>
    [Setting]
    public bool dontCheckOtherLayers;

    private bool _isPlaced;

    /// <summary>
    /// The values are quarter turns that RotationToEuler multiplies by 90, so Left, 3, gives 270
    /// degrees about Y; renumbering them would change the angles.
    /// </summary>
    public enum Rotation
    {
        Forward = 0,
        Right = 1,
        Back = 2,
        Left = 3,
    }

    public enum Path
    {
        FromBottom = 0,
        FromTop = 1,
    }

    public bool canUse => _isPlaced;

    protected override void OnCreate()
    {
        _placeableItem ??= Get<PlaceableItem>()!;
        if (_placeableItem.IsPlaced)
            OnPlaced();
        else
            _placeableItem.onItemPlaced += OnPlaced;
    }

    public Vector3 GetLowerPoint() => Transform.Position;

    /// <summary>
    /// Straight above the foot at the destination's height, so it differs from the destination
    /// wherever that is set back from the ladder.
    /// </summary>
    public Vector3 GetUpperPoint() => Transform.Position.WithY(_upperDestinationPoint.Position.Y);

    public Transform GetLookPoint() => _lookPoint;

    public int GetHeight() => _height;

    public void EnableEnterTriggers(bool state)
    {
        foreach (var trigger in _ladderTriggers)
            trigger.SetActive(state);
    }

    public List<Vector3> GetPath(Path path) => path == Path.FromTop ? GetPathFromTop() : GetPathFromBottom();

    /// <summary>
    /// Three points: 0.1 behind the foot, straight up from there, then across to the destination.
    /// </summary>
    public List<Vector3> GetPathFromBottom()
    {
        var start = Transform.Position - StandOff * Transform.Forward;
        return [start, start.WithY(_upperDestinationPoint.Position.Y), _upperDestinationPoint.Position];
    }

    public List<Vector3> GetPathFromTop() => [GetUpperPoint(), Transform.Position];

    public static Vector3 RotationToEuler(Rotation rotation) => new(0, (int)rotation * 90, 0);

    public void OnPlaced()
    {
        if (_isPlaced)
            return;

        _isPlaced = true;
        // Removing a handler that was never added does nothing, so this also suits an item that
        // already stood at creation.
        _placeableItem.onItemPlaced -= OnPlaced;
        if (TryGet(out BoxCollider? box))
            box.Enabled = true;
    }
}
