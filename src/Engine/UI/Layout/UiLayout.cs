/*
 * Request climbs to the root that decides a rectangle's place and queues it once; RunRequested
 * later works through the queue with Run. On each axis Fit goes from the children up, since a
 * parent's need depends on theirs, then Arrange goes from the parent down, since a group sets the
 * lengths its children work within. The _awaitsLayout flag marks a queued root.
 */
namespace Cobbleholm.Engine;

/// <summary>Lays out the rectangles that asked for it: all widths first, as a wrapped text's height follows its width.</summary>
internal sealed class UiLayout
{
    private readonly List<UiRect> _requested = [];
    private bool _isRunning;

    /// <summary>Has the rectangle, and the groups that place it, laid out before the frame is drawn.</summary>
    public static void Request(UiRect rect)
    {
        var root = RootFor(rect);
        if (
            !root.IsActiveAndEnabled
            || root._awaitsLayout
            || (root.Get<UiLayoutGroup>() is null && root.Get<UiFitter>() is null)
        )
            return;

        var layout = UiSystem.Current.PendingLayout;
        if (layout._isRunning)
            return;

        root._awaitsLayout = true;
        layout._requested.Add(root);
    }

    public static void Run(UiRect rect)
    {
        var layout = UiSystem.Current.PendingLayout;
        var before = rect.Size;
        // While this is set, Request ignores calls, so sizes changed by the passes queue nothing.
        layout._isRunning = true;
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                Fit(rect, axis);
                Arrange(rect, axis);
            }
        }
        finally
        {
            layout._isRunning = false;
        }
        // Comes after the flag is cleared, or Request would ignore it. An unchanged size ends the
        // spread upward.
        if (rect.Size != before && rect.Parent is UiRect parent)
            Request(parent);
    }

    public void RunRequested()
    {
        // Running one may add its parent to the list.
        for (int index = 0; index < _requested.Count; index++)
        {
            var rect = _requested[index];
            // Arrange on an ancestor may have cleared the flag already, and then this entry is
            // done.
            if (rect._awaitsLayout && rect.IsActiveAndEnabled)
                Run(rect);
            // Cleared for inactive rectangles too, or Request would refuse them from then on.
            rect._awaitsLayout = false;
        }
        _requested.Clear();
    }

    private static UiRect RootFor(UiRect rect)
    {
        // Stops at the first parent without an enabled group, since nothing above it places this
        // rectangle.
        while (rect.Parent is UiRect parent && parent.Get<UiLayoutGroup>() is { Enabled: true })
            rect = parent;
        return rect;
    }

    private static void Fit(UiRect rect, int axis)
    {
        foreach (var node in rect.ChildSpan)
        {
            if (node is UiRect { SceneObject.ActiveSelf: true } child)
                Fit(child, axis);
        }
        if (rect.Get<UiFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
    }

    private static void Arrange(UiRect rect, int axis)
    {
        rect._awaitsLayout = false;
        if (rect.Get<UiLayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);
        foreach (var node in rect.ChildSpan)
        {
            if (node is UiRect { SceneObject.ActiveSelf: true } child)
                Arrange(child, axis);
        }
    }
}
