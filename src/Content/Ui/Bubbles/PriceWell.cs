using Client.Ui;

namespace Cobbleholm.Content;

/// <summary>The sunken strip in an offer bubble that lists its price, one slot a resource.</summary>
public static class PriceWell
{
    /// <summary>The list pulls its slots left by about this much; the same on the right keeps them in the middle.</summary>
    private const float Padding = -85f;

    /// <param name="host">What carries the panel, and so swells when the player cannot pay: the well itself unless given.</param>
    public static UiRequiredResourcePanel Build(Component parent, SceneObject? host = null)
    {
        var well = parent.Well("Price").Sized(240f, 46f);
        var list = well.Node("List").AsRow(padding: Insets.Symmetric(Padding, 0f)).Wide(380f);
        return (host ?? well.SceneObject).Add(
            new UiRequiredResourcePanel
            {
                _content = list,
                _group = list.Get<UiStack>(),
                _slotPrefab = Assets.Once("Ui/Offer Price Slot", () => Template.Build(Slot)),
                _notEnoughResources_State = new()
                {
                    _outline = well.SceneObject.Add(new UiOutline { Enabled = false }),
                },
            }
        );
    }

    private static SceneObject Slot()
    {
        var slot = UiRect.Create("Slot").Sized(92f, 40f);
        var count = slot.Text("0", 26f)
            .Named("Count")
            .Stretched(new Insets(Left: 44f))
            .Aligned(UiAnchor.Left);
        var icon = slot.Icon(null, 40f).At(UiAnchor.Left);
        return slot
            .SceneObject.Add(new UiBuildingRequiredVoxelsPanel_Slot { _label = count, _icon = icon })
            .SceneObject;
    }
}
