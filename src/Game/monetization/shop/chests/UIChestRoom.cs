using Core.Advertisement;

namespace Core;

/// <summary>
/// The chest room: three keys to spend on nine chests, each of which gives coins, or once a visit the best treasure,
/// a skin of the shop. Out of keys, an advertisement gives three more, twice in the room's life.
/// </summary>
public sealed class UIChestRoom : UIScreen
{
    public const string AdPlacement = "chest_room";
    public const int ChestCount = 9;
    public const int KeysPerTurn = 3;

    /// <summary>After this many refills, running out of keys closes the room.</summary>
    public const int MostAttempts = 2;

    [Setting]
    internal UiGroup chestRoomGroup = null!;

    /// <summary>The part where a chest is chosen: the keys and the best treasure.</summary>
    [Setting]
    internal UiGroup choseChestGroup = null!;

    /// <summary>The decline button's label; the button is its parent.</summary>
    [Setting]
    internal UiLabel noThanksText = null!;

    [Setting]
    internal UiRect chestsGrid = null!;

    /// <summary>One per key of the room; child 0 of each is the key's picture.</summary>
    [Setting]
    internal List<UiRect> keysIcons = [];

    [Setting]
    internal UiImage bestTreasureIcon = null!;

    [Setting]
    internal UiImage bestRubies = null!;

    [Setting]
    internal PerfectButtonAnimation GetKeyAD = null!;

    [Setting]
    internal UiGroup treasurePopupGroup = null!;

    [Setting]
    internal UiRect treasurePopup = null!;

    [Setting]
    internal UiImage treasurePopupIcon = null!;

    [Setting]
    internal SceneObject popupRays = null!;

    [Setting]
    internal List<ChestTreasure> chestTreasures = [];

    [Setting]
    internal UIChest chestPrefab = null!;

    /// <summary>The chests can be opened.</summary>
    public bool ready;

    /// <summary>Advertisement refills so far, over the life of the room.</summary>
    public int attempt;

    /// <summary>Keys left in the room.</summary>
    public int collectedKeys;

    public bool bestRewardDone;

    public List<UIChest> chests = [];

    public ISkin? bestTreasure;

    /// <summary>Raised as the room closes.</summary>
    public Action? onChestRoomClose;

    private ICurrencyVallet? currencyInterface;

    private DelayedCall? noThanksTween;

    /// <summary>
    /// While open, the key counter holds the room's keys, saved as each is spent: a run that ends in the room cannot
    /// spend them again. A coin prize's key counts as held until its coins are paid, so that it is never lost unpaid.
    /// </summary>
    private bool _holdsCounter;

    private int _unpaidPrizes;

    /// <summary>Counts the openings, so that coins paid after the room closed leave a later visit's count alone.</summary>
    private int _visit;

    /// <summary>Whether the screen's camera drew orthographically before the room asked it to.</summary>
    private bool _cameraWasOrthographic = true;

    private UiButton NoThanksButton => noThanksText.Transform.Parent!.SceneObject.Get<UiButton>()!;

    private static UIMoneys? Moneys => UIManager.GetModule<UIMoneys>();

    protected override void OnCreate()
    {
        currencyInterface = User.GetData();
        InitializeChestRoom();
    }

    protected override void OnEnable() => Reset();

    public void InitializeChestRoom()
    {
        for (int index = 0; index < ChestCount; index++)
        {
            var chest = chestPrefab.Clone(chestsGrid);
            chest.SceneObject.Name = $"Chest {index + 1}";
            chest.chestRoom = this;
            chests.Add(chest);
        }
    }

    public override void Reset()
    {
        noThanksText.KillTweens();
        // Transparent in its own colour, which must read on the card once it fades in.
        noThanksText.Color = noThanksText.Color.WithAlpha(0f);
        // Unseen, it must not be touched: it lies under the keys and the prize.
        noThanksTween?.Cancel();
        NoThanksButton.Interactable = false;
        bestRewardDone = false;
        bestTreasure = null;
        choseChestGroup.KillTweens();
        choseChestGroup.Alpha = 1f;
        GetKeyAD.Transform.KillTweens();
        GetKeyAD.Transform.LocalScale = Vector3.Zero;
        foreach (var chest in chests)
            chest.ResetChest();
        foreach (var key in keysIcons)
            KeyPicture(key).LocalScale = Vector3.One;
    }

