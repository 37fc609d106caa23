namespace Client;

/// <summary>An items zone in a build sequence: the next element waits until all its items are placed.</summary>
public sealed class ItemsGroupElement(ItemsZone itemsZone) : SequenceElement
{
    public override void MarkAsCompleted()
    {
        base.MarkAsCompleted();
        itemsZone.BeginCraftProcess();
    }

    protected override void Begin()
    {
        if (!IsPaused)
            itemsZone.BeginCraftProcess();

        if (itemsZone.IsOpened())
            Complete();
        else
            itemsZone.onCraftComplete += Complete;
    }

    protected override void Resume() => itemsZone.BeginCraftProcess();
}
