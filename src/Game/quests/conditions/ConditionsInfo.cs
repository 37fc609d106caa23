namespace Client.Conditions;

/// <summary>A step's conditions, as its actions see them.</summary>
public readonly record struct ConditionsInfo(ConditionArray array);
