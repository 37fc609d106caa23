using Client.Ui;

namespace Cobbleholm.Content;

/// <summary>The bubble over a site that lists the resources still to bring.</summary>
public static class PricePanel
{
    /// <summary>The panel makes itself 380 units wide, so it is drawn at this multiple of the usual measures and scaled down.</summary>
    private const float Unit = 2.2f;
    private const float Width = 380f;
    private const float IconSize = 44f * Unit;
    private const float ButtonSize = 40f * Unit;

    /// <summary>The panel pulls its slots left by this much; the same on the right keeps them in the middle.</summary>
    private const float SidePadding = -80f;

    /// <summary>Builds a panel whose tail points at a place. Without a parent it is the root of a template.</summary>
    /// <param name="findButtons">Whether each resource has a button, which the owner wires to lead the player to it.</param>
    public static UiRequiredResourcePanel Build(
        Transform? parent = null,
        Vector3 at = default,
        bool findButtons = true
    )
    {
        var canvas = Canvases.World("Price", parent, at, Canvases.WorldScale / Unit);
        var bubble = Bubble(canvas);
        var panel = canvas.SceneObject.Add(
            new UiRequiredResourcePanel
            {
                _content = bubble.Rect,
                _group = bubble.Get<UiStack>(),
                _slotPrefab = Assets.Once(
                    $"Ui/Price Slot/{findButtons}",
                    () => Template.Build(() => Slot(findButtons))
                ),
                _notEnoughResources_State = new() { _outline = bubble.Get<UiOutline>()! },
            }
        );

        if (findButtons)
        {
            var expand = Magnifier(bubble, "Expand", Palette.Action, inset: 10f * Unit).Floating().Hidden();
            expand.Clicked.Wire(panel.SetExpand);
            panel._expandButton = expand.SceneObject;
        }
        return panel;
    }

    private static UiPanel Bubble(UiCanvas canvas)
    {
        const float tail = UiPanels.TailHeight * Unit;
        var bubble = canvas
            .Plate("Bubble", Palette.Panel, 18f * Unit)
            .AsColumn(gap: 15f, Insets.Symmetric(SidePadding, 7f * Unit))
            .Wide(Width)
            .At(UiAnchor.Bottom, y: tail);
        (bubble.ShadowColor, bubble.ShadowOffset, bubble.ShadowBlur) = (
            UiStyle.Shadow,
            bubble.ShadowOffset * Unit,
            bubble.ShadowBlur * Unit
        );
        bubble.SceneObject.Add(
            new UiOutline
            {
                Color = Palette.Danger,
                Width = 4f * Unit,
                Enabled = false,
            }
        );
        bubble.Icon(Glyphs.Tail, tail * 2.3f).Named("Tail").Floating().CenteredOn(UiAnchor.Bottom).Color =
            Palette.Panel;
        bubble.ClearOfHud();
        return bubble;
    }

    private static SceneObject Slot(bool findButton)
    {
        var slot = UiRect
            .Create("Slot")
            .Sized(findButton ? Width - 20f * Unit : Width - 44f * Unit, IconSize);
        var room = new Insets(Left: IconSize + 4f * Unit, Right: findButton ? ButtonSize + 4f * Unit : 0f);
        var count = slot.Text("0", 30f * Unit).Named("Count").Stretched(room);
        var icon = slot.Icon(null, IconSize).At(UiAnchor.Left);
        if (findButton)
            Magnifier(slot, "Find", Palette.Level, inset: 0f);
        slot.SceneObject.Add(
            new UiBuildingRequiredVoxelsPanel_Slot
            {
                _label = count,
                _icon = icon,
                _emptySprite = Glyphs.Tick,
            }
        );
        return slot.SceneObject;
    }

    private static UiButton Magnifier(Component parent, string name, Color color, float inset) =>
        parent
            .IconButton(name, Glyphs.Magnifier, color, ButtonSize)
            .CenteredOn(UiAnchor.Right, x: -(inset + ButtonSize / 2f))
            .WithClickSound();
}
