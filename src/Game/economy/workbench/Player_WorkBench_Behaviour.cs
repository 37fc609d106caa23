/*
 * Finds the nearby workbench in the physics step and keeps it in _targetBench, which the frame
 * step reads to show, place or hide one cloned button. Pressing that button opens the bench's
 * popup.
 */
namespace Client;

/// <summary>Shows a button over the workbench that the player stands at, which opens its popup.</summary>
public sealed class Player_WorkBench_Behaviour : Component
{
    private const float ButtonHeight = 1.5f;

    private static readonly Collider[] Hits = new Collider[64];

    [Setting]
    internal LayerMask _layer;

    [Setting]
    internal Player _player = null!;

    [Setting]
    internal Player_Interactable_Behaviour_Button _buttonTemplate = null!;

    [Setting]
    internal float radius = 1f;

    private IWorkbench? _targetBench;
    private Player_Interactable_Behaviour_Button _button = null!;

    protected override void OnStart()
    {
        _button = _buttonTemplate.CloneHidden(OpenBench);
    }

    protected override void OnPhysicsStep() =>
        _targetBench = Hits.FirstNear<IWorkbench>(_player.Transform.Position, radius, _layer);

    protected override void OnFrame()
    {
        // A missing bench fails this pattern too, so one branch hides the button in every case.
        if (_targetBench is not { IsActive: true, IsDisable: false } bench)
        {
            _button.SetShow(false);
            return;
        }

        _button.SetShow(true);
        _button.SetPosition(bench.Pos + Vector3.Up * ButtonHeight);
        _button.SetTutorialHandActive(bench.tutorialButtonHandActive);
    }

    private void OpenBench()
    {
        if (_targetBench is not { } bench)
            return;

        _player.inventoryUI.OpenCraft(bench);
        // Marks the bench as in use, which hides the button from the next frame until something
        // clears the flag.
        bench.SetDisable(true);
    }
}
