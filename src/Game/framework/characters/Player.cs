namespace Core.Characters;

/// <summary>The framework's template of the character that the player controls, found through one instance.</summary>
public class Player : Component
{
    public static Player? instance;

    public static Player? GetInstance() => instance;

    public static T? GetInstance<T>()
        where T : Player => instance is T player ? player : null;
}
