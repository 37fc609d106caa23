/*
 * Holds the current camera rig in a static field and offers the operations on it. GetInstance
 * returns that rig, or looks for one in the scene, or clones the template as a last resort.
 * SetCameraPreset divides a preset between the follower and the main camera's lens.
 */
namespace Core;

/// <summary>The way to the scene's cameras. A scene without a rig gets one on first use.</summary>
[CreationOrder(-200)]
public sealed class CameraHandler : Component
{
    public const string TemplatePath = "Core Configurations/prefabs/Camera Setup";

    private const float ZoomSeconds = 0.5f;

    public static CameraHandler? instance;

    [Setting]
    public TransformFollower mainCameraFollower = null!;

    [Setting]
    public Camera uiCamera = null!;

    [Setting]
    public Camera mainCamera = null!;

    [Setting]
    internal SceneObject _cameraFx = null!;

    /// <summary>
    /// A rig created later takes over from the earlier one.
    /// </summary>
    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Keys.D))
            PlayCameraConfettiFX();
    }

    public static CameraHandler GetInstance()
    {
        // A scene's own rig may not have had its turn to be created yet.
        if (instance == null)
            instance = Scenes.FindFirst<CameraHandler>() ?? Assets.Load<CameraHandler>(TemplatePath)!.Clone();
        return instance;
    }

    public void SetCameraPreset(CameraTransformFollowerPresetData preset)
    {
        mainCameraFollower.SetPreset(
            new TransformFollowerPresetData(
                "",
                preset.positionOffset,
                preset.eulerOffset,
                preset.positionDamping,
                preset.rotationDamping,
                preset.positionMode,
                preset.rotationMode
            ),
            tweenPosition: true
        );
        // The follower's preset has no field of view, so it is eased on the camera itself.
        mainCamera.TweenFieldOfView(preset.fov, ZoomSeconds);
    }

    public void PlayCameraConfettiFX()
    {
        AudioHandler.PlayClip("fireworks");
        Haptics.Tap(HapticTap.Medium);
        // The search already yields the nested emitters, so letting each one start its children
        // too would play those more than once.
        foreach (var emitter in _cameraFx.GetAllInChildren<ParticleEmitter>())
            emitter.Play(withChildren: false);
    }
}
