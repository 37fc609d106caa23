namespace Core.ConfigurableFsm.Example;

/// <summary>Turns the character red for as long as its state lasts.</summary>
public sealed class AttackAction : Action
{
    private MeshRenderer _renderer = null!;

    protected override void Awake(IDiNode node) => _renderer = node.Get<MeshRenderer>();

    protected override void Enter() => _renderer.OwnMaterial.Color = Color.Red;

    protected override void Update() { }

    protected override void Exit() => _renderer.OwnMaterial.Color = Color.White;
}
