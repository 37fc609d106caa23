namespace Client;

/// <summary>Has the world canvas on its object seen and clicked through the main camera.</summary>
public sealed class UiSetCameraForWorldCanvas : Component
{
    protected override void OnStart() => Get<UiCanvas>()?.Camera = CameraHandler.GetInstance().mainCamera;
}
