/*
 * Copies balancing rows onto the buffs that PlayerBuffsController holds. OnCreate picks the
 * source: the remote text is tried first, and the local asset is read when _isLocal is set or the
 * remote attempt throws. Both go through LoadBuffsFromJson, which joins the rows of all sheets,
 * finds the buff whose Name equals the row's key and passes the pair to Apply. Values that belong
 * to one kind of buff, such as a tool's power, are chosen there by nameKey.
 */
using Client.UI.Reward.Offer;

namespace Client.RemoteConfigs;

/// <summary>Tunes the buffs and the beds: a row per buff, by asset name, in any sheet.</summary>
[CreationOrder(-5)]
public sealed class BuffsRemoteLoader : Component
{
    public bool loadFromRemote;

    [Setting]
    internal bool _isLocal;

    [Setting]
    internal TextAsset _localData = null!;

    protected override void OnCreate()
    {
        // With loadFromRemote off neither table is read, whatever _isLocal says. The order of the
        // tests matters: _isLocal skips the remote attempt altogether.
        if (loadFromRemote && (_isLocal || !TryLoadRemote()))
            LoadBuffsFromJson(_localData.Text);
    }

    public static void LoadBuffsFromJson(string json)
    {
        var buffs = DiNodeExternal.Get<PlayerBuffsController>()!.AllAvailableBuffs;
        var rows = TableNode.Parse(json).Values.SelectMany(sheet => sheet.Members);
        foreach (var (name, row) in rows.Where(row => row.Key.Length > 0))
        {
            if (buffs.Find(buff => buff.Name == name) is { } buff)
                Apply(buff, row);
            else
                Log.Warning("Buff not find for remote!");
        }
    }

    private static bool TryLoadRemote()
    {
        // Rows applied before an exception stay applied; returning false makes OnCreate lay the
        // local table over them.
        try
        {
            LoadBuffsFromJson(Corvane.gameConfig.buffsJson);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"Loading upgrades from remote failed, wrong format: {error}");
            return false;
        }
    }

    private static void Apply(BuffBase buff, TableNode row)
    {
        buff.SetDuration(row["duration"].AsInt);
        buff.SetCooldown(row["cooldown"].AsInt);
        buff.enableBuff = row["enable"].AsBool;
        buff.firstGameStartDelay = row["delayFirstActivate"].AsInt;
        // Read now and captured, since the handler below runs only when the offers controller
        // raises OnInit.
        var offerSeconds = row["timerActiveOffer"].AsInt;
        DiNodeExternal
            .Get<RewardOffersController>()
            ?.OnInit += offer =>
            {
                // A child without an offer is announced too.
                if (offer != null && offer.Buff.nameKey == buff.nameKey)
                    offer.RewardOfferButton.SetTimerActiveOffer(offerSeconds);
            };
        // The casts rely on each key belonging to its own class; a mismatch throws, which on the
        // remote path ends in the local table.
        switch (buff.nameKey)
        {
            case BuffBase.SpeedKey:
                foreach (
                    var bed in Scenes.FindFirst<World>()?.GetAllInChildren<Bed>(includeInactive: true) ?? []
                )
                    bed.SetBuffDuration(row["bed duration"].AsInt);
                break;
            case BuffBase.PickaxeKey:
                ((PlayerPickAxeBuff)buff).SetPower(row["extracted bonus"].AsInt);
                break;
            case BuffBase.AxeKey:
                ((PlayerAxeBuff)buff).SetPower(row["extracted bonus"].AsInt);
                break;
        }
    }
}
