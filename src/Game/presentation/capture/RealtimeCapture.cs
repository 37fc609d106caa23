/*
 * Renders one picture on demand by lending the camera a new render texture, posing it, drawing
 * once and reading the pixels back through CaptureTool.
 */
namespace Client;

/// <summary>Takes single pictures of the world with a camera that is otherwise inactive.</summary>
public sealed class RealtimeCapture : Component
{
    public static RealtimeCapture? instance;

    [Setting]
    internal Camera captureCamera = null!;

    protected override void OnCreate() => instance = this;

    public Texture CaptureTexture(Vector3 cameraPosition, Quaternion cameraRotation, int height, int width)
    {
        var target = new RenderTexture(width, height);
        captureCamera.Target = target;
        // The camera is active only around this one Render call, and its target is detached
        // afterwards.
        captureCamera.SceneObject.SetActive(true);
        captureCamera.Transform.SetPose(cameraPosition, cameraRotation);
        captureCamera.Render();
        captureCamera.SceneObject.SetActive(false);
        captureCamera.Target = null;
        return CaptureTool.RenderTextureToTexture2D(target);
    }
}
