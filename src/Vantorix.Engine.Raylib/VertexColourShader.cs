using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// A program that paints each pixel its vertices' blended colour and nothing more. Raylib's own
/// program also looks up a texture for every pixel, white for untextured shapes: on a software
/// renderer that lookup is most of the cost of a plain fill such as the sky.
/// </summary>
internal sealed class VertexColourShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public VertexColourShader() => Shader = RL.LoadShaderFromMemory(Vertex, Fragment);

    public Shader Shader { get; }

    /// <summary>False where the program did not compile: raylib's own is used instead.</summary>
    public bool IsValid => RL.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    public void Dispose()
    {
        if (IsValid)
            RL.UnloadShader(Shader);
    }
}
