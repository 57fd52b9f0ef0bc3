using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Rendering;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// The 300 meshes drawn straight through Raylib with the same shaders, light and sky, but no engine:
/// matrices and uniforms prepared once, one DrawMesh per item. The reference for the engine's overhead.
/// </summary>
public sealed unsafe class BareLoop : IFrameSource
{
    private readonly GpuMeshCache gpuMeshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly LitShader lit = new();
    private readonly SkyShader skyShader = new();
    private readonly Raylib_cs.Mesh[] meshes;
    private readonly Matrix4x4[] matrices;
    private readonly Raylib_cs.Color[] colors;
    private readonly int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
    private Raylib_cs.Material material;

    public BareLoop()
    {
        var items = LitMeshScene.Items();
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.White;
        meshes = new Raylib_cs.Mesh[items.Count];
        matrices = new Matrix4x4[items.Count];
        colors = new Raylib_cs.Color[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            meshes[i] = gpuMeshes.Get(items[i].Mesh);
            matrices[i] = Matrix4x4.Transpose(items[i].World);
            colors[i] = ColorConvert.ToRaylib(items[i].Color);
        }
        var look = new SceneLook();
        var sky = look.Sky!;
        var view = Matrix4x4.CreateLookAt(LitMeshScene.CameraPosition, LitMeshScene.CameraTarget, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(55f * MathF.PI / 180f, width / (float)height, 0.1f, 1000f);
        Matrix4x4.Invert(view * projection, out var inverse);

        lit.Set(lit.LightDirection, LitMeshScene.SunForward);
        lit.Set(lit.LightColor, Vector3.One);
        lit.Set(lit.AmbientColor, ColorConvert.ToVector3(look.AmbientColor));
        lit.Set(lit.ViewPosition, LitMeshScene.CameraPosition);
        lit.Set(lit.FogColor, ColorConvert.ToVector3(look.FogColor));
        lit.Set(lit.FogParams, new Vector3(look.FogStart, look.FogEnd, 1f));
        lit.Set(lit.Emission, Vector3.Zero);
        lit.Set(lit.Unlit, 0f);
        lit.Set(lit.TextureScale, 1f);
        Raylib.SetShaderValueMatrix(skyShader.Shader, skyShader.InverseViewProjection, Matrix4x4.Transpose(inverse));
        skyShader.Set(skyShader.ViewportRect, new Vector4(0, 0, width, height));
        skyShader.Set(skyShader.Zenith, ColorConvert.ToVector3(sky.ZenithColor));
        skyShader.Set(skyShader.Horizon, ColorConvert.ToVector3(sky.HorizonColor));
        skyShader.Set(skyShader.Ground, ColorConvert.ToVector3(sky.GroundColor));
        skyShader.Set(skyShader.SunDirection, LitMeshScene.SunForward);
        skyShader.Set(skyShader.SunColor, ColorConvert.ToVector3(sky.SunColor));
        skyShader.Set(skyShader.SunParams, new Vector2(sky.SunSize * 0.05f, 1f));
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginShaderMode(skyShader.Shader);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.BeginMode3D(new Camera3D(LitMeshScene.CameraPosition, LitMeshScene.CameraTarget, Vector3.UnitY, 55f, CameraProjection.Perspective));
        for (int i = 0; i < meshes.Length; i++)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = colors[i];
            Raylib.DrawMesh(meshes[i], material, matrices[i]);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        gpuMeshes.Dispose();
        textures.Dispose();
        lit.Dispose();
        skyShader.Dispose();
    }
}
