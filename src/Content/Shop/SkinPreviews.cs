namespace Cobbleholm.Content;

/// <summary>The templates that the shop's preview shows, and the locked look of the icons.</summary>
public static class SkinPreviews
{
    /// <summary>How far below the middle of the preview a person stands, who is shown at 0.85 of his height of 2.</summary>
    private const float FeetBelowMiddle = 0.9f;

    /// <summary>How high over the ground his hand hangs, less a little room.</summary>
    private const float HandOverGround = 0.45f;

    private const float HeldAhead = 0.12f;

    /// <summary>The thing on a turntable, its longest diagonal one unit, turning about its middle.</summary>
    public static SceneObject Item(Model model) =>
        Assets.Once(
            $"Skins/preview/{model.Name}",
            () =>
                Template.Build(
                    $"{model.Name} preview",
                    root =>
                    {
                        var turntable = root.Child("Turntable");
                        var bounds = model.Mesh.Bounds;
                        float scale = 1f / bounds.Size.Length();
                        var turning = turntable.Child("Model");
                        SkinAnimation.Light(model.Place(turning, at: -bounds.Center * scale, scale: scale));
                        turntable.Add(new Animator { Graph = SkinAnimation.Turntable });
                    }
                )
        );

    /// <summary>The character standing on the middle of the preview, turning to and fro.</summary>
    public static SceneObject Character(Model model) =>
        Assets.Once(
            $"Skins/preview/{model.Name}",
            () =>
                Template.Build(
                    $"{model.Name} preview",
                    root =>
                    {
                        var person = root.Child("Person", at: Vector3.Down * FeetBelowMiddle);
                        model.AddTo(person).Add(new Animator { Graph = SkinAnimation.Pose });
                    }
                )
        );

    /// <summary>
    /// The thing as he carries it, at its own size: gripped at the origin, a little before his hand so that his arm
    /// does not hide it, and raised so that it stops short of the ground.
    /// </summary>
    public static SceneObject Held(Model model) =>
        Assets.Once(
            $"Skins/held/{model.Name}",
            () =>
                Template.Build(
                    $"{model.Name} in hand",
                    root =>
                    {
                        float lift = MathF.Max(0f, -model.Mesh.Bounds.Min.Y - HandOverGround);
                        SkinAnimation.Light(
                            model.AddTo(root.Child("Grip", at: new Vector3(0f, lift, HeldAhead)))
                        );
                    }
                )
        );

    /// <summary>The clothing, which fastens itself to the character's joints when it is put on.</summary>
    public static SceneObject Wear(Model model) =>
        Assets.Once(
            $"Skins/preview/{model.Name}",
            () =>
                Template.Build(
                    $"{model.Name} preview",
                    root =>
                    {
                        model.AddTo(root);
                        root.Add(new SkinnedWearPreview());
                        root.Add(new Equipmentizer { _bones = [.. root.Transform.Children] });
                    }
                )
        );

    /// <summary>People and what they wear are seen from the front, a little from above and to the side.</summary>
    private static readonly ModelPicture FrontView = new() { Yaw = 155, Pitch = 14 };

    public static Sprite Icon(Model model, bool worn) =>
        worn
            ? Assets.Once(
                $"Skins/icon/{model.Name}",
                () => FrontView.Of(model.Mesh, new Material(Color.White.Shade(1.07)))
            )
            : model.Icon;

    /// <summary>The icon as a dark shape, for a skin not owned yet.</summary>
    public static Sprite Silhouette(Model model, bool worn) =>
        Assets.Once(
            $"Skins/silhouette/{model.Name}",
            () => (worn ? FrontView : model.IconView).Of(model.Mesh, new Material(Color.Hex(0x5a6488)))
        );
}
