namespace Cobbleholm.Content;

/// <summary>One rigid piece of a model as it is drawn: coloured solids, and the named parts hinged on it.</summary>
public sealed class Shape
{
    /// <summary>A box, or a prism of so many sides, standing on the origin of its placement.</summary>
    internal readonly record struct Solid(
        Color Color,
        Matrix4x4 Placement,
        Vector3 Size,
        float Taper,
        int Sides
    );

    /// <summary>A piece that moves, hides or glows by itself.</summary>
    internal sealed record Joint(string Name, Vector3 Pivot, Quaternion Rotation, Shape Shape);

    private Matrix4x4 _frame = Matrix4x4.Identity;

    internal List<Solid> Solids { get; } = [];
    internal List<Joint> Joints { get; } = [];

    /// <summary>Whether this piece shines by itself, whatever the light.</summary>
    public bool Glows { get; set; }

    /// <summary>A box whose underside is centred on <paramref name="at"/> and turns about it; its top is scaled by the taper.</summary>
    public Shape Box(Color color, Xyz at, Xyz size, Xyz turn = default, double taper = 1) =>
        Add(color, Placement(at, turn), size, taper, sides: 0);

    /// <summary>A box centred on <paramref name="at"/>.</summary>
    public Shape Block(Color color, Xyz at, Xyz size, Xyz turn = default) =>
        Add(color, Centred(at, turn, size.Vector.Y), size, taper: 1, sides: 0);

    /// <summary>An upright prism standing on <paramref name="at"/>; a taper of 0 makes a spike.</summary>
    public Shape Prism(
        Color color,
        Xyz at,
        double width,
        double height,
        Xyz turn = default,
        double taper = 1,
        int sides = 8
    ) => Add(color, Placement(at, turn), (width, height, width), taper, sides);

    /// <summary>An eight-sided wheel or log centred on <paramref name="at"/>, its axle upright until turned.</summary>
    public Shape Disc(Color color, Xyz at, double width, double thickness, Xyz turn = default) =>
        Add(color, Centred(at, turn, (float)thickness), (width, thickness, width), taper: 1, sides: 8);

    /// <summary>Draws solids moved, turned and scaled together.</summary>
    public Shape Group(Xyz at, Action<Shape> draw, Xyz turn = default, double scale = 1)
    {
        var outer = _frame;
        _frame = Matrix4x4.CreateScale((float)scale) * Placement(at, turn) * outer;
        draw(this);
        _frame = outer;
        return this;
    }

    /// <summary>Draws twice, for the sides -1 and 1.</summary>
    public Shape BothSides(Action<int> draw)
    {
        draw(-1);
        draw(1);
        return this;
    }

    /// <summary>Draws so many copies, evenly turned about the upright axis.</summary>
    public Shape Around(int count, Action<Shape> draw)
    {
        for (var i = 0; i < count; i++)
            Group(0, draw, turn: (0, 360.0 * i / count, 0));
        return this;
    }

    /// <summary>Adds a child object with its own mesh, drawn relative to its pivot; with nothing to draw it is an anchor.</summary>
    public Shape Part(string name, Xyz pivot, Action<Shape>? draw = null, Xyz turn = default)
    {
        var part = new Shape();
        draw?.Invoke(part);
        Joints.Add(new Joint(name, pivot, turn.AsRotation, part));
        return this;
    }

    /// <summary>Adds a part that shines by itself.</summary>
    public Shape Glow(string name, Xyz pivot, Action<Shape> draw) =>
        Part(
            name,
            pivot,
            part =>
            {
                part.Glows = true;
                draw(part);
            }
        );

    private Shape Add(Color color, Matrix4x4 placement, Xyz size, double taper, int sides)
    {
        Solids.Add(new Solid(color, placement * _frame, size, (float)taper, sides));
        return this;
    }

    private static Matrix4x4 Placement(Xyz at, Xyz turn) =>
        Matrix4x4.CreateFromQuaternion(turn.AsRotation) * Matrix4x4.CreateTranslation(at);

    private static Matrix4x4 Centred(Xyz at, Xyz turn, float height) =>
        Matrix4x4.CreateTranslation(0, -height / 2, 0) * Placement(at, turn);
}
