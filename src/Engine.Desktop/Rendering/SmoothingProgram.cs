using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>One build of the edge-smoothing program and where its settings go.</summary>
internal sealed class SmoothingProgram
{
    public Shader shader;
    public int texel = -1, region = -1;

    public bool loaded => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    public void Load(string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(null, fragment);
        texel = Raylib.GetShaderLocation(shader, "texel");
        region = Raylib.GetShaderLocation(shader, "region");
    }
}
