/*
 * Searches around the player on a timer and keeps the nearest ladder end for the frame code to act
 * on. While he stands on the ground in the Movement state with an end in reach, OnFrame offers the
 * button or switches on his trigger volume, as _showButton says. Both ways lead to UseLadder,
 * which searches again and hands the result to Player.BeginLadderUse. In trigger mode the ladder
 * last used keeps its enter triggers off until he uses another or has none in reach, so stepping
 * off does not start a new climb at once.
 */
namespace Client;

/// <summary>Finds the nearest end of a placed ladder and starts the climb: from a button over it, or as he walks into its enter trigger.</summary>
public sealed class Player_LadderInteract_Behaviour : Component
{
    private const float RefreshSeconds = 0.2f;

    private static readonly Vector3 ButtonOffset = Vector3.Up * 2f;

    [Setting]
    internal Player_Interactable_Behaviour_Button _buttonPrefab = null!;

    [Setting]
    internal LayerMask _layerMask;

    [Setting]
    internal float _radius = 4f;

    /// <summary>True: a button starts the climb; false: walking into an enter trigger does.</summary>
    [Setting]
    internal bool _showButton = true;

    /// <summary>Its own trigger volume, for walking in.</summary>
    [Setting]
    internal Collider? _trigger;

    /// <summary>What can stand between him and the ladder's end and hide its button.</summary>
    [Setting]
    internal LayerMask _checkLayers;

    private readonly Collider[] _cachedColliders = new Collider[32];
    private Player_Interactable_Behaviour_Button _button = null!;
    private Player _player = null!;
    private MovementModule _movementModule = null!;
    /// <summary>
    /// Goes on counting during a climb, when no search resets it, so after a climb longer than
    /// RefreshSeconds the next frame searches at once.
    /// </summary>
    private float _refreshRateTimer;
    /// <summary>
    /// This and the next two fields are written together by one search, so they describe the same
    /// end.
    /// </summary>
    private Ladder? _lastFoundLadder;
    private Vector3 _lastFoundLadderPoint;
    private LadderPointEnum _lastLadderPoint;
    private Ladder? _lastUsedLadder;

    public enum LadderPointEnum
    {
        Lower = 0,
        Upper = 1,
    }

    protected override void OnCreate()
    {
        var node = GetInParents<DiNode>()!;
        (_player, _movementModule) = (node.Get<Player>()!, node.Get<MovementModule>()!);
        _button = _buttonPrefab.CloneHidden(UseLadder);
        _trigger?.Enabled = false;
    }

    protected override void OnFrame()
    {
        if ((_refreshRateTimer += Time.Delta) > RefreshSeconds && !_player.isClimbing)
        {
            _refreshRateTimer = 0f;
            (_lastFoundLadder, _lastLadderPoint, _lastFoundLadderPoint) = FindLadder();
        }

        if (!_showButton && _lastFoundLadder == null)
            _lastUsedLadder?.EnableEnterTriggers(true);

        // Tested every frame rather than at the search rate, so a jump or a change of state
        // withdraws the button and the trigger without delay.
        if (
            _lastFoundLadder == null
            || !_movementModule.isGrounded
            || _player.GetState() != Player.State.Movement
        )
        {
            _button.SetShow(false);
            _trigger?.Enabled = false;
            return;
        }

        if (_showButton)
            ShowButton(_lastFoundLadder);
        else
            _trigger?.Enabled = true;
    }

    /// <summary>
    /// The trigger he meets only says that he walked in; UseLadder picks the ladder and the end by
    /// distance.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.TryGet(out LadderTrigger? _))
            UseLadder();
    }

    /// <summary>The placed ladder with the nearest end in reach, which end that is, and where.</summary>
    public (Ladder? ladder, LadderPointEnum point, Vector3 position) FindLadder()
    {
        var origin = Transform.Position;
        int found = Physics.FindInSphere(origin, _radius, _cachedColliders, _layerMask);
        (Ladder? ladder, LadderPointEnum point, Vector3 position) best = (
            null,
            LadderPointEnum.Lower,
            default
        );
        // Starting at the radius makes it a limit for the ends as well, since a collider can touch
        // the sphere while its ends lie farther off. With a radius of 4, ends at 3 and 5 give the
        // one at 3, while ends at 4 and 6 give none.
        float nearest = _radius;
        for (int i = 0; i < found; i++)
        {
            if (_cachedColliders[i].GetInParents<Ladder>() is not { canUse: true } ladder)
                continue;
            foreach (
                var (kind, end) in (ReadOnlySpan<(LadderPointEnum, Vector3)>)
                    [
                        (LadderPointEnum.Lower, ladder.GetLowerPoint()),
                        (LadderPointEnum.Upper, ladder.GetUpperPoint()),
                    ]
            )
            {
                float distance = Vector3.Distance(origin, end);
                if (distance < nearest)
                    (nearest, best) = (distance, (ladder, kind, end));
            }
        }
        return best;
    }

    public void UseLadder()
    {
        // The kept result can be a whole refresh old, and he may have moved nearer to another end
        // since.
        var (ladder, point, _) = FindLadder();
        if (ladder == null)
            return;

        if (_lastUsedLadder != null)
        {
            if (_showButton)
            {
                _lastUsedLadder = ladder;
                Climb(ladder, point);
                return;
            }
            // The old ladder is switched on before the new one is switched off. When both are the
            // same ladder, the reverse order would leave its triggers on during the climb.
            _lastUsedLadder.EnableEnterTriggers(true);
        }

        _lastUsedLadder = ladder;
        if (!_showButton)
            ladder.EnableEnterTriggers(false);
        Climb(ladder, point);
    }

    public static Ladder.Path LadderPointEnumToPath(LadderPointEnum point) =>
        point == LadderPointEnum.Upper ? Ladder.Path.FromTop : Ladder.Path.FromBottom;

    private void Climb(Ladder ladder, LadderPointEnum point) =>
        _player.BeginLadderUse(ladder, LadderPointEnumToPath(point));

    private void ShowButton(Ladder ladder)
    {
        // A line that ends at the ladder may well hit the ladder itself, so a hit with its tag
        // does not count as an obstacle.
        if (
            !ladder.dontCheckOtherLayers
            && Physics.CastLine(Transform.Position, _lastFoundLadderPoint, out var hit, _checkLayers)
            && hit.SceneObject.Tag != Tags.Ladder
        )
            return;

        _button.SetShow(true);
        _button.SetPosition(_lastFoundLadderPoint + ButtonOffset);
    }
}
