namespace Client;

/// <summary>The phase of a step in which an action takes effect.</summary>
public enum GameActionExecuteAt
{
    None = 0,
    Start = 1,
    Complete = 2,
    Awake = 3,
}
