/*
 * Fills the HUD's buff row with a fixed number of hidden counters and hands them to UIBuffs, which
 * has nothing here to add more with later.
 */
namespace Cobbleholm.Content;

/// <summary>The HUD's row of rings, each running down around the picture of a buff.</summary>
internal static class BuffCounters
{
    private const float Size = 76f;

    /// <summary>
    /// The caller passes the number of buffs in the game, so there is a ring for each even if all
    /// run at once.
    /// </summary>
    public static void AddTo(HudFrame hud, int count)
    {
        var row = hud.Buffs.Row("Buff counters", gap: 6f);
        row.AsModule(new UIBuffs { _counters = [.. Enumerable.Range(0, count).Select(_ => Counter(row))] });
    }

    /// <summary>
    /// Hidden until used; the number's own object is passed too, so it can be switched apart from
    /// the ring.
    /// </summary>
    private static UIBuffCounter Counter(Component row)
    {
        var (track, ring) = row.Ring("Buff", Size);
        track.Plate("Face", Palette.Panel, UiPanel.Round).Stretched(Size * 0.17f);
        var icon = track.Icon(null, Size * 0.68f).CenteredOn(UiAnchor.Center);
        var blows = track.Outlined("0", 24f).CenteredOn(UiAnchor.Bottom, y: 6f);
        return track
            .Hidden()
            .SceneObject.Add(
                new UIBuffCounter
                {
                    _icon = icon,
                    _progress = ring,
                    _counterProgressParent = blows.SceneObject,
                    _counterText = blows,
                }
            );
    }
}
