using Client.NPC;

namespace Client;

/// <summary>
/// A full-screen window for performance checks. While it is open the game stands still and its own UI takes no
/// input; its rows switch the frame rate, water, ground, the physics step, animation culling, shadows, and whole
/// kinds of objects.
/// </summary>
public sealed class GameDebugWindow : Component
{
    public const string GroundPath = "World/Enivironment/Ground";
    public const string SunName = "Sun";

    internal readonly float[] timestepsPresets = [0.02f, 0.025f, 0.03f, 0.035f, 0.04f];

    private SampleGuiWindow _window = null!;
    private SceneObject? _waterObj;
    private SceneObject? _groundObject;
    private int presetID;
    private bool cullOn = true;
    private bool shadowsEnabled;
    private bool disableBuilding;
    private bool disableNpc;
    private bool disableUI;
    private bool disableResources;

    protected override void OnCreate()
    {
        Transform.SetParent(null);
        Transform.SiblingIndex = 0;
        _window = new SampleGuiWindow();
    }

    /// <summary>Opens the window.</summary>
    public void Show() => SceneObject.SetActive(true);

    protected override void OnEnable()
    {
        UiPointer.Enabled = false;
        TimeManager.SetTimescale(0f);
        if (_waterObj == null && Scenes.FindFirst<WaterTrigger>() is { Transform.Parent: { } water })
            _waterObj = water.SceneObject;
        if (_groundObject == null)
            _groundObject = Scenes.Find(GroundPath);
        ImmediateGui.Add(OnGui);
    }

    protected override void OnDisable()
    {
        ImmediateGui.Remove(OnGui);
        UiPointer.Enabled = true;
        TimeManager.SetTimescale(1f);
    }

    /// <summary>The soft currency as a number to edit; a change adds or takes the difference.</summary>
    public void Money()
    {
        var data = User.GetData();
        int money = data.GetMoneys(false, MoneyType.SoftCurrency);
        int wanted = _window.IntField("Money", money);
        if (wanted > money)
            data.AddMoneys(wanted - money, MoneyType.SoftCurrency, animateTime: 0f, place: "");
        else if (wanted < money)
            data.RemoveMoneys(money - wanted, MoneyType.SoftCurrency, animateTime: 0f, place: "");
    }

    private void OnGui() => _window.OnGui(DrawRows);

    private void DrawRows()
    {
        ImmediateGui.Space(50f);
        if (_window.Button($"Target Fps {Host.Current.TargetFrameRate}"))
            Host.Current.TargetFrameRate = NextFrameRate(Host.Current.TargetFrameRate);
        if (Camera.Main is { } camera && _window.Button("depthTextureMode " + OnOff(camera.DepthTexture)))
            camera.DepthTexture = !camera.DepthTexture;
        ImmediateGui.Space(10f);
        if (_waterObj != null && _window.Button("Water Toggle Active"))
            _waterObj.SetActive(!_waterObj.ActiveSelf);
        if (_groundObject != null && _window.Button("Ground Toggle Active"))
            _groundObject.SetActive(!_groundObject.ActiveSelf);
        ImmediateGui.Space(10f);
        if (_window.Button("Change fixed timestep:" + timestepsPresets[presetID]))
        {
            presetID = (presetID + 1) % timestepsPresets.Length;
            Time.PhysicsStep = timestepsPresets[presetID];
        }
        if (_window.Button("Set animators culling " + OnOff(cullOn)))
            SetCulling(cullOn = !cullOn);
        if (_window.Button("Switch shadows " + OnOff(shadowsEnabled)))
            SetShadows(shadowsEnabled = !shadowsEnabled);
        if (_window.Button(Switch(disableBuilding) + " Buildings"))
            SetActive<BuildingRemouteConfiguration>(!(disableBuilding = !disableBuilding));
        if (_window.Button(Switch(disableNpc) + " NPC"))
        {
            disableNpc = !disableNpc;
            SetActive<Villager>(!disableNpc);
            SetActive<Assistant>(!disableNpc);
            SetActive<Animal>(!disableNpc);
            SetActive<Npc>(!disableNpc);
            SetActive<Seller>(!disableNpc);
            SetActive<Enemy>(!disableNpc);
        }
        if (_window.Button(Switch(disableUI) + " UI"))
        {
            disableUI = !disableUI;
            if (UIManager.instance != null)
                UIManager.instance.SceneObject.SetActive(!disableUI);
        }
        if (_window.Button(Switch(disableResources) + " resources"))
            SetActive<MineResource>(!(disableResources = !disableResources));
        if (_window.Button("Close"))
            SceneObject.SetActive(false);
    }

    internal static int NextFrameRate(int current) =>
        current switch
        {
            120 => 60,
            60 => -1,
            _ => 120,
        };

    private static string OnOff(bool on) => on ? "enabled" : "disabled";

    private static string Switch(bool disabled) => disabled ? "Enable" : "Disable";

    private static void SetCulling(bool cull)
    {
        if (World.actualWorld == null)
            return;
        foreach (var animator in World.actualWorld.GetAllInChildren<Animator>(includeInactive: true))
            animator.SkipsPoseOffScreen = cull;
    }

    private static void SetShadows(bool on)
    {
        if (
            Scenes.FindAll<SunLight>(includeInactive: true).Find(sun => sun.SceneObject.Name == SunName) is
            { } sun
        )
            sun.CastShadows = on;
    }

    private static void SetActive<T>(bool active)
        where T : Component
    {
        foreach (var found in Scenes.FindAll<T>(includeInactive: true))
            found.SceneObject.SetActive(active);
    }
}
