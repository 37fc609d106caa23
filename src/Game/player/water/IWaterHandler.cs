namespace Client;

/// <summary>Is told which water it is in.</summary>
public interface IWaterHandler
{
    void Enter(WaterTrigger water);

    void Exit(WaterTrigger water);
}
