/*
 * Switches a resource between its plain and gold look and scales its drops to match. SetGoldState
 * acts only on a change, so the multiplier is not applied twice in a row, and then repaints the
 * parts and the stump through Recolor.
 */
namespace Client;

public sealed partial class MineResource
{
    private const string StumpName = "Root";

    /// <summary>Lasts until the resource is felled.</summary>
    private bool _goldState;

    public float goldStateChance
    {
        get => _goldStateChance;
        set => _goldStateChance = value;
    }

    public float goldStateMultiplier
    {
        get => _goldStateMultiplier;
        set => _goldStateMultiplier = value;
    }

    /// <summary>
    /// With 3 drops and a multiplier of 1.5, gold gives 4.5, rounded to the even 4; switching back
    /// gives 2.67, rounded to 3.
    /// </summary>
    private void SetGoldState(bool gold)
    {
        if (_goldState == gold)
            return;

        _goldState = gold;

        // A table without the multiplier reads 0, which could never be divided out again.
        if (_goldStateMultiplier > 0f)
            _dropPerHit = MathF.Round(
                gold ? _dropPerHit * _goldStateMultiplier : _dropPerHit / _goldStateMultiplier
            );

        foreach (var part in _voxelsParent.Children)
            Recolor(part.Get<MineResource_Voxel>());
        // The stump is given a voxel component if it lacks one, since Recolor swaps materials
        // through it.
        if (Transform.Find(StumpName) is { } stump)
            Recolor(stump.Get<MineResource_Voxel>() ?? stump.SceneObject.Add(new MineResource_Voxel()));
    }

    private void Recolor(MineResource_Voxel? part)
    {
        if (_goldState)
            part?.SetMaterial(_goldStateMaterial);
        else
            part?.SetMaterialDefault();
    }

    private void RecolorPickUpObject(SceneObject pickUp)
    {
        if (Corvane.gameConfig.enableGoldResourcesDropMat != 0 && _goldDropMaterial != null)
            pickUp.GetInChildren<MeshRenderer>()?.Material = _goldDropMaterial;
    }
}
