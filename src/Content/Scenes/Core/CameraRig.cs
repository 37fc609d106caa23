namespace Cobbleholm.Content;

/// <summary>The cameras of a game scene: looking north and down at the player, with the listener where they look.</summary>
public static class CameraRig
{
    /// <summary>How far off the camera stands when it flies to show something: a whole building fits.</summary>
    public const float FlightDistance = 34f;

    private const float Distance = 26f;

    /// <summary>It looks this far above its target, since trees and walls reach up the screen and not down.</summary>
    public const float AimHeight = 1.2f;

    /// <summary>Degrees across the window's shorter side, so that things are as large upright as in landscape.</summary>
    private const float FieldOfView = 28f;

    public static void AddTo(GameScene scene)
    {
        var rig = Build();
        scene.Register(rig.mainCameraFollower);
        scene.Register(rig.mainCamera, "main-camera");
        scene.Register(rig.uiCamera, "ui-camera");
    }

    internal static CameraHandler Build()
    {
        var root = new SceneObject("Camera Setup");
        var outdoors = Preset("player-default", pitch: 47f, Distance);
        var eye = root.Child("Main Camera", at: outdoors.positionOffset);
        eye.Transform.EulerAngles = outdoors.eulerOffset;
        eye.Child("Listener", at: Vector3.Forward * Distance).Add(new AudioListener());

        var follower = eye.Add(
            new TransformFollower
            {
                _presets =
                [
                    outdoors,
                    Preset("player-in-room", pitch: 56f, distance: 20f),
                    Preset("player-default-forward", pitch: 38f, Distance),
                    Preset("player-in-room-forward", pitch: 48f, distance: 20f),
                ],
            }
        );
        follower.SetPreset(outdoors, tweenPosition: false);

        return root.Add(
            new CameraHandler
            {
                mainCameraFollower = follower,
                mainCamera = eye.Add(
                    new Camera
                    {
                        FieldOfView = FieldOfView,
                        MinHorizontalFieldOfView = FieldOfView,
                        NearClip = 2f,
                    }
                ),
                uiCamera = Canvases.UiCamera(root),
                _cameraFx = Effects.Confetti(eye).SceneObject,
            }
        );
    }

    private static TransformFollowerPresetData Preset(string name, float pitch, float distance)
    {
        var angles = new Vector3(pitch, 0f, 0f);
        return new(
            name,
            positionOffset: Quaternion.Euler(angles) * Vector3.Back * distance + Vector3.Up * AimHeight,
            eulerOffset: angles,
            positionDamping: 0.2f,
            rotationDamping: 0.28f,
            TransformFollower.PositionMode.worldMode,
            TransformFollower.RotationMode.manualMode
        );
    }
}
