using Client.NPC;

namespace Client;

/// <summary>
/// A chest beside a pen or a house that gathers what the animals drop, up to its capacity, and hands it to the
/// player who stands at it, one item at a time.
/// </summary>
/// <remarks>
/// It watches every animal of its pen once: those added from now on, those already there when it wakes, and
/// those the pen restores from its record later, which the pen does not announce as added.
/// </remarks>
public sealed class ChestCollector : Component, ISaveable
{
    public const string CounterFormat = "{0}/{1}";

    private const float BounceSeconds = 0.125f;
    private const float BounceScale = 1.05f;
    private const float CollectJumpPower = 3f;
    private const float CollectJumpSeconds = 0.85f;
    private const float FollowSeconds = 5f;
    private const float StreamStartScale = 0.7f;
    private const float StreamGrowSeconds = 0.1f;
    private const float StreamJumpPower = 1.5f;
    private const float StreamJumpSeconds = 0.4f;

    private static readonly Vector3 DropPointLift = new(0f, 0.5f, 0f);

    /// <summary>The pen whose animals' drops it collects; a house's chest has none.</summary>
    [Setting]
    internal Paddock? _paddock;

    [Setting]
    internal DefaultItem _item = null!;

    /// <summary>Where a handed-out item appears.</summary>
    [Setting]
    internal Transform _spawnPoint = null!;

    /// <summary>Where a handed-out item jumps to; kept in front of the player while he is handed items.</summary>
    [Setting]
    internal Transform _dropPoint = null!;

    /// <summary>The loose pick-up made for each handed-out item.</summary>
    [Setting]
    internal SceneObject _dropItem = null!;

    [Setting]
    internal UiLabel _textCounter = null!;

    [Setting]
    internal UiImage _icon = null!;

    /// <summary>
    /// Items lying in the chest to be seen, as many shown as it holds, in this order; one on its way to the player
    /// has left it. Optional: a chest without them shows its count only.
    /// </summary>
    [Setting]
    internal List<SceneObject> _shownItems = [];

    /// <summary>How far in front of the player, on the chest's side, the drop point is kept.</summary>
    [Setting]
    internal float _offsetDrop = 1f;

    [Setting]
    internal int _capacity = 20;

    /// <summary>Over the jump: the share of the way to the drop point.</summary>
    [Setting]
    internal Curve _jumpAnimationCurveXZ = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>Over the jump: the share of the arc's height.</summary>
    [Setting]
    internal Curve _jumpAnimationCurveY = Curve.Smooth((0f, 0f), (0.5f, 1f), (1f, 0f));

    private readonly HashSet<Animal> _watched = [];
    private int _currentResourceCount;

    /// <summary>Items handed out that are still on their way to him: saved as the chest's, or a restart would lose them.</summary>
    private int _handingOut;
    private bool _isInteract;
    private bool _isUpdateDropPoint;
    private bool _isLoaded;
    private DelayedCall? _tweenUpdateDropPoint;
    private Player _player = null!;

    /// <summary>Raised for each item handed out.</summary>
    public event Action? onCollect;

    public int Count => _currentResourceCount;

    /// <summary>Items handed out that have not reached him yet; they are still the chest's.</summary>
    public int OnTheWay => _handingOut;

    public int Capacity => _capacity;

    protected override void OnCreate()
    {
        _player = DiNodeExternal.Get<Player>()!;
        _icon.Sprite = _item.icon;
        RefreshCounter();
        if (_paddock == null)
            return;

        _paddock.onAddAnimal += Watch;
        _paddock.OnRestoreAnimal += Watch;
        foreach (var animal in _paddock.Animals)
            Watch(animal);
    }

    protected override void OnStart() => Load();

    protected override void OnDestroy()
    {
        if (_paddock == null)
            return;

        _paddock.onAddAnimal -= Watch;
        _paddock.OnRestoreAnimal -= Watch;
    }

    protected override void OnFrame()
    {
        if (!_isUpdateDropPoint)
            return;

        var player = _player.Transform.Position;
        var towardsPlayer = (player - Transform.Position).Normalized;
        _dropPoint.Position = player + DropPointLift - _offsetDrop * towardsPlayer;
    }

    /// <summary>Hands the player one item, unless one is on its way, the chest is empty or he has no room.</summary>
    public void PlayerInteract()
    {
        if (_isInteract || _currentResourceCount <= 0)
            return;

        if (
            _dropItem.Get<PickUpItemTweakable>() is not { } template
            || !_player.inventory.CanAddElement(template.resourceType)
        )
            return;

        _tweenUpdateDropPoint?.Cancel();
        _isInteract = true;
        _isUpdateDropPoint = true;
        Bounce(BounceSeconds);
        CallAfter(
            BounceSeconds,
            () =>
            {
                Stream(DropResource());
                _isInteract = false;
                _tweenUpdateDropPoint = CallAfter(
                    FollowSeconds,
                    () => _isUpdateDropPoint = false,
                    realTime: true
                );
            },
            realTime: true
        );
    }