    /// <summary>Opens with three keys and a skin of the shop as the best treasure.</summary>
    public void OpenChestRoom(ISkin? winSkin)
    {
        // The counters are the HUD's, and stay after the room: the coins of the chests fly into them.
        Moneys?.Show();
        Log.Info("yes");
        AudioHandler.PlayClip("chestRoom_open");
        SceneObject.SetActive(true);
        canvas.KillTweens();
        canvas.Interactable = true;
        canvas.Alpha = 1f;
        chestRoomGroup.SceneObject.SetActive(true);
        chestRoomGroup.KillTweens();
        chestRoomGroup.TweenAlpha(1f, 0.8f).From(0f).InRealTime();
        if (UiCamera is { } camera)
        {
            _cameraWasOrthographic = camera.Orthographic;
            camera.Orthographic = true;
        }
        collectedKeys = KeysPerTurn;
        (_holdsCounter, _unpaidPrizes) = (true, 0);
        _visit++;
        for (int index = 0; index < chests.Count; index++)
            chests[index].ShowChest(0.1f * index);
        for (int index = 0; index < keysIcons.Count; index++)
            GrowKey(keysIcons[index], 1.5f + 0.15f * index);
        ready = false;
        CallAfter(
            1.5f,
            () =>
            {
                ready = true;
                AudioHandler.PlayClip("chestRoom_showKeys");
            },
            realTime: true
        );
        bestTreasure = winSkin;
        bestTreasureIcon.Sprite = winSkin?.GetIcon();
        treasurePopupIcon.Sprite = winSkin?.GetIcon();
        ShowBestPrize(skinToWin: winSkin != null);
    }

    /// <summary>Gives an opened chest its treasure, which shows after <paramref name="delay"/> seconds.</summary>
    public void GiveTreasure(UIChest chest, float delay)
    {
        int roll = Rand.Range(0, 100);
        bool chance = attempt switch
        {
            0 => roll < 11,
            1 => roll < 51,
            _ => false,
        };
        bool lastKeyOfFirstTurn = collectedKeys == 1 && attempt == 0;
        if (
            bestTreasure is { } best
            && !bestRewardDone
            && (chance || attempt == MostAttempts || lastKeyOfFirstTurn)
        )
        {
            chest.FillTreasure(best.GetIcon(), 0f);
            UIManager.GetModule<UIShop>()?.BuyInstant(best.GetName(), select: true);
            bestRewardDone = true;
            CallAfter(
                delay + 0.2f,
                () =>
                {
                    ShowPopup();
                    ShowBestPrize(skinToWin: false);
                },
                realTime: true
            );
        }
        else if (chestTreasures.Count > 0)
        {
            var treasure = chestTreasures[Rand.Range(0, chestTreasures.Count)];
            chest.FillTreasure(treasure.icon, treasure.count);
            chest.chestTreasure = treasure;
            _unpaidPrizes++;
            int visit = _visit;
            CallAfter(delay + 0.2f, () => PayCoins(chest, treasure, visit), realTime: true);
        }

        collectedKeys--;
        KeepKeys();
        if (collectedKeys >= 0 && collectedKeys < keysIcons.Count)
            KeyPicture(keysIcons[collectedKeys]).TweenScale(0f, 0.25f).WithDelay(0.3f);
        if (collectedKeys <= 0)
            CallAfter(delay + 0.5f, ShowOptions, realTime: true);
    }

    /// <summary>Out of keys: more for an advertisement, or, after the last refill, the room closes.</summary>
    public void ShowOptions()
    {
        if (attempt >= MostAttempts)
        {
            CallAfter(1.7f, CloseChestRoom, realTime: true);
            return;
        }

        GetKeyAD.Transform.KillTweens();
        GetKeyAD
            .Transform.TweenScale(1f, 0.5f)
            .WithEase(Ease.OutBack)
            .OnComplete(() =>
            {
                if (GetKeyAD != null)
                    GetKeyAD.PlayAnimation();
            });
        choseChestGroup.KillTweens();
        choseChestGroup.TweenAlpha(0f, 0.35f);
        NoThanksButton.Interactable = false;
        noThanksTween?.Cancel();
        noThanksTween = CallAfter(
            3f,
            () =>
            {
                NoThanksButton.Interactable = true;
                noThanksText.TweenAlpha(0.5f, 1f).InRealTime();
            },
            realTime: true
        );
    }

    public void AddKeys_Watch() => AdvertisingAdapter.ShowRewardedAd(AddKeys_Callback, AdPlacement);

