namespace Cobbleholm.Play.Tests;

/// <summary>A theory that needs a virtual screen and signals.</summary>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
