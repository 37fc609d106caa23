using Client.Ui;

namespace Cobbleholm.Content;

/// <summary>What tells the player the price of a site: the bubble over it, and the labels on its ghost blocks.</summary>
internal static class SiteLabels
{
    private const float LabelRadius = 5f;

    public static void AddSensors(Player player)
    {
        player.Sensor(
            new Player_ConstructionZone_RequiredVoxelsPanel_Behaviour
            {
                _uiLabelPrefab = Template.Build(Panel),
            }
        );
        player.Sensor(
            new Player_ConstructionZone_VoxelLabelBehaviour
            {
                _labelPrefab = Template.Build(Label),
                _radius = LabelRadius,
            },
            radius: 1.5f
        );
    }

    private static UiBuildingRequiredVoxelsPanel Panel()
    {
        var slots = PricePanel.Build();
        return slots.SceneObject.Add(
            new UiBuildingRequiredVoxelsPanel
            {
                _requiredResourcePanel = slots,
                _crafterVoxelsCollection = Blocks.Crafter,
            }
        );
    }

    private static Player_ConstructionZone_VoxelLabel Label()
    {
        var canvas = Canvases.World("Voxel label", scale: Canvases.WorldScale * 0.62f);
        // Behind the price bubbles, where they meet, and it gives way to them.
        (canvas.Rect.Pivot, canvas.Order) = (UiAnchor.Center, -1);
        var (pill, icon, count) = canvas.Counter("Pill", icon: null, width: 86f);
        return canvas.SceneObject.Add(
            new Player_ConstructionZone_VoxelLabel
            {
                _canvas = canvas,
                _voxelIcon = icon,
                _countLabel = count,
                _pill = pill.Rect,
                _group = canvas.FadeGroup(),
            }
        );
    }
}
