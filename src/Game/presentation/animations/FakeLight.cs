namespace Client;

/// <summary>Turns a painted glow to the camera once, and draws it a unit forward so that nothing cuts it.</summary>
public sealed class FakeLight : Component
{
    protected override void OnStart()
    {
        Transform.Forward = -CameraHandler.GetInstance().mainCamera.Transform.Forward;
        Transform.Position += Transform.Forward;
    }
}
