namespace Cobbleholm.Engine.Tests;

/// <summary>A fact about devices that only Linux has, such as /dev/full.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
