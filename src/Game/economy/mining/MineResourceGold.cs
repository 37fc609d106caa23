namespace Client;

/// <summary>A resource's gold look and its multiplied drops, which last from a regrowth until it is felled.</summary>
internal sealed class MineResourceGold(MineResource resource)
{
    private const string StumpName = "Root";

    public bool IsOn { get; private set; }

    /// <summary>Turns gold on or off; the drops per hit are multiplied or divided back to whole numbers.</summary>
    public void Set(bool gold)
    {
        if (IsOn == gold)
            return;

        IsOn = gold;

        // A table without the multiplier reads 0, which could never be divided out again.
        float multiplier = resource._goldStateMultiplier;
        if (multiplier > 0f)
            resource._dropPerHit = MathF.Round(
                gold ? resource._dropPerHit * multiplier : resource._dropPerHit / multiplier
            );

        foreach (var part in resource.VoxelsParent.Children)
            Recolor(part.Get<MineResource_Voxel>());
        if (resource.Transform.Find(StumpName) is { } stump)
            Recolor(stump.Get<MineResource_Voxel>() ?? stump.SceneObject.Add(new MineResource_Voxel()));
    }

    /// <summary>Gives a thrown pick-up the gold material, where the game's settings ask for it.</summary>
    public void RecolorPickUpObject(SceneObject pickUp)
    {
        if (Corvane.gameConfig.enableGoldResourcesDropMat != 0 && resource._goldDropMaterial != null)
            pickUp.GetInChildren<MeshRenderer>()?.Material = resource._goldDropMaterial;
    }

    private void Recolor(MineResource_Voxel? part)
    {
        if (IsOn)
            part?.SetMaterial(resource._goldStateMaterial);
        else
            part?.SetMaterialDefault();
    }
}
