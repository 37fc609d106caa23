namespace Client;

/// <summary>The scene's UI root. It collects the screen modules below it once and hands them out by type.</summary>
[CreationOrder(-1000)]
public sealed class UIManager : Component
{
    /// <summary>The current manager; after its scene is gone it equals null.</summary>
    public static UIManager instance = null!;

    private static float hapticCurrentTime;

    [Setting]
    public UiCanvas mainCanvas = null!;

    [Setting]
    public UiRect mainCanvasRect = null!;

    private UIScreen[] modules = [];

    protected override void OnCreate()
    {
        if (instance != null)
        {
            SceneObject.Destroy();
            return;
        }

        instance = this;
        modules = GetAllInChildren<UIScreen>(includeInactive: true);
    }

    public static UIManager GetInstance() => instance;

    /// <summary>The first module that is a <typeparamref name="T"/>, in hierarchy order, or null.</summary>
    public static T? GetModule<T>()
        where T : UIScreen => instance == null ? null : instance.GetModuleDirect<T>();

    public static T? GetModule<T>(string moduleName)
        where T : UIScreen => instance == null ? null : instance.GetModuleDirect<T>(moduleName);

    public T? GetModuleDirect<T>()
        where T : UIScreen
    {
        foreach (var module in modules)
        {
            if (module is T found)
                return found;
        }
        return null;
    }

    public T? GetModuleDirect<T>(string moduleName)
        where T : UIScreen
    {
        foreach (var module in modules)
        {
            if (module is T found && module.SceneObject.Name == moduleName)
                return found;
        }
        return null;
    }

    /// <summary>Thins a stream of calls out to one light tap per <paramref name="delay"/>; each call counts as a physics step.</summary>
    public static void ContinuousHaptic(float delay, Action? onHaptic = null)
    {
        hapticCurrentTime += Time.PhysicsStep;
        if (hapticCurrentTime <= delay)
            return;

        Haptics.Tap(HapticTap.Light);
        onHaptic?.Invoke();
        hapticCurrentTime = 0f;
    }
}
