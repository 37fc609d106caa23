using System.Globalization;

namespace Client.Environment.Remote;

/// <summary>Hands the player his speeds from the movement table, before he is created.</summary>
/// <remarks>A value that cannot be used, such as a walk speed of "fast" or below nothing, is logged and the shipped one kept: he must always be able to move.</remarks>
[CreationOrder(-500)]
public sealed class PlayerRemote : Component
{
    private const string Sheet = "Movement";

    [Setting]
    internal bool _useLocal;

    [Setting]
    internal TextAsset _localConfig = null!;

    protected override void OnCreate()
    {
        var shipped = RemoteExtension.LoadNode(_localConfig, null, forceLocal: true)[Sheet];
        var given = RemoteExtension.LoadNode(_localConfig, Corvane.gameConfig.playerJson, _useLocal)[Sheet];
        DiNodeExternal
            .Get<Player>()!
            .ApplyPlayerRemoteParams(
                new()
                {
                    walkSpeed = Number("Walk Speed"),
                    runSpeedMultiplier = Number("Run Speed Multiplier"),
                    swimSpeed = Number("Swim Speed"),
                    swimStaminaOutMultipler = Number("Swim Stamina Out Multiplier", zeroAllowed: true),
                    buildSpeed = Number("Build Speed"),
                    mineSpeedMultiplier = Number("Mine Speed Multiplier"),
                    enableStamina = Flag("Enable Stamina"),
                }
            );

        float Number(string row, bool zeroAllowed = false)
        {
            var text = TextOf(row);
            if (
                double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                && double.IsFinite(value)
                && (value > 0 || zeroAllowed && value == 0)
            )
                return (float)value;

            return Shipped(row, text).AsFloat;
        }

        bool Flag(string row)
        {
            var text = TextOf(row);
            return bool.TryParse(text, out var flag) ? flag : Shipped(row, text).AsBool;
        }

        // A sheet or a row that is a single cell holds no value where one is expected.
        string? TextOf(string row)
        {
            try
            {
                return given[row]["Value"].AsText;
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }

        TableNode Shipped(string row, string? text)
        {
            var value = shipped[row]["Value"];
            Log.Warning(
                $"The player's '{row}' cannot be {(text == null ? "missing" : $"'{text}'")}; the shipped {value.AsText} is kept.",
                this
            );
            return value;
        }
    }
}
