namespace Client.Environment;

/// <summary>A buff standing in the world: hidden while its buff runs or cools down, it offers the buff when he comes by.</summary>
public sealed class BuffView : Component, IPickableBonus, IPlayerImpactVar1Owner, IPlayerImpactVar3Owner
{
    [Setting]
    internal BuffBase _playerBuff = null!;

    [Setting]
    internal BonusResourceNotif? _resourceNotif;

    /// <summary>Switched on whenever the pick-up is.</summary>
    [Setting]
    internal SceneObject? _playerImpactState;

    /// <summary>Single use: the reward ends it, and the cooldown groups leave it be.</summary>
    [Setting]
    public bool isRemoveable;

    /// <summary>It goes after <see cref="destroyTime"/> seconds.</summary>
    [Setting]
    public bool isTemporary;

    [Setting]
    public bool isDisabled;

    [Setting]
    public float destroyTime;

    private Player? _player;
    private ViewBuffsController? _controller;
    private float _time;

    /// <summary>Raised once it is used up or its time is out.</summary>
    public event Action? onBuffDestoy;

    /// <summary>It ended by its timer.</summary>
    public bool timeIsOut { get; private set; }

    public BuffBase Buff => _playerBuff;

    protected override void OnCreate()
    {
        if (isDisabled)
        {
            Log.Info(_playerBuff.Name + " view отключен");
            SceneObject.SetActive(false);
            return;
        }

        _controller = DiNodeExternal.Get<ViewBuffsController>();
        _controller?.AddBonus(_playerBuff.Name, this);
    }

    protected override void OnEnable() => _playerImpactState?.SetActive(true);

    protected override void OnStart()
    {
        _player = DiNodeExternal.Get<Player>()!;
        SetBuffNotifDescription();
        if (!_playerBuff.enableBuff)
            SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!isTemporary || timeIsOut)
            return;

        _time += Time.Delta;
        if (_time >= destroyTime)
        {
            timeIsOut = true;
            onBuffDestoy?.Invoke();
        }
    }

    protected override void OnDestroy() => _controller?.RemoveBonus(_playerBuff.Name, this);

    public void Show()
    {
        if (!isRemoveable && !SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (!isRemoveable && SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    public void SetBuffNotifDescription() => _resourceNotif?.SetText(_playerBuff.description);

    public void OnShowPopup() => Offer(UIManager.GetModule<UIBuffRewardPopup>());

    public void OnHidePopup() => UIManager.GetModule<UIBuffRewardPopup>()?.Hide();

    public void OnShowPopup3() => Offer(UIManager.GetModule<UIBuffRewardPopupDynamic>());

    public void OnHidePopup3() => UIManager.GetModule<UIBuffRewardPopupDynamic>()?.Hide();

    public void OnScreenComplete(bool received)
    {
        if (received)
            Complete();
    }

    private void Offer(BuffRewardScreen? popup)
    {
        if (popup == null)
            return;
        popup.SetSettings(_playerBuff, Complete);
        popup.Show();
    }

    private void Complete()
    {
        (_player ?? DiNodeExternal.Get<Player>()!).BuffCollection.PlayBuff(_playerBuff);
        if (isRemoveable)
            onBuffDestoy?.Invoke();
    }
}
