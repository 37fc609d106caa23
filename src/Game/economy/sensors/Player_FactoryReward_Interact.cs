namespace Client;

/// <summary>Shows the speed offer of the factory that the player stands at.</summary>
public sealed class Player_FactoryReward_Interact : PollingSensor
{
    private FactoryBuffModule? _factoryBuffModule;

    protected override void Search()
    {
        var module = Nearest<FactoryBuffModule>();
        if (_factoryBuffModule != null && _factoryBuffModule != module)
            _factoryBuffModule.HideButton();

        _factoryBuffModule = module;
        if (module is { IsBuffActive: false, IsDisable: false })
            module.ShowButton();
    }
}
