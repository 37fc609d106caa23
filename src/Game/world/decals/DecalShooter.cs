namespace Client;

/// <summary>A mouse shooter that paints its decal where a press of the left button points.</summary>
public sealed class DecalShooter : Component
{
    public const float Depth = 4f;

    [Setting]
    public Texture decal = null!;

    [Setting]
    public LayerMask hitMask;

    [Setting]
    public Color color = Color.White;

    [Setting]
    public float size = 0.3f;

    protected override void OnFrame()
    {
        if (!Input.Touch.Began || Camera.Main is not { } camera)
            return;
        Shoot(camera.ScreenPointToRay(Input.Touch.Position));
    }

    /// <summary>Paints where the ray first meets something drawn; false when it meets nothing.</summary>
    public bool Shoot(Ray ray)
    {
        if (!Physics.CastRay(ray, out var hit, layers: hitMask))
            return false;
        if (
            hit.Collider.GetInParents<Renderer>() is not { } renderer
            || DecalsManager.instance is not { } decals
        )
            return false;
        Log.Info("yes");
        decals.RenderDecal(
            renderer,
            decal,
            hit.Point,
            Quaternion.LookRotation(Vector3.Up),
            color,
            new Vector2(size, size),
            Depth,
            addPadding: true,
            cullBack: false,
            subtract: false
        );
        return true;
    }
}
