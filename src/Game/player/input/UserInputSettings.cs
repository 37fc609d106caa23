namespace Core;

/// <summary>The tuning of the joystick and the touch gestures. Distances are in UI camera units.</summary>
public sealed class UserInputSettings : DataAsset
{
    public const string AssetPath = "Input Settings";

    /// <summary>When false, a touch that begins on the UI is left to the UI.</summary>
    public bool ignoreUI;

    /// <summary>Zero casts a thin ray.</summary>
    public float tapRaycastRadius;
    public LayerMask tapRaycastLayerMask;
    public bool vizualizeJoystick;

    /// <summary>Any offset of the finger deflects the joystick fully.</summary>
    public bool normalizeJoystick = true;

    /// <summary>The offset that gives full deflection when not normalising.</summary>
    public float joystickSens = 0.75f;

    /// <summary>Smoothing time in seconds; zero for none.</summary>
    public float joystickDamping;

    /// <summary>Smoothing time in seconds; zero for none.</summary>
    public float dragDamping;
    public float dragMaxMagnitude = 100f;
}
