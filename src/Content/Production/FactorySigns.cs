/*
 * Builds a factory's two signs: the status board at its input pile and the offer of a speed buff
 * before its machine. Both methods lay out the widgets first, then add the component that drives
 * them, FactoryProgress or FactoryBuffModule, with the widgets and the factory as its references.
 * StatusBoard needs a factory whose input pile already exists, and SpeedOffer returns its module
 * for the caller to activate.
 */
namespace Cobbleholm.Content;

/// <summary>What a factory shows around it.</summary>
internal static class FactorySigns
{
    /// <summary>The indicator pulses to 1.6 times its size, so it is drawn small.</summary>
    private const float IndicatorScale = Canvases.WorldScale * 0.7f;

    /// <summary>Stands in front of the input pile.</summary>
    public static void StatusBoard(ResourcesFactory factory)
    {
        // Parented to the pile, so the offset counts from the pallet and not from the machine.
        var canvas = Canvases.World("Status Board", factory.ResourcesCargoInput.Transform, Piles.Front);
        var board = canvas.Node("Board").Sized(140f, 62f).At(UiAnchor.Bottom, y: -22f).KeptInView();
        var (pill, icon, count) = board.Counter("Count", icon: null, width: 140f);
        pill.At(UiAnchor.Top);
        var bar = board.Bar("Craft", track: UiStyle.Pill, inset: 3f).Sized(120f, 16f).At(UiAnchor.Bottom);
        canvas.SceneObject.Add(
            new FactoryProgress
            {
                _factory = factory,
                _resourceIcon = icon,
                _factoryStatus = count,
                _slider = bar,
            }
        );
    }

    /// <summary>The button and, while the buff runs, its indicator, both in front of the machine.</summary>
    public static FactoryBuffModule SpeedOffer(SceneObject parent, ResourcesFactory factory)
    {
        var root = parent.Child("Speed Offer");
        root.Layer = GameLayers.Interactable;
        root.Add(new SphereCollider { Radius = 1.5f, IsTrigger = true });

        // The usual sign distance of 2.5 plus 1.6 puts the button 4.1 out; the indicator stands
        // 0.6 nearer, at 3.5.
        var spot = Piles.Front + Vector3.Back * 1.6f;
        var button = Canvases
            .World("Offer", root.Transform, spot)
            .RewardButton("Speed", "")
            .At(UiAnchor.Bottom)
            .KeptInView()
            .Hidden();
        var indicator = Canvases
            .World("Buff", root.Transform, spot + Vector3.Forward * 0.6f, IndicatorScale)
            .Column("Indicator", gap: 2f)
            .CenteredOn(UiAnchor.Bottom)
            .KeptInView()
            .Hidden();
        // The caption is made before the time bar, which joins the same column further down, so
        // the column holds them in that order.
        var caption = indicator.Row(gap: 2f);
        caption.Icon(Glyphs.Lightning, 40f);

        var offer = root.Add(
            new FactoryBuffModule
            {
                _factory = factory,
                _description = "Speed x",
                _uiRewardAdButton = button,
                _buttonText = [button._rewardAdButton.Caption(), button._ticketAdButton.Caption()],
                _buffUI = indicator.SceneObject,
                _buffText = caption.Outlined("", 30f),
                _processBuff = indicator
                    .Bar("Time Left", Palette.Action, UiStyle.Pill, inset: 3f)
                    .Sized(160f, 20f),
            }
        );
        // Wired last, because the handler belongs to the module, which itself needs the button to
        // be built.
        button.onClick2.Wire(offer.OnReward);
        return offer;
    }
}
