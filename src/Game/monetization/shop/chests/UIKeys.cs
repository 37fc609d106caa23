namespace Core;

/// <summary>The key counter: up to three keys, one icon each, that light up as keys arrive.</summary>
public sealed class UIKeys : UIScreen
{
    public const string KeysKey = "Keys";

    /// <summary>The counter holds no more; its callers must not give a key beyond.</summary>
    public const int MostKeys = 3;

    private const float FlightSeconds = 1f;

    [Setting]
    internal List<UiImage> unlockedKeysIcons = [];

    [Setting]
    internal Sprite keySprite = null!;

    /// <summary>The key that lies in the world.</summary>
    [Setting]
    internal SceneObject keyPrefab = null!;

    /// <summary>Shown where a key's icon lights up.</summary>
    [Setting]
    internal SceneObject addKeySfx = null!;

    public int collectedKeys;

    /// <summary>Keys held back until they are accepted.</summary>
    public int temporalKeys;

    /// <summary>Keys that the icons already show.</summary>
    public int lastCollectedKeys;

    private UserData? _userData;

    protected override void OnCreate()
    {
        collectedKeys = StoredKeys();
        _userData = User.GetData();
        _userData.onDataSaved += Store;
    }

    protected override void OnStart() => CallAfter(0f, () => UpdateKeys(sfx: false));

    protected override void OnDestroy() => _userData?.onDataSaved -= Store;

    public override void Show()
    {
        base.Show();
        CallAfter(0.3f, () => UpdateKeys(sfx: true));
    }

    /// <summary>Hides the icons of keys not held, and lights those of keys come since the last update.</summary>
    public void UpdateKeys(bool sfx)
    {
        for (int index = collectedKeys; index < unlockedKeysIcons.Count; index++)
        {
            unlockedKeysIcons[index].KillTweens();
            unlockedKeysIcons[index].Transform.LocalScale = Vector3.Zero;
        }
        for (
            int index = Math.Max(lastCollectedKeys, 0);
            index < collectedKeys && index < unlockedKeysIcons.Count;
            index++
        )
        {
            var icon = unlockedKeysIcons[index];
            if (!sfx)
            {
                icon.Transform.LocalScale = Vector3.One;
                continue;
            }
            DelayedCall.After(
                0.3f + 0.15f * index,
                () =>
                {
                    if (icon == null)
                        return;
                    icon.Transform.TweenScale(1f, 0.2f);
                    var effect = addKeySfx.Clone(icon.Transform.Parent);
                    effect.Transform.Position = icon.Transform.Position;
                    effect.SetActive(true);
                    effect.Destroy(1.5f);
                    AudioHandler.PlayClip("key_UIReveal");
                },
                realTime: true
            );
        }
        lastCollectedKeys = collectedKeys;
    }

    /// <summary>A key found at a place of the world flies to the icon of the new key.</summary>
    public void FlyKey(Vector3 worldKeyPoint)
    {
        collectedKeys++;
        int index = Math.Min(collectedKeys, unlockedKeysIcons.Count) - 1;
        var icon = unlockedKeysIcons[index];
        if (UIManager.GetModule<UIEffects>() is { } effects)
        {
            var start = effects.PointOf(worldKeyPoint, CameraHandler.GetInstance().mainCamera);
            effects.FlyObject(start, icon.Rect, FlightSeconds, keySprite, 1, disableAnimation: true);
        }
        CallAfter(
            0.975f,
            () =>
            {
                icon.Transform.TweenScale(1f, 0.1f);
                icon.Transform.Parent!.PunchScale(new Vector3(0.4f), 1f, vibrato: 2, elasticity: 1f);
            }
        );
    }

    public void AcceptTemporalKey()
    {
        collectedKeys += temporalKeys;
        temporalKeys = 0;
    }

    /// <summary>Holds <paramref name="keys"/> from now, and saves the game with them at once, so that keys spent stay spent.</summary>
    public void KeepKeys(int keys)
    {
        collectedKeys = keys;
        _userData?.SaveData();
    }

    public SceneObject SpawnKey(Transform spawnPoint) =>
        keyPrefab.Clone(spawnPoint.Position, spawnPoint.Rotation, parent: null);

    /// <summary>No level asks for a key.</summary>
    public bool RequestKey(int level) => false;

    private void Store() => Preferences.SetInt(KeysKey, collectedKeys);

    /// <summary>A count that is not a number of keys the counter can show is damage; the counter starts empty.</summary>
    private static int StoredKeys()
    {
        int stored = Preferences.GetInt(KeysKey, Preferences.Has(KeysKey) ? -1 : 0);
        if (stored is >= 0 and <= MostKeys)
            return stored;
        SaveDamage.Report(
            SaveDamage.Reset,
            $"The key counter's record '{KeysKey}' is not a count of 0 to {MostKeys} keys; it starts with none."
        );
        return 0;
    }
}
