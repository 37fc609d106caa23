/*
 * Copies the main camera's rotation every frame, through the transform that was looked up once at
 * creation.
 */
namespace Tarsel.Animations;

/// <summary>Keeps its object square to the screen.</summary>
public sealed class LookAtCameraAnimation : Component
{
    private Transform _cameraTransform = null!;

    protected override void OnCreate() => _cameraTransform = CameraHandler.GetInstance().mainCamera.Transform;

    protected override void OnFrame() => Transform.Rotation = _cameraTransform.Rotation;
}
