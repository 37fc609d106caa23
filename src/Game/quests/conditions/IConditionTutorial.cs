namespace Client;

/// <summary>A condition that can show the player where it is advanced.</summary>
public interface IConditionTutorial
{
    void ShowTutorial();
}
