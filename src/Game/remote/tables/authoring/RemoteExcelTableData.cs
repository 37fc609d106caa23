namespace Client.RemoteConfigs;

/// <summary>Marks a spreadsheet that tables are exported from.</summary>
public sealed class RemoteExcelTableData : DataAsset;
