namespace Client;

/// <summary>Marks a workbench whose orders take time.</summary>
public sealed class WorkbenchTimeOrder : Component;
