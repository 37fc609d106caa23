using Client.Ui;
using Client.Ui.Buttons;

namespace Cobbleholm.Content;

/// <summary>The bubble over a station that sells its next level: a badge from afar, and the whole offer up close.</summary>
public static class UpgradeBubble
{
    /// <summary>Its buttons are named "Upgrade" and "Find".</summary>
    /// <param name="reach">How near to <paramref name="at"/>, or to <paramref name="reachCentre"/>, the player must be for it to open.</param>
    /// <param name="reachCentre">Where the player stands to buy, under <paramref name="parent"/>, if not under the bubble.</param>
    public static UpgradePanel Build(Transform parent, Vector3 at, float reach, Vector3? reachCentre = null)
    {
        var canvas = Canvases.World("Upgrade Panel", parent, at);
        var onSale = canvas.Sheet("On Sale");
        var panel = canvas.SceneObject.Add(
            new UpgradePanel
            {
                _canvasGroup = canvas.FadeGroup(),
                _expandedStateDistance = reach,
                _reachCentre = reachCentre is { } centre
                    ? parent.SceneObject.Child("Reach", at: centre).Transform
                    : null,
                _defaultStateArray = [onSale.SceneObject],
                _collapsedState = Collapsed(onSale),
            }
        );
        AddOffer(panel, onSale);
        AddLock(panel, canvas);
        AddMaximum(panel, canvas);
        return panel;
    }

    private static SceneObject Collapsed(UiRect parent)
    {
        var bubble = parent.Bubble("Collapsed");
        bubble.Icon(Glyphs.Hammer, 38f);
        return bubble.SceneObject;
    }

    private static void AddOffer(UpgradePanel panel, UiRect parent)
    {
        var bubble = parent.Bubble("Expanded").Hidden();
        var column = bubble.Column(gap: 6f);

        var heading = column.Row(gap: 8f);
        panel._iconArray = [heading.Icon(null, 56f)];
        var words = heading.Column(gap: 0f).Aligned(UiAnchor.Left);
        panel._lvlLabelArray = [words.Text("", 20f, UiStyle.MutedInk)];
        panel._descriptionLabel = words.Text("", 26f);
        panel._requiredResourcePanel = PriceWell.Build(column);

        var buttons = column.Row(gap: 8f);
        var buy = buttons.Button("Upgrade", "Upgrade").High(58f);
        var find = buttons.IconButton("Find", Glyphs.Magnifier, Palette.Level, 58f).WithClickSound().Hidden();
        buy.Clicked.Wire(panel.OnBuyClick);
        find.Clicked.Wire(panel.OnSmhClick);
        panel._buttonLabel = buy.Caption();
        panel._buyButtonInteractableController = buy.SceneObject.Add(new UiButtonInteractableController());
        (panel._buttonSmh, panel._expandedState) = (find.SceneObject, bubble.SceneObject);
        panel._freeResourceBehaviour = new RVFreeResourceBehaviour { _rvButton = FreeResource(column) };
    }

    /// <summary>Offers the one resource that the player lacks; both faces show its count, and its icon follows them.</summary>
    private static UiRewardAdButton FreeResource(Component parent)
    {
        var button = parent.RewardButton("Free Resource", "0");
        button._rewardAdButton.Caption().Named(RVFreeResourceBehaviour.CountLabelName);
        button._ticketAdButton.Caption().Named(RVFreeResourceBehaviour.CountLabelName);
        button.Icon(null, 44f).Named(RVFreeResourceBehaviour.IconName);
        return button.Hidden();
    }

    private static void AddLock(UpgradePanel panel, UiCanvas canvas)
    {
        var (bubble, _, caption) = canvas.PriceBubble(Glyphs.Lock);
        (panel._lockStateArray, panel._lockState_Label) = (
            [bubble.Named("Locked").Hidden().SceneObject],
            caption
        );
    }

    private static void AddMaximum(UpgradePanel panel, UiCanvas canvas) =>
        panel._maxLevelStateArray = [
            canvas.PriceBubble(Glyphs.Star, "MAX").Bubble.Named("Maximum").Hidden().SceneObject,
        ];
}
