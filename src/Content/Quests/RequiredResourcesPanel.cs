/*
 * Lays out a HUD card with a fixed row of slots and hands it to the module that fills them. AddTo
 * builds the slots first, then adds the service that holds the local table, and last wraps the
 * card as a module and registers it. The module receives only the card's transform, so each slot
 * carries a component of its own with references to its icon, count and tick.
 */
using Client.RemoteConfigs;
using Client.Ui;

namespace Cobbleholm.Content;

/// <summary>The HUD's list of what the building being finished still needs for its current stage.</summary>
internal static class RequiredResourcesPanel
{
    private const int Slots = 4;
    private const float IconSize = 28f;

    public static void AddTo(GameScene scene)
    {
        var card = scene
            .Ui.Hud.Quest.Card("Still needed")
            .AsRow(6f, Insets.Symmetric(10f, 6f))
            .Aligned(UiAnchor.TopLeft);
        for (int i = 0; i < Slots; i++)
            Slot(card, i);
        scene.Service(
            new QuestRequiredResourcesPanelRemote
            {
                _localConfigs = ShippedTables.Local(
                    nameof(CorvaneGameConfig.questRequiredResourcesPanelJson)
                ),
            }
        );
        scene.Register(card.AsModule(new UiQuestReqiuredResourcesPanel { _slotsParent = card.Transform }));
    }

    private static void Slot(UiPanel card, int index)
    {
        var slot = card.Well($"Slot {index + 1}").AsRow(2f, Insets.Symmetric(4f, 2f));
        var icon = slot.Icon(null, IconSize);
        var count = slot.Text("", UiStyle.SmallText).Sized(36f, IconSize);
        var tick = slot.Badge("Complete", Palette.Go, IconSize)
            .Floating()
            .CenteredOn(UiAnchor.Right)
            .Hidden();
        tick.Icon(Glyphs.Tick).Stretched(IconSize * 0.15f);
        // The start colour is read from the label just built, so a change to its text style
        // carries over here by itself.
        slot.SceneObject.Add(
            new UiQuestRequiredResourcesPanel_Slot
            {
                _resourceIcon = icon,
                _counterLabel = count,
                _counterLabel_StartColor = count.Color,
                _counterCompleteMarker = tick.SceneObject,
            }
        );
    }
}
