namespace Cobbleholm.Engine;

/// <summary>Opens web pages, and nothing else: a link from a setting must not start a program or open a file.</summary>
public static class Browser
{
    /// <summary>Raised with each accepted address; whoever owns the window hands it to the system.</summary>
    public static event Action<Uri> Opening
    {
        add => DeviceState.Current.OpenInBrowser += value;
        remove => DeviceState.Current.OpenInBrowser -= value;
    }

    /// <summary>Whether the link was accepted. An empty one means that there is no such page.</summary>
    public static bool Open(string? link)
    {
        if (string.IsNullOrEmpty(link))
            return false;

        if (
            !Uri.TryCreate(link, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https")
        )
        {
            Log.Warning($"Not a web address, so not opened: {link}");
            return false;
        }

        DeviceState.Current.OpenInBrowser?.Invoke(address);
        return true;
    }
}
