namespace Client;

/// <summary>The player gets about faster, on a pig.</summary>
public sealed class PlayerPigSpeedBuff : SpeedBuffBase;
