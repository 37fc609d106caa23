namespace Core;

/// <summary>The currencies that the wallet holds.</summary>
public sealed class CurrenciesCollection : DataAsset
{
    public const string AssetPath = "Currencies Collection";

    public List<CurrencyData> currencies = [];
}
