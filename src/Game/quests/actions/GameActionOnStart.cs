/*
 * Takes the inherited phases through once per save: OnCreate loads the done flag, and both it and
 * OnStart skip the actions when that is set.
 */
namespace Client;

/// <summary>Runs its actions the first time its object starts in a save.</summary>
[CreationOrder(1)]
public sealed class GameActionOnStart : GameActionRunner, ISaveable
{
    protected override string? RewardKey => this.SaveKey();

    protected override void OnCreate()
    {
        IsDone = this.LoadData(out SaveData record) && record.IsDone;
        if (!IsDone)
            AwakeActions();
    }

    protected override void OnStart()
    {
        if (IsDone)
            return;

        StartActions();
        // This also sets IsDone, which Save then stores.
        FireActions();
    }

    public object Save() => new SaveData { IsDone = IsDone };

    public struct SaveData
    {
        public bool IsDone;
    }
}
