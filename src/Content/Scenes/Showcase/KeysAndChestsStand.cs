namespace Cobbleholm.Content;

/// <summary>The stand of the key chests: a key to find at a time, and with three of them the chest room.</summary>
public static class KeysAndChestsStand
{
    public const int Index = 8;

    public const string FindButton = "Find a key";
    public const string OpenButton = "Open the chests";

    public static ChestRoomStand Place(GameScene scene, SceneObject here)
    {
        var stand = ShowcaseStand.Place(scene, here, Index, "Keys and chests");
        // Over the stand's panel.
        ChestRoomScreens.AddTo(scene);
        var keyPoint = stand.Root.Child("Key", at: new Vector3(0f, 0.8f, 1.2f));
        var host = stand.Root.Add(new ChestRoomStand { _keyPoint = keyPoint.Transform });
        stand.Button(FindButton, "Find a key", host.FindKey);
        host._openButton = stand.Button(OpenButton, "Open chests", host.OpenRoom);
        return host;
    }
}
