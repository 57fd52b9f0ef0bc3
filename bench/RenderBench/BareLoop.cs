/*
 * Draws a fixed list of meshes in list order, without culling or sorting, after the constructor
 * has uploaded them and set the uniforms. Frame then only changes the material's colour and issues
 * draws, so its time is close to the bare cost of the calls. The camera and window size are read
 * as constant: the sky's uniforms are computed once from them and would no longer match if either
 * changed.
 */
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
    /// <summary>
    /// Read while the object is being constructed, so the window must already be open.
    /// </summary>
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
            // Transposed here for Raylib's matrix layout, so Frame can pass the matrix on without
            // work per draw.
            matrices[i] = Matrix4x4.Transpose(items[i].World);
            colors[i] = ColorConvert.ToRaylib(items[i].Color);
        }
        var look = new SceneLook();
        var view = Matrix4x4.CreateLookAt(LitMeshScene.CameraPosition, LitMeshScene.CameraTarget, Vector3.UnitY);
        // The 55 degrees must equal the field of view given to Camera3D in Frame, or the sky would
        // not line up with the meshes.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(55f * MathF.PI / 180f, width / (float)height, 0.1f, 1000f);

        BareShading.Apply(lit, skyShader, look, LitMeshScene.SunForward, Vector3.One, LitMeshScene.CameraPosition, view * projection, width, height);
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // The sky goes first, outside 3D mode where Raylib leaves depth testing off, so the meshes
        // simply paint over it.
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
