namespace Client;

/// <summary>The player gets about faster, on a bike.</summary>
public sealed class PlayerSpeedBuff : SpeedBuffBase;
