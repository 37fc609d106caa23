namespace Core;

/// <summary>Describes a currency. The asset's name is part of its stored key.</summary>
public sealed class CurrencyData : DataAsset
{
    public MoneyType type;
    public Sprite? icon;
    public string description = "";
}
