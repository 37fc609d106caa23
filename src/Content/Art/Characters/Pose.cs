namespace Cobbleholm.Content;

/// <summary>
/// A person at one instant, as Euler angles. A positive x bows the trunk and head but swings a hanging
/// limb backwards; a positive z swings a limb to the person's right.
/// </summary>
internal sealed record Pose
{
    public static readonly Pose Rest = new();

    /// <summary>How far the hips are from where they stand.</summary>
    public Xyz Shift { get; init; }

    /// <summary>Above 1 the body is stretched, below it squashed.</summary>
    public double Stretch { get; init; } = 1;

    public double EyesOpen { get; init; } = 1;

    public Xyz Body { get; init; }
    public Xyz Torso { get; init; }

    /// <summary>Tipped back a little at rest, so that the camera overhead sees the face.</summary>
    public Xyz Head { get; init; } = (-8, 0, 0);

    public Xyz LeftArm { get; init; } = (0, 0, -7);
    public Xyz RightArm { get; init; } = (0, 0, 7);
    public Xyz LeftLeg { get; init; }
    public Xyz RightLeg { get; init; }

    /// <summary>The right hand: at 90 a tool is square to the arm, at 180 it lengthens it.</summary>
    public Xyz Grip { get; init; } = (90, 0, 0);

    /// <summary>The same pose with left and right exchanged.</summary>
    public Pose Mirrored =>
        this with
        {
            Shift = Shift.Vector * new Vector3(-1, 1, 1),
            Body = Mirror(Body),
            Torso = Mirror(Torso),
            Head = Mirror(Head),
            LeftArm = Mirror(RightArm),
            RightArm = Mirror(LeftArm),
            LeftLeg = Mirror(RightLeg),
            RightLeg = Mirror(LeftLeg),
        };

    /// <summary>Sets the right arm, and the left one as its mirror image.</summary>
    public Pose Arms(double x, double y, double z) =>
        this with
        {
            RightArm = (x, y, z),
            LeftArm = (x, -y, -z),
        };

    public Pose Legs(double left, double right, double apart = 0) =>
        this with
        {
            LeftLeg = (left, 0, -apart),
            RightLeg = (right, 0, apart),
        };

    private static Xyz Mirror(Xyz angles) => angles.Vector * new Vector3(1, -1, -1);
}
