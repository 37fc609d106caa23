namespace Client.Environment;

/// <summary>Told of a tap on a notification.</summary>
public interface INotifClickHandler
{
    void OnClick();
}
