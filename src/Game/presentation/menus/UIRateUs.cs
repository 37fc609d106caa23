using Cobbleholm.Publisher;

namespace Client;

/// <summary>Asks for a rating once per run, until the player has given one or declined three times.</summary>
public sealed class UIRateUs : UIScreen
{
    private const string DaysKey = "RateUs_DaysPassed";
    private const string TimestampKey = "RateUs_TimeStamp";
    private const string AttemptsKey = "RateUs_Attempts";
    private const string EventName = "rate_us";
    private const int MaxAttempts = 3;
    private const int TopRating = 5;
    private const float SecondsPerDay = 86_400f;
    private const float ThanksSeconds = 2f;

    /// <summary>Where the thanks shows, in canvas units from the middle: over the hero's head.</summary>
    private static readonly Vector3 ThanksPlace = new(0f, 160f, 0f);

    /// <summary>How long the player must have been free before it opens, so that it cuts into nothing he does.</summary>
    private const float FreeSeconds = 2f;

    private static bool InitedAtAppStart;

    /// <summary>What is left of the delay; it carries over from scene to scene.</summary>
    private static float PopupCurrentTimer;

    [Setting]
    internal UiButton rateUsButton = null!;

    [Setting]
    internal List<UiRect> stars = [];

    /// <summary>The layers of windows that the player opens; while one of theirs is open, it waits.</summary>
    [Setting]
    internal Transform[] _windowLayers = [];

    private int daysPassed;
    private string timestamp = "";
    private int rating;
    private int totalCount;
    private UIScreen[]? _windows;
    private Tween? _waitForFreePlayer;
    private float _freeTime;

    public void InitializeRateUs()
    {
        User.GetData().onDataSaved += SaveCounters;
        LoadCounters();
        if (!InitedAtAppStart)
        {
            InitedAtAppStart = true;
            PopupCurrentTimer = Corvane.gameConfig.rateUsShowDelay;
            StartCountdown();
        }
        else if (PopupCurrentTimer > 0f)
        {
            StartCountdown();
        }
    }

    public bool RateUsAvaialble() => totalCount < MaxAttempts;

    /// <summary>Opens the prompt as soon as no other popup is open, unless the player has taken up something meanwhile.</summary>
    public void ShowWithParent() =>
        Popups.Show<UIRateUs>(prompt =>
        {
            if (prompt.IsPlayerFree())
                prompt.Show();
            else
                prompt.WaitForFreePlayer();
        });

    /// <summary>It comes up by itself, so it waits until nothing is open and the player has been idle for a moment.</summary>
    public void WaitForFreePlayer()
    {
        _waitForFreePlayer?.Kill();
        _waitForFreePlayer = Tween.Value(0f, 1f, 1f, _ => ShowOnceFree()).Forever().WithTarget(this);
    }

    /// <summary>No window, popup or station's offer is open, the HUD shows, and he stands idle with nothing held.</summary>
    public bool IsPlayerFree() =>
        !Array.Exists(Windows, static window => window.SceneObject.ActiveInHierarchy)
        && !Popups.HasActivePopup()
        && !UpgradePanel.IsAnyExpanded()
        && UIManager.GetModule<UIGame>() is { SceneObject.ActiveInHierarchy: true }
        && !Input.HasTouch
        && Input.Stick == Vector2.Zero
        && Player.GetState() == Player.State.Movement
        && !Player.IsMoving();

    public override void Show()
    {
        if (!RateUsAvaialble())
            return;

        base.Show();
        Log.Info("rateus");
    }

    public void SetStar(int index)
    {
        for (var i = 0; i < stars.Count; i++)
            stars[i].SceneObject.SetActive(i < index);
        rating = index;
        rateUsButton.Interactable = true;
    }

    public void RateUs()
    {
        AudioHandler.PlayClip("click");
        Log.Info($"{rating}");
        if (rating == TopRating)
            Browser.Open(Settings.GetSettings().gameURL);
        bool rated = rating > 0;
        Hide();
        if (rated)
            Thank();
    }

    public override void Hide()
    {
        AudioHandler.PlayClip("click_close");
        Corvane.showCustomRateAppPopup(rating);
        Corvane.trackEvent(EventName, rating);
        UIDebugEventLogs.Show("track event: show_rate_us " + rating);
        base.Hide();
        CountAttempt();
        rating = 0;
    }

    public void CountAttempt()
    {
        daysPassed = 0;
        totalCount = rating > 0 ? MaxAttempts : totalCount + 1;
    }

    /// <summary>Asks through the system's own prompt instead.</summary>
    public static bool ShowIOSRateUs()
    {
        Corvane.showRateAppPopup();
        Corvane.trackEvent(EventName, -1);
        UIDebugEventLogs.Show("track event: show_rate_us " + -1);
        return false;
    }

    /// <summary>A word of thanks for a rating, which fades by itself.</summary>
    private static void Thank() =>
        UIManager
            .GetModule<UIPopups>()
            ?.ProceedPopup<TextPopup>(ThanksSeconds, Vector2.One)
            ?.SetText(LocalizationUtilities.GetString("rate_thanks", "Thank you!"), fontSize: 44)
            .SetPositionData(PopupSpace.CanvasSpace, ThanksPlace)
            .SetAnimation(PopupAnimation.PunchScale);

    private UIPopupsParent Popups => GetInParents<UIPopupsParent>()!;

    private Player Player => field ??= DiNodeExternal.Get<Player>()!;

    private UIScreen[] Windows =>
        _windows ??= [
            .. _windowLayers.SelectMany(layer => layer.GetAllInChildren<UIScreen>(includeInactive: true)),
        ];

    // The free time is counted during the delay too, so that an idle player is asked on time. The count runs
    // evenly: what it holds is the seconds truly left, which the next scene's prompt counts down from.
    private void StartCountdown() =>
        Tween
            .Value(
                PopupCurrentTimer,
                0f,
                PopupCurrentTimer,
                left =>
                {
                    PopupCurrentTimer = left;
                    CountFreeTime();
                }
            )
            .WithEase(Ease.Linear)
            .WithTarget(this)
            .OnComplete(WaitForFreePlayer);

    private void ShowOnceFree()
    {
        if (CountFreeTime() < FreeSeconds)
            return;

        _waitForFreePlayer?.Kill();
        ShowWithParent();
    }

    private float CountFreeTime() =>
        _freeTime = IsPlayerFree() && Popups.CanCallWaitCallback() ? _freeTime + Time.Delta : 0f;

    private void LoadCounters()
    {
        daysPassed = Preferences.GetInt(DaysKey);
        timestamp = Preferences.GetString(TimestampKey);
        totalCount = Preferences.GetInt(AttemptsKey);

        var isNewDay =
            timestamp.Length > 0 && Utilities.SecondsPassedFromTimestamp(timestamp) > SecondsPerDay;
        if (isNewDay)
            daysPassed++;
        if (isNewDay || timestamp.Length == 0)
            timestamp = $"{Utilities.GetTimestamp()}";
    }

    private void SaveCounters()
    {
        // A prompt that never opened was never created, so it gets no OnDestroy to unsubscribe in.
        if (this == null)
        {
            User.GetData().onDataSaved -= SaveCounters;
            return;
        }

        Preferences.SetInt(DaysKey, daysPassed);
        Preferences.SetString(TimestampKey, timestamp);
        Preferences.SetInt(AttemptsKey, totalCount);
    }
}
