/*
 * Compiles three shader programs from one vertex stage and a shared fragment head, then sizes and
 * selects them on request. Compiling happens when the object is created, so the graphics context
 * must already exist. SetWindowSize must run before drawing and again whenever the drawing target
 * changes size; Use then binds the program for the triangles that follow.
 */
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>
/// Each value is an index into programs, so both must keep the same order.
/// </summary>
internal enum Shading { Textured, Flat, Skinned }

/// <summary>
/// The shader programs. Each does as little as it can, because without a graphics card every pixel is paid for.
/// </summary>
internal sealed class Shaders : IDisposable
{
    /// <summary>
    /// Positions arrive in pixels and are scaled to -1..1: in a target 800 wide, x = 200 gives 200
    /// / 800 * 2 - 1 = -0.5.
    /// </summary>
    private const string Vertex = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec4 uvs;
        layout(location = 2) in vec4 tint;
        uniform vec2 windowSize;
        noperspective out vec2 uv;
        noperspective out vec2 skinUv;
        noperspective out vec4 color;
        void main()
        {
            uv = uvs.xy;
            skinUv = uvs.zw;
            color = tint;
            gl_Position = vec4(position / windowSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private const string FragmentHead = """
        #version 330
        noperspective in vec2 uv;
        noperspective in vec2 skinUv;
        noperspective in vec4 color;
        uniform sampler2D picture;
        uniform sampler2D skin;
        out vec4 result;
        """;

    // The pattern takes the picture's light and shade, and spares what is as dark as an outline.
    private const string Skinned = """
        vec4 base = texture(picture, uv);
        vec4 pattern = texture(skin, skinUv);
        float light = dot(base.rgb, vec3(0.3, 0.59, 0.11)) / max(base.a, 0.004);
        float cover = smoothstep(0.11, 0.22, light);
        vec3 painted = min(pattern.rgb * (0.35 + 1.6 * light), 1.0) * base.a;
        result = vec4(base.rgb * (1.0 - cover * pattern.a) + painted * cover, base.a) * color;
        """;

    private readonly Shader[] programs = [Load("result = texture(picture, uv) * color;"), Load("result = color;"), Load(Skinned)];

    /// <summary>
    /// Uniforms belong to a program, so each needs its own copy of the size, whichever is in use.
    /// </summary>
    public void SetWindowSize(Vector2 size)
    {
        foreach (var program in programs)
            Raylib.SetShaderValue(program, Raylib.GetShaderLocation(program, "windowSize"), size, ShaderUniformDataType.Vec2);
    }

    public void Use(Shading shading) => Rlgl.EnableShader(programs[(int)shading].Id);

    public void Dispose() => Array.ForEach(programs, Raylib.UnloadShader);

    private static Shader Load(string body)
    {
        var program = Raylib.LoadShaderFromMemory(Vertex, $"{FragmentHead}\nvoid main() {{ {body} }}");
        // Points the skin sampler at texture unit 1, while picture stays on the default unit 0.
        // Bodies that don't read skin have no such uniform, and the value is ignored.
        Raylib.SetShaderValue(program, Raylib.GetShaderLocation(program, "skin"), 1, ShaderUniformDataType.Int);
        return program;
    }
}
