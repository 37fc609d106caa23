/*
 * Runs a cart's cycle: it holds pick-ups, throws them to the player as a reward, hides, and fills
 * itself again after a wait. OnCreate records the layout of the pick-ups placed under the cart,
 * PlayReceiveReward starts the GiveAway routine, and that routine schedules Reload, which clones
 * new pick-ups into the recorded layouts. Two flags carry the state between these steps:
 * _isGivingAway is set when the throw begins and _isReload once the cart is empty, and Reload
 * clears both.
 */
using Core.Advertisement;

namespace Client;

/// <summary>A cart loaded with pick-ups that the player may have for a rewarded advertisement. It loads again later.</summary>
public sealed class CartResources : Component
{
    public const string Placement = "cart_resource";

    private const float SecondsPerThrow = 0.03f;

    /// <summary>Its children are the pick-ups on the cart.</summary>
    [Setting]
    internal Transform _resourceParent = null!;

    [Setting]
    internal Transform _viewTransform = null!;

    /// <summary>
    /// The total given out by one load, not the number of pick-ups: GiveAway splits it over however
    /// many children there are.
    /// </summary>
    [Setting]
    internal int _resouceCount = 10;

    [Setting]
    internal float _reloadDuration = 5f;

    [Setting]
    internal DataAsset _resourceType = null!;

    [Setting]
    internal PickUpResource _pickUpResourcePrefab = null!;

    [Setting]
    internal bool _hideAtStart;

    private readonly List<Layout> _resourcesTransform = [];
    /// <summary>
    /// Set in OnCreate when the cart is off after onPreInit; from then on OnEnable switches it off
    /// again.
    /// </summary>
    private bool _lockActivate;
    private bool _isReload;
    private float _reloadsAt;

    // From the reward until it is loaded again, so that nothing is spent on an empty cart.
    private bool _isGivingAway;

    /// <summary>Raised for each cart as it is created, before anything else, so that a table can set it up.</summary>
    public static event Action<CartResources>? onPreInit;

    public int resourceCount
    {
        get => _resouceCount;
        set => _resouceCount = value;
    }

    public float reloadDuration
    {
        get => _reloadDuration;
        set => _reloadDuration = value;
    }

    public IInventoryElement resourceType => (IInventoryElement)_resourceType;

    /// <summary>Seconds until an empty cart is loaded again; 0 while it has its load.</summary>
    public float reloadTimeLeft => _isReload ? MathF.Max(_reloadsAt - Time.Now, 0f) : 0f;

    /// <summary>
    /// Also false while _hideAtStart keeps the model off, so no reward can be taken before Show.
    /// </summary>
    public bool isShowed => !_isReload && !_isGivingAway && _viewTransform.SceneObject.ActiveSelf;

    protected override void OnCreate()
    {
        _lockActivate = false;
        // Handlers may change the type, the count or the active state, so they run before OnCreate
        // reads them.
        onPreInit?.Invoke(this);
        if (!SceneObject.ActiveSelf)
        {
            _lockActivate = true;
            return;
        }

        foreach (var child in _resourceParent.Children)
        {
            // Recorded even for a child without a PickUpResource, so Reload puts a pick-up in its
            // place too.
            _resourcesTransform.Add(new(child.LocalEulerAngles, child.LocalPosition, child.LocalScale));
            if (child.TryGet(out PickUpResource? pickUp))
                pickUp.SetResourceType(resourceType);
            else
                Log.Error(
                    "CartResources.OnRewardedAdComplete child resource not have the PickUpResource script"
                );
        }
        if (_hideAtStart)
            _viewTransform.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (_lockActivate)
            SceneObject.SetActive(false);
    }

    /// <summary>
    /// Pick-ups already on the cart keep the type they were given; the new one reaches them with
    /// the next Reload. Throws when the element is not a DataAsset.
    /// </summary>
    public void SetResourceType(IInventoryElement element) => _resourceType = (DataAsset)element;

    public void OnRvClick() =>
        AdvertisingAdapter.ShowRewardedAd(
            earned =>
            {
                if (earned)
                    PlayReceiveReward();
            },
            Placement
        );

    public void OnRewardedAdComplete(bool earned)
    {
        if (earned)
            PlayReceiveReward();
    }

