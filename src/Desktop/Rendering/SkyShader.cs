/*
 * Compiles the sky fragment shader once and keeps its uniform locations, so that a caller passes a
 * location to Set without a name lookup each frame. It needs an open window, since loading uses
 * the GL context, and Dispose must run before that context closes.
 */
using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>The sky gradient shader and its uniform locations.</summary>
public sealed class SkyShader : IDisposable
{
    public SkyShader()
    {
        // With null for the vertex source, raylib supplies its default vertex stage, which outputs
        // the fragTexCoord and fragColor that SkyFragment declares.
        Shader = Raylib.LoadShaderFromMemory(null, ShaderSources.SkyFragment);
        InverseViewProjection = Raylib.GetShaderLocation(Shader, "inverseViewProjection");
        ViewportRect = Raylib.GetShaderLocation(Shader, "viewportRect");
        Zenith = Raylib.GetShaderLocation(Shader, "zenithColor");
        Horizon = Raylib.GetShaderLocation(Shader, "horizonColor");
        Ground = Raylib.GetShaderLocation(Shader, "groundColor");
        SunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        SunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        SunParams = Raylib.GetShaderLocation(Shader, "sunParams");
    }

    public Shader Shader { get; }
    public int InverseViewProjection { get; }
    public int ViewportRect { get; }
    public int Zenith { get; }
    public int Horizon { get; }
    public int Ground { get; }
    public int SunDirection { get; }
    public int SunColor { get; }
    public int SunParams { get; }

    /// <summary>
    /// The overload picks the uniform type, so the vector's size must match the GLSL declaration.
    /// </summary>
    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);
    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
