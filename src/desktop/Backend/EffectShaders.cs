using System.Runtime.InteropServices;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Render.Compose;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The fragment shaders behind the draw list's effects, over raylib's own vertex shader. An effect
/// whose shader does not compile draws normally, with one warning.
/// </summary>
internal sealed unsafe class EffectShaders : IDisposable
{
    // Draw-list colours are all in the vertices, so the shaders need only the texture and them.
    private const string GrayscaleBody = """
        vec4 c = TEXEL(texture0, fragTexCoord) * fragColor;
        OUT_COLOR = vec4(vec3(dot(c.rgb, vec3(0.299, 0.587, 0.114))), c.a);
        """;

    private const string WhiteoutBody = """
        OUT_COLOR = vec4(1.0, 1.0, 1.0, TEXEL(texture0, fragTexCoord).a * fragColor.a);
        """;

    private const string Glsl330 = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        #define TEXEL texture
        #define OUT_COLOR finalColor
        """;

    // OpenGL ES 2 and GL 2.1 builds of raylib.
    private const string Glsl100 = """
        #version 100
        precision mediump float;
        varying vec2 fragTexCoord;
        varying vec4 fragColor;
        uniform sampler2D texture0;
        #define TEXEL texture2D
        #define OUT_COLOR gl_FragColor
        """;

    private readonly Shader? _grayscale;
    private readonly Shader? _whiteout;

    private EffectShaders(Shader? grayscale, Shader? whiteout)
    {
        _grayscale = grayscale;
        _whiteout = whiteout;
    }

    /// <summary>Compiles the shaders for the window's GL version; call once the window is open.</summary>
    public static EffectShaders Load()
    {
        var version = Rlgl.GetVersion();
        string header = version is GlVersion.OpenGl33 or GlVersion.OpenGl43 ? Glsl330 : Glsl100;
        var shaders = new EffectShaders(Compile("grayscale", header, GrayscaleBody), Compile("whiteout", header, WhiteoutBody));
        ReleaseCompiler();
        return shaders;
    }

    // Every shader the game draws with is compiled by now. A software GL holds its shading
    // language's built-in library (several MiB) until told the compiler is done with; a later
    // compile would build it again.
    private static void ReleaseCompiler()
    {
        try
        {
            glReleaseShaderCompiler();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }
        NativeHeap.Trim();
    }

    [DllImport("libGL.so.1")] private static extern void glReleaseShaderCompiler();

    /// <summary>The shader that draws this effect; null draws with raylib's default.</summary>
    public Shader? For(DrawEffect effect) => effect switch
    {
        DrawEffect.Grayscale => _grayscale,
        DrawEffect.Whiteout => _whiteout,
        _ => null,
    };

    public void Dispose()
    {
        if (_grayscale is { } g) UnloadShader(g);
        if (_whiteout is { } w) UnloadShader(w);
    }

    private static Shader? Compile(string name, string header, string body)
    {
        byte[] source = System.Text.Encoding.UTF8.GetBytes(header + "\nvoid main()\n{\n" + body + "\n}\n\0");
        Shader shader;
        // No vertex code: raylib's default vertex shader feeds fragTexCoord and fragColor.
        fixed (byte* fragment = source) shader = LoadShaderFromMemory(null, (sbyte*)fragment);
        if (IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return shader;
        Log.Warning($"The {name} effect is unavailable (its shader did not compile): such drawings look normal");
        return null;
    }
}
