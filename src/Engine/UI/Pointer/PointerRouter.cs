/*
 * Follows one touch from its start to its end and tells UI handlers about it. Begin looks up the
 * press, click and drag targets once, and they may be three different objects; Move and End then
 * work from those stored targets, wherever the touch goes. A touch ends as a click or as a drag,
 * not both, because starting a drag clears the click target. The wheel is routed apart from this
 * state, by a fresh hit test.
 */
namespace Cobbleholm.Engine;

/// <summary>Turns the first touch and the wheel into presses, clicks and drags on the UI's handlers.</summary>
internal sealed class PointerRouter
{
    private const float DragThresholdPixels = 10f;

    private Transform? _pressed;
    private Transform? _clicked;
    private Transform? _dragged;
    private Vector2 _pressedAt;
    private bool _isDragging;

    /// <summary>
    /// Works through UiPointer.HitAt, which returns null while this is off, so Begin, the click
    /// test and the wheel find no target.
    /// </summary>
    public bool Enabled { get; set; } = true;

    public UiTextField? Focus { get; set; }

    public void Route()
    {
        var touch = Input.Touch;
        if (touch.Began)
            Begin(touch);
        else if (touch.IsRunning)
            Move(touch);
        else if (touch.Ended)
            End(touch);

        if (Input.Wheel != 0f)
        {
            var target = Nearest<IWheelHandler>(UiPointer.HitAt(Input.PointerPosition));
            Tell<IWheelHandler>(target, touch, static (handler, _) => handler.OnWheel(Input.Wheel));
        }
    }

    /// <summary>
    /// Climbs from the hit object to the first one with an enabled, catching handler of this kind.
    /// If a UiGroup bars interaction there, the result is null: the search does not go on to a
    /// parent.
    /// </summary>
    private static Transform? Nearest<T>(Transform? hit)
        where T : IPointerHandler
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is T { CatchesPointer: true } && component.Enabled)
                    return UiGroup.AllowsInteraction(node) ? node : null;
            }
        }
        return null;
    }

    /// <summary>
    /// Notifies each handler of the kind on the target that is active and enabled at that moment.
    /// An exception is logged per handler, so the others still hear the notice.
    /// </summary>
    private static void Tell<T>(Transform? target, Touch touch, Action<T, Touch> notice)
    {
        if (target == null)
            return;

        // By index, as a handler may add a component to its own object.
        for (int index = 0; index < target.SceneObject.Components.Count; index++)
        {
            var component = target.SceneObject.Components[index];
            if (component is not T handler || !component.IsActiveAndEnabled)
                continue;

            try
            {
                notice(handler, touch);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private void Begin(Touch touch)
    {
        var hit = UiPointer.HitAt(touch.Position);
        (_pressed, _clicked, _dragged) = (
            Nearest<IPressHandler>(hit),
            Nearest<IClickHandler>(hit),
            Nearest<IDragHandler>(hit)
        );
        (_pressedAt, _isDragging) = (touch.Position, false);
        // Done before OnPress, so that a handler which sets Focus there keeps it.
        if (Focus is not null && !ReferenceEquals(Focus.Transform, _pressed))
            Focus = null;
        Tell<IPressHandler>(_pressed, touch, static (handler, touch) => handler.OnPress(touch));
    }

    private void Move(Touch touch)
    {
        // With no drag target the click target stays, so a touch may travel any distance and still
        // click if it ends over the same one.
        if (_dragged is null)
            return;

        // Measures straight from where the touch began, so exactly 10 pixels is not yet a drag.
        // Once begun, the drag goes on even if the touch returns.
        if (!_isDragging && Vector2.Distance(touch.Position, _pressedAt) > DragThresholdPixels)
        {
            (_isDragging, _clicked) = (true, null);
            // An object that both presses and drags stays pressed until the touch ends.
            if (!ReferenceEquals(_pressed, _dragged))
                Release(touch);
            Tell<IDragHandler>(_dragged, touch, static (handler, touch) => handler.OnDragBegin(touch));
        }
        if (_isDragging)
            Tell<IDragHandler>(_dragged, touch, static (handler, touch) => handler.OnDrag(touch));
    }

    private void End(Touch touch)
    {
        // Decided before Release, whose handlers could change what lies under the touch.
        bool isClick =
            _clicked is not null
            && ReferenceEquals(Nearest<IClickHandler>(UiPointer.HitAt(touch.Position)), _clicked);
        Release(touch);
        if (isClick)
            Tell<IClickHandler>(_clicked, touch, static (handler, touch) => handler.OnClick(touch));
        if (_isDragging)
            Tell<IDragHandler>(_dragged, touch, static (handler, touch) => handler.OnDragEnd(touch));
        (_clicked, _dragged, _isDragging) = (null, null, false);
    }

    /// <summary>
    /// Clearing the target keeps End from releasing again a press that a drag already ended.
    /// </summary>
    private void Release(Touch touch)
    {
        Tell<IPressHandler>(_pressed, touch, static (handler, touch) => handler.OnRelease(touch));
        _pressed = null;
    }
}
