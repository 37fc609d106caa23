namespace Client;

/// <summary>The bar over the animal being caught; it turns to the camera.</summary>
public sealed class UiCatchBar : Component
{
    private const float Height = 1f;

    [Setting]
    internal UiImage _barImage = null!;

    private Camera? _mainCamera;

    protected override void OnCreate() => _mainCamera = DiNodeExternal.Get<Camera>("main-camera");

    protected override void OnEnable() => FaceCamera();

    protected override void OnFrame() => FaceCamera();

    /// <summary>Hangs it over a point of the world.</summary>
    public void SetPosition(Vector3 position) => Transform.Position = position + Vector3.Up * Height;

    public void SetFillAmount(float amount) => _barImage.FillAmount = amount;

    private void FaceCamera()
    {
        if (_mainCamera != null)
            Transform.Rotation = _mainCamera.Transform.Rotation;
    }
}
