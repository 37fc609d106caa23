/*
 * Compiles a vertex and a fragment shader from embedded resources and sets their uniforms by name.
 * Call Use before any Set, because uniform values go to whichever program is enabled. The typed
 * overloads pass a pointer to their argument to one private Set, which asks Location for the place
 * of the name.
 */
using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>A pair of the shaders under Drawing/Shaders, compiled with some switches defined.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Raylib_cs.Shader _shader;
    /// <summary>
    /// Filled by Location on first use of a name. A name the shader lacks is kept as -1, which
    /// OpenGL ignores when it is set.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string vertexFile, string fragmentFile, params string[] switches)
    {
        // The version directive must come before the defines, so both are put ahead of the source.
        var header = "#version 330\n" + string.Concat(switches.Select(name => $"#define {name}\n"));
        _shader = Raylib.LoadShaderFromMemory(header + Source(vertexFile), header + Source(fragmentFile));
        // Raylib falls back to its default shader when compiling fails, so that id is a failure
        // too.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException(
                $"The shader {fragmentFile} ({string.Join(", ", switches)}) does not compile."
            );
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, &value, ShaderUniformDataType.Vec4);

    /// <summary>The engine's matrices take row vectors and the shaders' take columns.</summary>
    public void Set(string name, Matrix4x4 value) =>
        Rlgl.SetUniformMatrix(Location(name), Matrix4x4.Transpose(value));

    public void SetSlot(string name, int slot) => Set(name, &slot, ShaderUniformDataType.Int);

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private void Set(string name, void* value, ShaderUniformDataType type) =>
        Rlgl.SetUniform(Location(name), value, (int)type, 1);

    private int Location(string name) =>
        _locations.TryGetValue(name, out var location)
            ? location
            : _locations[name] = Raylib.GetShaderLocation(_shader, name);
}
