using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Rendering;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// Sets the lit and sky shaders' uniforms once, as the engine's renderer does for a frame: one sun, the scene look's
/// ambient light and fog, no emission, and the sky behind everything.
/// </summary>
public static class BareShading
{
    public static void Apply(LitShader lit, SkyShader sky, SceneLook look, Vector3 sunForward, Vector3 lightColor,
        Vector3 eye, Matrix4x4 viewProjection, int width, int height)
    {
        lit.Set(lit.LightDirection, sunForward);
        lit.Set(lit.LightColor, lightColor);
        lit.Set(lit.AmbientColor, ColorConvert.ToVector3(look.AmbientColor));
        lit.Set(lit.ViewPosition, eye);
        lit.Set(lit.FogColor, ColorConvert.ToVector3(look.FogColor));
        lit.Set(lit.FogParams, new Vector3(look.FogStart, look.FogEnd, 1f));
        lit.Set(lit.Emission, Vector3.Zero);
        lit.Set(lit.Unlit, 0f);
        lit.Set(lit.TextureScale, 1f);

        var skyLook = look.Sky!;
        Matrix4x4.Invert(viewProjection, out var inverse);
        Raylib.SetShaderValueMatrix(sky.Shader, sky.InverseViewProjection, Matrix4x4.Transpose(inverse));
        sky.Set(sky.ViewportRect, new Vector4(0, 0, width, height));
        sky.Set(sky.Zenith, ColorConvert.ToVector3(skyLook.ZenithColor));
        sky.Set(sky.Horizon, ColorConvert.ToVector3(skyLook.HorizonColor));
        sky.Set(sky.Ground, ColorConvert.ToVector3(skyLook.GroundColor));
        sky.Set(sky.SunDirection, sunForward);
        sky.Set(sky.SunColor, ColorConvert.ToVector3(skyLook.SunColor));
        sky.Set(sky.SunParams, new Vector2(skyLook.SunSize * 0.05f, 1f));
    }
}
