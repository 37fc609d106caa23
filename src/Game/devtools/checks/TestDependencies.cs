namespace Client.EditorTests;

/// <summary>What the checks run by hand take from the game's data; the last one loaded is the one they get.</summary>
public sealed class TestDependencies : DataAsset
{
    private static TestDependencies? _testDependencies;

    [Setting]
    public CrafterVoxelsCollection crafterVoxelsCollection = null!;

    public static TestDependencies? GetInstance() => _testDependencies;

    protected override void OnEnable() => _testDependencies = this;
}
