namespace Core.Characters;

/// <summary>The sample character: once the game is over, physics no longer moves it.</summary>
public class SamplePlayer : Character
{
    protected override void OnCreate() => Initialize();

    protected override void OnDestroy() => User.GetSession().onGameFinished -= OnGameFinished;

    public override void Initialize()
    {
        base.Initialize();
        User.GetSession().onGameFinished += OnGameFinished;
    }

    private void OnGameFinished()
    {
        if (rg != null)
            rg.IsKinematic = true;
    }
}
