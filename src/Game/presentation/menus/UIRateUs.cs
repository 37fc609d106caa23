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

    private static bool InitedAtAppStart;

    /// <summary>What is left of the delay; it carries over from scene to scene.</summary>
    private static float PopupCurrentTimer;

    [Setting]
    internal UiButton rateUsButton = null!;

    [Setting]
    internal List<UiRect> stars = [];

    private int daysPassed;
    private string timestamp = "";
    private int rating;
    private int totalCount;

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

    /// <summary>Opens the prompt as soon as no other popup is open.</summary>
    public void ShowWithParent() => GetInParents<UIPopupsParent>()!.Show<UIRateUs>(prompt => prompt.Show());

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
        Hide();
    }

    public override void Hide()
    {
        AudioHandler.PlayClip("click_close");
        Corvane.showCustomRateAppPopup(rating);
        Corvane.trackEvent(EventName, rating);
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
        return false;
    }

    private void StartCountdown() =>
        Tween
            .Value(PopupCurrentTimer, 0f, PopupCurrentTimer, left => PopupCurrentTimer = left)
            .WithTarget(this)
            .OnComplete(ShowWithParent);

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
