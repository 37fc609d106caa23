namespace Client.Environment.Remote;

/// <summary>Hands the player his speeds from the movement table, before he is created.</summary>
[CreationOrder(-500)]
public sealed class PlayerRemote : Component
{
    [Setting]
    internal bool _useLocal;

    [Setting]
    internal TextAsset _localConfig = null!;

    protected override void OnCreate()
    {
        var sheet = RemoteExtension.LoadNode(_localConfig, Corvane.gameConfig.playerJson, _useLocal)[
            "Movement"
        ];
        DiNodeExternal
            .Get<Player>()!
            .ApplyPlayerRemoteParams(
                new()
                {
                    walkSpeed = Value("Walk Speed").AsFloat,
                    runSpeedMultiplier = Value("Run Speed Multiplier").AsFloat,
                    swimSpeed = Value("Swim Speed").AsFloat,
                    swimStaminaOutMultipler = Value("Swim Stamina Out Multiplier").AsFloat,
                    buildSpeed = Value("Build Speed").AsFloat,
                    mineSpeedMultiplier = Value("Mine Speed Multiplier").AsFloat,
                    enableStamina = Value("Enable Stamina").AsBool,
                }
            );

        TableNode Value(string row) => sheet[row]["Value"];
    }
}
