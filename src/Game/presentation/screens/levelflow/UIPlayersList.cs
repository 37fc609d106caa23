using Core.Characters;

namespace Client;

/// <summary>The result of a match: a panel for each player, the first ones kept, the rest hidden.</summary>
public sealed class UIPlayersList : Component
{
    [Setting]
    public List<UIPlayerPanel> panelsUI = [];

    public List<Character> players { get; private set; } = [];

    public void Show(List<Character> newPlayers)
    {
        players = newPlayers;
        for (int i = players.Count; i < panelsUI.Count; i++)
            panelsUI[i].SceneObject.SetActive(false);
    }
}
