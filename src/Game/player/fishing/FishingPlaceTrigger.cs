/*
 * Keeps the stock and the refill clock of one place and shows both over it. A collider that enters
 * the trigger is passed to its IFishingPlaceCollision handler. The tap game then hides the marker,
 * takes fish out one by one and calls StartRestoreTimer when none are left. From there OnFrame
 * counts up to RestoreSeconds and ResetFishCount fills the place again.
 */
namespace Client;

/// <summary>A place to fish from, with a stock of fish that refills a while after it runs out.</summary>
public sealed partial class FishingPlaceTrigger : Component, ISaveable
{
    /// <summary>
    /// Also the upper limit for a saved refill time, so after lowering it a record with more
    /// seconds is rejected and the place starts full.
    /// </summary>
    internal const float RestoreSeconds = 60f;

    [Setting]
    internal Transform _fxPlace = null!;

    [Setting]
    internal SceneObject _uiTimer = null!;

    [Setting]
    internal UiImage _fillImage = null!;

    [Setting]
    internal SceneObject _uiFishCount = null!;

    [Setting]
    internal UiImage _fishImage = null!;

    [Setting]
    internal UiLabel _fishCountText = null!;

    [Setting]
    internal Collider _trigger = null!;

    [Setting]
    internal Transform _lookAtPoint = null!;

    [Setting]
    internal DefaultItem _inventoryDefaultElement = null!;

    /// <summary>
    /// A saved stock above this number is rejected as well.
    /// </summary>
    public int countFish = 5;

    private ItemView? _caightFishPrefab;
    private int _currentCountFish;
    private bool _isEmpty;
    private float _timer;

    public Transform lookAtPoint => _lookAtPoint;
    public DefaultItem InventoryDefaultElement => _inventoryDefaultElement;
    public ItemView? CaughtFishPrefab => _caightFishPrefab;
    public int CurrentCountFish => _currentCountFish;
    public bool IsEmpty => _isEmpty;

    protected override void OnCreate()
    {
        _fishImage.Sprite = _inventoryDefaultElement.icon;
        // Must come before LoadRecord, which changes the full stock only when a fitting record
        // exists; the other way round it would wipe what was loaded.
        ResetFishCount();
        LoadRecord();
    }

    protected override void OnStart() =>
        _caightFishPrefab = _inventoryDefaultElement.GetTemplate("view")?.Get<ItemView>();

    protected override void OnFrame()
    {
        if (!_isEmpty)
            return;

        // StartRestoreTimer leaves the count and the marker showing, so the first frame of a
        // refill hides them.
        if (_uiFishCount.ActiveSelf)
            _uiFishCount.SetActive(false);
        if (_fxPlace.SceneObject.ActiveSelf)
            _fxPlace.SceneObject.SetActive(false);
        _timer += Time.Delta;
        // Fifteen seconds into a refill of 60 fill a quarter of the picture.
        float share = _timer / RestoreSeconds;
        if (_fillImage.FillAmount != share)
            _fillImage.FillAmount = share;
        if (_timer > RestoreSeconds)
            ResetFishCount();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (HandlerOf(other) is not { } handler)
            return;
        Log.Info($"Enter {other.Name}");
        handler.Enter(this);
    }

    protected override void OnTriggerExit(Collider other) => HandlerOf(other)?.Exit(this);

    /// <summary>Shows the marker and the stock, or hides them while someone fishes.</summary>
    public void DisableUI(bool status)
    {
        _fxPlace.SceneObject.SetActive(!status);
        _uiFishCount.SetActive(!status);
    }

    /// <summary>
    /// Does not stop at zero or start the refill; the caller checks CurrentCountFish after each
    /// catch.
    /// </summary>
    public void UpdateCountFish()
    {
        _currentCountFish--;
        WriteCount();
    }

    /// <summary>
    /// Leaves _timer alone: it is zero since the last reset, and LoadRecord sets it after this
    /// call. The trigger stays off so that nobody can enter an empty place.
    /// </summary>
    public void StartRestoreTimer()
    {
        _isEmpty = true;
        _trigger.Enabled = false;
        _uiTimer.SetActive(true);
    }

    public void ResetFishCount()
    {
        (_isEmpty, _timer, _currentCountFish) = (false, 0f, countFish);
        _uiTimer.SetActive(false);
        _trigger.Enabled = true;
        WriteCount();
        DisableUI(false);
    }

    private void WriteCount() => _fishCountText.Text = $"{_currentCountFish}/{countFish}";

    // His sensors hang on his body too; only his own collider stands at the place.
    private static IFishingPlaceCollision? HandlerOf(Collider collider) =>
        collider.IsTrigger
            ? null
            : collider.Get<IFishingPlaceCollision>() ?? collider.AttachedBody?.Get<IFishingPlaceCollision>();
}
