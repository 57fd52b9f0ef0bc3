/*
 * Compiles the surface shader and sends its uniforms; SceneRenderer draws with the same handle,
 * setting light and fog per camera and material values only when they change.
 */
using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>The surface shader and its uniform locations, looked up once.</summary>
public sealed class LitShader : IDisposable
{
    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        // Names must match the shader source: one not found gives -1, and setting that location
        // has no effect.
        LightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        AmbientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        ViewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        FogParams = Raylib.GetShaderLocation(Shader, "fogParams");
        Emission = Raylib.GetShaderLocation(Shader, "emission");
        Unlit = Raylib.GetShaderLocation(Shader, "unlit");
        TextureScale = Raylib.GetShaderLocation(Shader, "textureScale");
    }

    public Shader Shader { get; }
    public int LightDirection { get; }
    public int LightColor { get; }
    public int AmbientColor { get; }
    public int ViewPosition { get; }
    public int FogColor { get; }
    /// <summary>
    /// Packed as fog start, fog end, then 1 for fog on or 0 for off.
    /// </summary>
    public int FogParams { get; }
    public int Emission { get; }
    public int Unlit { get; }
    public int TextureScale { get; }

    /// <summary>
    /// A value stays in the shader until set again, so setting Emission, Unlit or TextureScale
    /// outside SceneRenderer would make its last-sent copies stale.
    /// </summary>
    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    /// <summary>
    /// SceneRenderer's material holds this handle too, so draw nothing with it afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
