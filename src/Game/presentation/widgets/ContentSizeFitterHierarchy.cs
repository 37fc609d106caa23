namespace Client;

/// <summary>Fits the widths of the nested self-sizing panels below it at once, after a text has changed.</summary>
public sealed class ContentSizeFitterHierarchy : Component
{
    private UiFitter[]? _contentSizeFitters;

    public void Recalculate()
    {
        _contentSizeFitters ??= [.. GetAllInChildren<UiFitter>(includeInactive: true).OrderBy(DepthOf)];
        foreach (var fitter in _contentSizeFitters)
            fitter.FitWidthNow();
    }

    private int DepthOf(UiFitter fitter)
    {
        var depth = 0;
        for (var node = fitter.Transform; node != Transform; node = node.Parent!)
            depth++;
        return depth;
    }
}