    /// <summary>A failed advertisement leaves the options shown.</summary>
    public void AddKeys_Callback(bool success)
    {
        if (!success)
            return;

        GetKeyAD.Transform.KillTweens();
        noThanksText.KillTweens();
        choseChestGroup.KillTweens();
        noThanksTween?.Cancel();
        GetKeyAD.StopAnimation();
        GetKeyAD.Transform.TweenScale(0f, 0.35f);
        choseChestGroup.TweenAlpha(1f, 0.35f);
        noThanksText.TweenAlpha(0f, 0.35f);
        NoThanksButton.Interactable = false;
        AudioHandler.PlayClip("chestRoom_showKeys");
        attempt++;
        collectedKeys = KeysPerTurn;
        KeepKeys();
        for (int index = 0; index < keysIcons.Count; index++)
        {
            KeyPicture(keysIcons[index]).LocalScale = Vector3.One;
            GrowKey(keysIcons[index], 0.15f * index);
        }
    }

    /// <summary>Tells of the best treasure won, over the chests.</summary>
    private void ShowPopup()
    {
        treasurePopupGroup.SceneObject.SetActive(true);
        treasurePopupGroup.KillTweens();
        treasurePopupGroup.TweenAlpha(1f, 0.35f).From(0f);
        treasurePopup.KillTweens();
        treasurePopup.LocalScale = Vector3.Zero;
        treasurePopup.TweenScale(1f, 0.45f).WithEase(Ease.OutBack);
        popupRays.SetActive(true);
    }

    public void ClosePopup()
    {
        treasurePopupGroup.KillTweens();
        treasurePopupGroup.TweenAlpha(0f, 0.35f);
        treasurePopup.KillTweens();
        treasurePopup
            .TweenScale(0f, 0.35f)
            .WithDelay(0.1f)
            .OnComplete(() => treasurePopupGroup.SceneObject.SetActive(false));
    }

    /// <summary>The key counter keeps the keys left, and the room fades away.</summary>
    public void CloseChestRoom()
    {
        if (!SceneObject.ActiveSelf)
            return;

        _holdsCounter = false;
        if (UIManager.GetModule<UIKeys>() is { } keys)
        {
            keys.KeepKeys(collectedKeys);
            keys.UpdateKeys(sfx: false);
        }
        if (UiCamera is { } camera)
            camera.Orthographic = _cameraWasOrthographic;
        ready = false;
        onChestRoomClose?.Invoke();
        GetKeyAD.StopAnimation();
        foreach (var chest in chests)
            chest.HideChest();
        chestRoomGroup.KillTweens();
        chestRoomGroup
            .TweenAlpha(0f, 0.3f)
            .WithDelay(0.1f)
            .InRealTime()
            .OnComplete(() =>
            {
                chestRoomGroup.SceneObject.SetActive(false);
                SceneObject.SetActive(false);
            });
    }

    private void PayCoins(UIChest chest, ChestTreasure treasure, int visit)
    {
        currencyInterface?.AddMoneys(treasure.count, MoneyType.SoftCurrency, animateTime: 0f);
        if (visit == _visit)
            _unpaidPrizes--;
        KeepKeys();
        // From the label, which keeps its amount: the chest tells what it gave.
        Moneys?.FlyMoneys(chest.AmountLabel.Rect, treasure.count, MoneyType.SoftCurrency);
        AudioHandler.PlayClip("moneyGet");
    }

    /// <summary>
    /// Saves the counter with the keys still to spend, and shows them on it; once the room has closed the counter is
    /// its own.
    /// </summary>
    private void KeepKeys()
    {
        if (_holdsCounter && UIManager.GetModule<UIKeys>() is { } keys)
        {
            keys.KeepKeys(collectedKeys + _unpaidPrizes);
            keys.UpdateKeys(sfx: false);
        }
        else
            User.GetData().SaveData();
    }

    /// <summary>The skin still to be won, or coins once it is won or when there is none: never a prize already had.</summary>
    private void ShowBestPrize(bool skinToWin)
    {
        bestTreasureIcon.SceneObject.SetActive(skinToWin);
        bestRubies.SceneObject.SetActive(!skinToWin);
    }

    private static Transform KeyPicture(UiRect key) => key.Children[0];

    private static void GrowKey(UiRect key, float delay)
    {
        key.KillTweens();
        key.LocalScale = Vector3.Zero;
        key.TweenScale(1f, 0.45f).WithEase(Ease.OutBack).WithDelay(delay);
    }

    private Camera? UiCamera => UIManager.instance.mainCanvas.Camera;

    /// <summary>A coin treasure that a chest may hold.</summary>
    public sealed record ChestTreasure(string treasureName, Sprite icon, int count);
}
