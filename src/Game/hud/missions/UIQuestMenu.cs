namespace Client.Ui;

/// <summary>The list of the missions on offer, one row per slot; the HUD's mission button opens it.</summary>
public sealed class UIQuestMenu : UIScreen
{
    /// <summary>Where an empty row sinks to.</summary>
    public const int EmptySortValue = 1000;

    [Setting]
    internal Transform _content = null!;

    public override void Show()
    {
        base.Show();
        AudioHandler.PlayClip("click");
        AudioHandler.PlayClip("popup_show");
    }

    public override void Hide()
    {
        base.Hide();
        AudioHandler.PlayClip("click_close");
    }

    public void OnCloseButtonClick() => Hide();

    /// <summary>Rows that hold missions first, in the order that they stand; empty rows after them.</summary>
    public void SlotsSort()
    {
        var rows = _content
            .Children.Select(child => child.SceneObject.Get<QuestSlot>())
            .OfType<QuestSlot>()
            .OrderBy(row => row.GetSortValue())
            .ToList();
        for (var place = rows.Count - 1; place >= 0; place--)
            rows[place].SetSlotPisition(place);
    }
}
