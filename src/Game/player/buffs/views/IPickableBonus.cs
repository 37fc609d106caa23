namespace Client;

/// <summary>A pick-up in the world that grants a buff.</summary>
public interface IPickableBonus
{
    void Show();

    void Hide();
}
