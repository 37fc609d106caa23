namespace Client;

/// <summary>Something that fades out of the way for as long as anyone asks it to.</summary>
public interface IFadeIncrementalHandler
{
    void FadeCounterIncrement();

    void FadeCounterDecrement();
}
