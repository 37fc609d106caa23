namespace Cobbleholm.Engine;

/// <summary>What one run has set on the device's services.</summary>
internal sealed class DeviceState : EngineSystem<DeviceState>
{
    public bool HapticsEnabled { get; set; } = true;

    public Action<Uri>? OpenInBrowser { get; set; }

    public Action<string>? Copying { get; set; }

    public Action<string>? Crashing { get; set; }
}
