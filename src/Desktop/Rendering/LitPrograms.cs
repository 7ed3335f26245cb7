using System.Numerics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>The textured and the plain form of a world program, for single or for instanced draws, plain or rich (<see cref="RichShaderCode"/>).</summary>
public sealed class LitPrograms : IDisposable
{
    private readonly LitShader textured;
    private readonly LitShader plain;

    public LitPrograms(bool instanced, bool rich = false)
    {
        textured = new LitShader(instanced, textured: true, rich);
        plain = new LitShader(instanced, textured: false, rich);
    }

    public bool IsValid => textured.IsValid && plain.IsValid;

    /// <summary>The program that draws a surface with this pattern.</summary>
    public LitShader For(SurfacePattern pattern) => pattern == SurfacePattern.None ? plain : textured;

    public void SetScene(Vector3 lightDirection, Vector3 lightColour, Vector3 ambient, Vector3 fogColour, float fogDensity, Vector3 camera)
    {
        textured.SetScene(lightDirection, lightColour, ambient, fogColour, fogDensity, camera);
        plain.SetScene(lightDirection, lightColour, ambient, fogColour, fogDensity, camera);
    }

    public void SetShadow(Matrix4x4 lightViewProjection, bool on)
    {
        textured.SetShadow(lightViewProjection, on);
        plain.SetShadow(lightViewProjection, on);
    }

    public void Dispose()
    {
        textured.Dispose();
        plain.Dispose();
    }
}
