namespace Client.Helpers;

/// <summary>Marks an object whose meshes are alternatives to one another.</summary>
public sealed class SwitchMeshes : Component;
