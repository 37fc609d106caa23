namespace Client.PlayerTasks.Trolley;

/// <summary>The cart that carries the player along the rails; its wheels knock on the rail joints as it rolls.</summary>
public sealed class Trolley : Component
{
    /// <summary>How far it rolls between two knocks of its wheels.</summary>
    private const float KnockEvery = 2f;

    /// <summary>The knock comes in takes numbered from 1.</summary>
    private const string RollSound = "trolley_roll_";
    private const int RollTakes = 4;

    [Setting]
    internal RailwayFollower _follower = null!;

    private Vector3 _lastPosition;
    private float _rolled;

    public RailwayFollower Follower => _follower;

    public void SetInput(Vector3 worldInput) => _follower.worldInput = worldInput;

    protected override void OnEnable()
    {
        _lastPosition = Transform.Position;
        _rolled = 0f;
    }

    protected override void OnFrame()
    {
        var at = Transform.Position;
        _rolled += Vector3.Distance(at, _lastPosition);
        _lastPosition = at;
        if (_rolled < KnockEvery)
            return;
        _rolled = 0f;
        AudioHandler.PlayClip($"{RollSound}{Rand.Range(1, RollTakes + 1)}", 0.8f, at);
    }
}
