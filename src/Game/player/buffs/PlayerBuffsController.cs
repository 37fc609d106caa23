/*
 * Runs buffs as copies of the listed assets, so a running buff can have its own duration and
 * elapsed time while the asset keeps the cooldown. PlayBuff starts a copy through AddBuff; each
 * frame OnFrame advances the clocks, and a copy that reaches its duration calls back into DelBuff.
 * Starting and ending also switch the effect on the player, the counter in the UI and the world's
 * pick-ups. OnStart has to restore the record before it hides the pick-ups still in their first
 * wait.
 */
namespace Client;

/// <summary>Starts, advances and ends the player's buffs.</summary>
[CreationOrder(-100)]
public sealed partial class PlayerBuffsController : Component
{
    /// <summary>For pick-ups that stay hidden until their buff ends, and are not counted down.</summary>
    private const float HiddenWhileRunningSeconds = 100f;

    [Setting]
    internal List<BuffBase> _allAvailableBuffs = [];

    /// <summary>The running copies, in the order they started.</summary>
    private readonly List<BuffBase> _activeBuffs = [];
    private Player_BuffViewsController _effectsController = null!;
    private ViewBuffsController _buffsController = null!;
    private UserData? _userData;

    public List<BuffBase> AllAvailableBuffs => _allAvailableBuffs;

    /// <summary>Whether a buff runs that only blows can end.</summary>
    public bool HasBuffCountedInBlows =>
        _activeBuffs.Exists(static buff => buff.typeBuff == BuffBase.TypeBuff.HitMine);

    protected override void OnCreate()
    {
        _effectsController = DiNodeExternal.Get<Player_BuffViewsController>()!;
        _buffsController = DiNodeExternal.Get<ViewBuffsController>()!;
    }

    protected override void OnStart()
    {
        // Comes before StartFirstStartTimers, which works out the remaining wait from the restored
        // clocks.
        Load();
        _allAvailableBuffs.ForEach(buff => buff.Init());
        StartFirstStartTimers();
        _userData = User.GetData();
        _userData.onDataSaved += Save;
    }

    protected override void OnFrame()
    {
        foreach (var buff in _allAvailableBuffs)
            if (buff.enableBuff)
                buff.UpdateTime();

        // Backwards, as a copy that ends takes itself out.
        for (int i = _activeBuffs.Count - 1; i >= 0; i--)
            _activeBuffs[i].UpdateDuration();

        foreach (var buff in _allAvailableBuffs)
            if (!buff.IsReadyToUse())
                buff.SetFirstGameStartTimePassed(buff.FirstGameStartTimePassed + Time.Delta);
    }

    protected override void OnDestroy()
    {
        // Unhooked before the list is cleared, or a later save would record that no buff is
        // running.
        _userData?.onDataSaved -= Save;
        _activeBuffs.ForEach(buff => buff.Exit());
        _activeBuffs.Clear();
        // The clocks live on the assets, so they are zeroed here and the next Load starts from
        // clean values.
        _allAvailableBuffs.ForEach(buff => buff.ResetRuntimeValues());
    }

    /// <summary>
    /// Compares nameKey and not the reference, since the list holds copies and callers usually pass
    /// the asset.
    /// </summary>
    public bool HasBuff(BuffBase? buff)
    {
        foreach (var running in _activeBuffs)
            if (running.nameKey == buff?.nameKey)
                return true;

        return false;
    }

    /// <summary>Starts a copy of the buff, unless one is running. A duration of 0 keeps the asset's.</summary>
    public void PlayBuff(BuffBase buff, float duration = 0f)
    {
        // A second pick-up during a run neither extends nor restarts the buff.
        if (HasBuff(buff))
            return;

        AddBuff(buff, duration, loadedTime: 0f);
        // Follows AddBuff so that the cooldown replaces the 100 seconds set there for hideOnPick.
        // Without updateCooldown no countdown is started here.
        _buffsController.HideAllBonuses(buff.Name, buff.cooldown);
        if (buff.updateCooldown)
            _buffsController.StartUpdateCooldown(buff.Name);
    }

    /// <summary>Ends a running copy.</summary>
    public void DelBuff(BuffBase running)
    {
        // Makes a repeated call harmless: Exit runs only for a copy that was still in the list.
        if (!_activeBuffs.Remove(running))
            return;

        _effectsController.DisableBuffFX(running);
        UIManager.GetModule<UIBuffs>()?.RemoveBuff(running);
        if (running.hideOnPick)
            _buffsController.ShowAllBonuses(running.Name);
        // Exit may clear an effect that another buff shares, so the others reassert afterwards. If
        // the bike ends while the pig runs, Exit sets the speed factor to 0 and the pig's Reassert
        // sets its own again.
        running.Exit();
        _activeBuffs.ForEach(other => other.Reassert());
    }

    public void CheckStateForBuff(Player.State state)
    {
        foreach (var running in _activeBuffs)
            _effectsController.CheckState(running, state);
    }

    public void PauseBuffs(bool paused) => _activeBuffs.ForEach(running => running.pauseTimer = paused);

    /// <summary>
    /// The duration is set on the copy, so the asset's stays as it was. Awake2 must precede Enter,
    /// which needs the player that Awake2 looks up. The counter is added last, when the copy
    /// already has its duration and any restored time.
    /// </summary>
    private void AddBuff(BuffBase asset, float duration, float loadedTime)
    {
        var running = asset.Copy();
        running.SetDuration(duration);
        running.Awake2(this);
        running.Enter();
        _activeBuffs.Add(running);
        _effectsController.EnableBuffFX(running);
        if (running.hideOnPick)
            _buffsController.HideAllBonuses(running.Name, HiddenWhileRunningSeconds);
        if (loadedTime > 0f)
            running.LoadTime(loadedTime);
        UIManager.GetModule<UIBuffs>()?.AddBuff(running);
    }

    private void StartFirstStartTimers()
    {
        // With a delay of 300 seconds and 120 already played, the pick-ups are hidden for another
        // 180. StartUpdateCooldown is needed as well, since a hidden group is only counted down
        // once its key is registered.
        foreach (var buff in _allAvailableBuffs.Where(buff => buff.enableBuff && !buff.IsReadyToUse()))
        {
            _buffsController.HideAllBonuses(
                buff.Name,
                buff.firstGameStartDelay - buff.FirstGameStartTimePassed
            );
            _buffsController.StartUpdateCooldown(buff.Name);
        }
    }
}
