namespace Client.Ui.QuestPanel;

/// <summary>The HUD's quest box, as quests see it. It passes every request on to the chosen presentation.</summary>
public sealed class UiQuestPanelRoot : Component
{
    /// <summary>One for each <see cref="Variant"/>.</summary>
    [Setting]
    internal IPanel[] _variants = [];

    public enum Variant
    {
        Var1 = 0,
        Var2 = 1,
    }

    public interface IPanel
    {
        void Show(ShowData data);

        void Hide();

        void ContentUpdate(QuestInfo info);
    }

    [Setting]
    public Variant variant { get; set; }

    public IPanel GetPanel() => _variants[(int)variant];

    public void Show(ShowData data) => GetPanel().Show(data);

    public void Hide() => GetPanel().Hide();

    public void UpdateContent(QuestInfo info) => GetPanel().ContentUpdate(info);

    /// <param name="requiredResorcesGroup">What the step needs, for the counters.</param>
    /// <param name="buildingRequiredResorcesGroup">What its whole buildings need, for the stage bar.</param>
    public sealed record ShowData(
        RequiredResorcesGroup requiredResorcesGroup,
        RequiredResorcesGroup buildingRequiredResorcesGroup,
        bool ignoreCounter
    );

    public sealed class QuestInfo
    {
        public const float NoProgress = -1f;

        /// <summary>Shown when the key has no translation.</summary>
        public string text = "";
        public string localizationKeyQuest = "";
        public Sprite? sprite;
        public Sprite? spriteBackground;
        public float fontSize = 20f;
        public float fontSizeMin = 6f;
        public float progress = NoProgress;
        public bool useTutorial;

        public string LocalizedText => LocalizationUtilities.GetString(localizationKeyQuest, text);
    }
}
