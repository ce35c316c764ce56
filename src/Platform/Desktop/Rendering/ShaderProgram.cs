/*
 * Builds a shader program from one embedded text and sets its uniforms. The constructor compiles
 * the text twice, as vertex and as fragment stage, told apart by the defines in front; Locate
 * looks up each uniform once and remembers where it is.
 */
namespace Platform.Desktop.Rendering;

/// <summary>One variant of a file in Shaders, which holds both stages. Setters act on the program in use.</summary>
sealed unsafe class ShaderProgram
{
    readonly Shader shader;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string name, params string[] variants)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)!);
        var source = string.Concat(variants.Select(variant => $"#define {variant}\n")) + reader.ReadToEnd();
        // The version must come before the variants' defines. VARYING becomes out in one stage and
        // in in the other, so a single declaration serves both.
        shader = Raylib.LoadShaderFromMemory(
            "#version 330\n#define VERTEX\n#define VARYING out\n" + source,
            "#version 330\n#define VARYING in\n" + source);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver refused the {name} shader.");
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, Vector4 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Set(string name, Color value) => Set(name, value.ToVector());

    /// <summary>
    /// Matrix4x4 keeps translation in its last row, the library in its last column.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void SetTextureSlot(string name, int slot) => Rlgl.SetUniform(Locate(name), &slot, (int)ShaderUniformDataType.Int, 1);

    int Locate(string name)
    {
        // A name that the shader lacks is remembered as -1, which OpenGL ignores when set.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = Raylib.GetShaderLocation(shader, name);
        return location;
    }
}
