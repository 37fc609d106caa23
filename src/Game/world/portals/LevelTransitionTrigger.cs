namespace Client;

/// <summary>Sends the player to another scene when he stands still inside it.</summary>
public sealed class LevelTransitionTrigger : Component, IInteractive
{
    private const float LeavingSeconds = 1f;

    [Setting]
    internal EnterData _enterData = new();

    [Setting]
    internal PlayerRequireInfoHolder? _requireInfoHolder;

    /// <summary>Shown unless it is locked.</summary>
    [Setting]
    internal SceneObject _enterFX = null!;

    private bool _isRunTimer;
    private bool _isLocked;

    /// <summary>Raised just before the game is saved and the scene left.</summary>
    public event Action? onInteract;

    public enum EnterType
    {
        EnterNewScene = 0,

        /// <summary>Back to the scene that was last left for a new one.</summary>
        EnterLastScene = 1,
    }

    public EnterType Type => _enterData.enterType;

    public bool HasInteractedOnce { get; private set; }

    private bool LeadsNowhere =>
        Type == EnterType.EnterNewScene && string.IsNullOrEmpty(_enterData.loadLevelName);

    protected override void OnCreate()
    {
        if (Type == EnterType.EnterLastScene)
            (_enterData.enterName, _enterData.loadLevelName) = (
                "",
                Preferences.GetString(_enterData.sceneNameKey)
            );
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (LeadsNowhere && !other.IsTrigger)
            UIManager.GetModule<UIComingSoon>()?.Show();
    }

    protected override void OnTriggerStay(Collider other)
    {
        // His sensors reach far beyond him, and must not send him off from outside the arch.
        if (other.IsTrigger)
            return;

        if (LeadsNowhere)
            Log.Error("Error: load scene name empty!", this);
        else if (
            !_isRunTimer
            && !_isLocked
            && other.GetInParents<Player>() is { } player
            && player.MovementModule.MoveDirection == Vector3.Zero
        )
            BeginLeaving(player);
    }

    public void SetSceneNext(string sceneName) => _enterData.loadLevelName = sceneName;

    /// <summary>Does not stop a transition that is under way.</summary>
    public void SetLockedWithRequire(RequireData reqiureData)
    {
        _requireInfoHolder?.SetRequiredInfo(reqiureData);
        SetLocked(true);
    }

    public void SetUnlocked() => SetLocked(false);

    private void SetLocked(bool isLocked)
    {
        _isLocked = isLocked;
        _enterFX.SetActive(!isLocked);
        _requireInfoHolder?.SceneObject.SetActive(isLocked);
    }

    private void BeginLeaving(Player player)
    {
        _isRunTimer = player.isInInsideTransitionTrigger = true;
        DiNodeExternal.Get<PlayerSpawnManager>()!.SaveEnterPoint(_enterData.enterName);
        UIManager.GetModule<UITransition>()?.FadeIn(time: 0.2f, delay: 0.5f);
        SceneLoadUtility.PreloadLoadingScreen();
        CallAfter(LeavingSeconds, Leave);
    }

    private void Leave()
    {
        HasInteractedOnce = true;
        onInteract?.Invoke();
        User.GetData().SaveData();
        if (Type != EnterType.EnterLastScene)
            Preferences.SetString(_enterData.sceneNameKey, Scenes.Active.Name);
        LoadingBackgroundBehaviour.NeedUpdate = true;
        SceneLoadUtility.LoadLoadingScreen(_enterData.loadLevelName);
    }

    /// <summary>Where a trigger leads.</summary>
    public sealed class EnterData
    {
        public EnterType enterType;
        public string loadLevelName = "";

        /// <summary>The enter point in that scene.</summary>
        public string enterName = "";

        /// <summary>The preference that keeps the name of the scene being left.</summary>
        public string sceneNameKey = SceneLoadUtility.PreviousSceneKey;
    }
}
