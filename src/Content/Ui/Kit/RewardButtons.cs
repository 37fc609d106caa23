using Client.Ui.Buttons;

namespace Cobbleholm.Content;

/// <summary>Builders of the buttons that are paid with a ticket or an advertisement.</summary>
public static class RewardButtons
{
    /// <summary>It holds the buttons "Watch" and "Ticket", and shows one of them.</summary>
    public static UiRewardAdButton RewardButton(this Component parent, string name, string caption)
    {
        var row = parent.Row(name);
        return row.SceneObject.Add(
            new UiRewardAdButton
            {
                _rewardAdButton = row.Button("Watch", caption, Palette.Level, Glyphs.AdPlay),
                _ticketAdButton = row.Button("Ticket", caption, Palette.Level, Glyphs.Ticket),
            }
        );
    }
}