    /// <summary>Throws the load to the player; does nothing while the cart is empty.</summary>
    public void PlayReceiveReward()
    {
        if (!isShowed)
            return;

        // Set before the routine starts, so that a second call returns above and the load is
        // thrown once.
        _isGivingAway = true;
        if (Settings.GetSettings().isDebug)
            Log.Info("show_resources_reward " + resourceType.name);
        Corvane.trackEvent("show_resources_reward", resourceType.name);
        StartRoutine(GiveAway());
    }

    public void Show()
    {
        var model = _viewTransform.SceneObject;
        if (model.ActiveSelf || _isReload)
            return;

        model.SetActive(true);
        _viewTransform.TweenScale(1f, 0.3f).From(Vector3.Zero).WithEase(Ease.OutBack);
    }

    public void Reload()
    {
        // Both flags are cleared first, because Show returns early while _isReload is set.
        // Children still on the cart are not removed, so this expects an emptied one.
        _isReload = false;
        _isGivingAway = false;
        foreach (var layout in _resourcesTransform)
        {
            var pickUp = _pickUpResourcePrefab.Clone(_resourceParent);
            pickUp.Transform.LocalEulerAngles = layout.EulerAngles;
            pickUp.Transform.LocalPosition = layout.Position;
            pickUp.Transform.LocalScale = layout.Scale;
            pickUp.SetResourceType(resourceType);
        }
        Show();
    }

    /// <summary>Splits a count into shares that add up to it; the last share takes what the others leave.</summary>
    public static List<int> DivideIntoSeparateNunbers(int count, int parts)
    {
        var shares = new List<int>(Math.Max(parts, 0));
        float sum = 0f;
        int given = 0;
        for (int i = 0; i < parts; i++)
        {
            if (i == parts - 1)
            {
                shares.Add(count - given);
                break;
            }
            // The fraction lost by rounding down is carried to the next share: 10 in 4 parts gives
            // 2 (0.5 left), 3, 2, and then 10 - 7 = 3 for the last, which also absorbs any float
            // error.
            sum += (float)count / parts;
            int share = (int)MathF.Floor(sum);
            sum -= share;
            given += share;
            shares.Add(share);
        }
        return shares;
    }

    private IEnumerator<Wait> GiveAway()
    {
        foreach (var emitter in GetAllInChildren<ParticleEmitter>())
            emitter.Stop();

        int count = _resourceParent.Children.Count;
        var shrink = Tween
            .Sequence()
            .Then(_viewTransform.TweenScale(0.85f, 0.1f).WithEase(Ease.InOutSine))
            .Then(_viewTransform.TweenScale(1f, 0.1f).WithEase(Ease.InOutSine))
            .ThenWait(count * SecondsPerThrow + 0.5f)
            .Then(_viewTransform.TweenScale(0f, 0.2f).WithEase(Ease.InOutSine))
            .WithTarget(_viewTransform);

        var amounts = DivideIntoSeparateNunbers(_resouceCount, count);
        // Goes from the last child down, so that a pick-up leaving the parent does not shift the
        // indices of those still to be thrown.
        for (int i = count - 1; i >= 0; i--)
        {
            if (_resourceParent.Children[i].TryGet(out PickUpResource? pickUp))
            {
                pickUp.SetResourceAmount(amounts[i]);
                var aside = Quaternion.Euler(0f, Rand.Range(0f, 360f), 0f) * Vector3.Forward;
                pickUp.JumpToPointAndFlyToPlayer(Transform.Position + aside * Rand.Range(2f, 4f));
            }
            // The count is still i + 1 if child i stayed under the parent, and the next throw
            // follows after 0.03 s; if it left, after 0.06 s.
            yield return Wait.Seconds(
                _resourceParent.Children.Count == i + 1 ? SecondsPerThrow : 2f * SecondsPerThrow
            );
        }

        yield return Wait.Seconds(0.5f);
        // Ends the sequence here, or it could go on scaling a view that Show later grows from
        // zero.
        shrink.Kill();
        _viewTransform.SceneObject.SetActive(false);
        _isReload = true;
        // Emptied at 100 with a duration of 5, reloadTimeLeft reads 3 at 102 and Reload comes at
        // about 105. Changing reloadDuration meanwhile affects only the next round.
        _reloadsAt = Time.Now + _reloadDuration;
        CallAfter(_reloadDuration, Reload);
    }

    private readonly record struct Layout(Vector3 EulerAngles, Vector3 Position, Vector3 Scale);
}
