namespace Client;

/// <summary>Once it is built, gives whoever sleeps in it a buff, and then cannot be used for a while.</summary>
public sealed class Bed : Component, IInteractive
{
    [Setting]
    internal CraftableObject _craftableObject = null!;

    [Setting]
    internal BuffBase _buff = null!;

    [Setting]
    internal Transform _characterPoint = null!;

    /// <summary>At least one of them is not disabled.</summary>
    [Setting]
    internal List<SleepPoint> _sleepPoints = [];

    [Setting]
    internal float _buffDuration = 60f;

    /// <summary>Seconds from waking until it can be used again.</summary>
    [Setting]
    internal float _coldown = 120f;

    /// <summary>Raised when it gives its buff.</summary>
    public event Action? onInteract;

    public bool HasInteractedOnce { get; set; }

    /// <summary>Whether it is built.</summary>
    public bool IsActive => _craftableObject.isCraftComplete;

    /// <summary>Whether it is in use or cooling down.</summary>
    public bool IsDisable { get; private set; }

    public Transform CharacterPoint => _characterPoint;

    public SleepPoint GetNearSleepPoint(Transform target) =>
        _sleepPoints
            .Where(side => !side.isDisable)
            .MinBy(side => Vector3.Distance(side.point.Position, target.Position))!;

    public void AddBuffToPlayer()
    {
        HasInteractedOnce = true;
        onInteract?.Invoke();
        DiNodeExternal.Get<Player>()!.BuffCollection.PlayBuff(_buff, _buffDuration);
        CallAfter(_coldown, () => SetDisable(false));
    }

    public void SetDisable(bool state) => IsDisable = state;

    /// <summary>0 keeps the duration that it has.</summary>
    public void SetBuffDuration(float seconds) => _buffDuration = seconds != 0f ? seconds : _buffDuration;

    /// <summary>A spot beside the bed from which he climbs in.</summary>
    public sealed class SleepPoint
    {
        public bool isDisable;
        public TypeSide typeSide;
        public Transform point = null!;

        public enum TypeSide
        {
            Right = 0,
            Left = 1,
        }
    }
}
