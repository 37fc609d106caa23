/*
 * Reads one number from the table at creation and assigns it as the variant of the scene's quest
 * panel root. With no root it logs an error and stops.
 */
using Client.Ui.QuestPanel;

namespace Client.RemoteConfigs;

/// <summary>Chooses the quest panel's presentation. A number that names none keeps the scene's.</summary>
[CreationOrder(-500)]
public sealed class QuestPanelRemote : Component
{
    [Setting]
    internal TextAsset _localConfigs = null!;

    [Setting]
    internal bool _forceUseLocal;

    protected override void OnCreate()
    {
        var table = RemoteExtension.LoadNode(
            _localConfigs,
            Corvane.gameConfig.uiQuestPanelJson,
            _forceUseLocal
        );
        if (DiNodeExternal.Get<UiQuestPanelRoot>() is not { } root)
        {
            Log.Error("The quest panel's layout is not set: the scene has no quest panel");
            return;
        }
        var variant = (UiQuestPanelRoot.Variant)table["Sheet"]["default"]["variant"].AsInt;
        // The cast accepts any integer, so this check is what keeps an undefined value from the
        // panel.
        if (Enum.IsDefined(variant))
            root.variant = variant;
    }
}