    /// <summary>One item lands in the chest, if there is room.</summary>
    public void AddResource2()
    {
        Bounce(BounceSeconds);
        AddOne();
    }

    /// <summary>Fills the chest to its capacity.</summary>
    public void AddResources()
    {
        while (HasFreeSlots())
            AddOne();
    }

    public void RemoveResource()
    {
        if (_currentResourceCount <= 0)
            return;

        _currentResourceCount--;
        RefreshCounter();
    }

    /// <summary>Items on their way to him keep their places, so that one he cannot take always fits back in.</summary>
    public bool HasFreeSlots() => _currentResourceCount + _handingOut < _capacity;

    /// <summary>Nothing before its first frame, when it has not read its record and must not write over it.</summary>
    public object? Save() =>
        _isLoaded
            ? new SaveData { isDone = true, countResources = _currentResourceCount + _handingOut }
            : null;

    private void Watch(Animal animal)
    {
        if (_watched.Add(animal))
            animal.OnDropItem += Collect;
    }

    /// <summary>A drop jumps into the chest; a full chest destroys it at once.</summary>
    private void Collect(SceneObject drop)
    {
        if (IsDestroyed || !HasFreeSlots())
        {
            drop.Destroy();
            return;
        }

        if (drop.Get<PickUpItemTweakable>() is { } pickUp)
        {
            pickUp.SetInteractive(false);
            pickUp.PrepareForTween();
        }
        else
            drop.Get<Collider>()?.Enabled = false;
        drop.Transform.TweenJump(Transform.Position, CollectJumpPower, CollectJumpSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                drop.Destroy();
                if (!IsDestroyed)
                    AddResource2();
            });
    }

    private void AddOne()
    {
        if (!HasFreeSlots())
            return;

        _currentResourceCount++;
        RefreshCounter();
    }

    private void RefreshCounter()
    {
        _textCounter.Text = string.Format(CounterFormat, _currentResourceCount, _capacity);
        for (int i = 0; i < _shownItems.Count; i++)
        {
            bool isShown = i < _currentResourceCount;
            if (_shownItems[i].ActiveSelf != isShown)
                _shownItems[i].SetActive(isShown);
        }
    }

    private void Bounce(float seconds)
    {
        Transform.KillTweens();
        Tween
            .Sequence()
            .Then(Transform.TweenScale(BounceScale, seconds).From(Vector3.One).WithEase(Ease.OutCubic))
            .Then(Transform.TweenScale(1f, seconds / 2f).WithEase(Ease.Linear))
            .WithTarget(Transform);
    }

    /// <summary>Takes one item out as a pick-up at the spawn point, lit and not to be touched.</summary>
    private PickUpItemTweakable DropResource()
    {
        RemoveResource();
        var drop = _dropItem.Clone(_spawnPoint.Position, Quaternion.Identity).Get<PickUpItemTweakable>()!;
        drop.SetOutline(true);
        drop.SetInteractive(false);
        drop.Get<Collider>()?.Enabled = false;
        onCollect?.Invoke();
        return drop;
    }

    /// <summary>
    /// The item pops out and jumps into his hands. It flies on its own, so a chest switched off loses nothing; when
    /// it lands and he has no room left, as when other goods filled his backpack meanwhile, it goes back into the chest.
    /// </summary>
    private void Stream(PickUpItemTweakable drop)
    {
        var graphic = drop.Graphic;
        graphic.KillTweens();
        var scale = graphic.LocalScale;
        graphic.TweenScale(scale, StreamGrowSeconds).From(scale * StreamStartScale).WithEase(Ease.Linear);
        _handingOut++;
        drop.StartRoutine(
            Jump(
                drop.Transform,
                () =>
                {
                    _handingOut--;
                    if (_player.inventory.CanAddElement(drop.resourceType))
                        drop.InstantToPlayer(_player);
                    else
                        TakeBack(drop);
                }
            )
        );
    }

    private void TakeBack(PickUpItemTweakable drop)
    {
        drop.SceneObject.Destroy();
        if (!IsDestroyed)
            AddResource2();
    }

    private IEnumerator<Wait> Jump(Transform moved, Action onComplete)
    {
        var start = moved.Position;
        for (float t = Time.Delta / StreamJumpSeconds; t <= 1f; t += Time.Delta / StreamJumpSeconds)
        {
            float height = StreamJumpPower * _jumpAnimationCurveY.Evaluate(t);
            var target = _dropPoint.TransformPoint(Vector3.Up * height) + Vector3.Up;
            moved.Position = start + (target - start) * Maths.Clamp01(_jumpAnimationCurveXZ.Evaluate(t));
            yield return Wait.Frame;
        }
        onComplete();
    }

    /// <summary>A count above the capacity is cut at the capacity.</summary>
    private void Load()
    {
        _isLoaded = true;
        if (!this.LoadData(out SaveData record) || !record.isDone)
            return;

        for (int i = 0; i < record.countResources; i++)
            AddOne();
    }

    public struct SaveData
    {
        /// <summary>Always true when written.</summary>
        public bool isDone;

        public int countResources;
    }
}
