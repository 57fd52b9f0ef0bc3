using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// What a world shows at one moment (every visible mesh with its colour and world matrix, seen from its main
/// camera under its sun, sky and fog), drawn straight through Raylib with the same shaders and no engine.
/// </summary>
public sealed unsafe class BareWorldLoop : IFrameSource
{
    private readonly GpuMeshCache gpuMeshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly LitShader lit = new();
    private readonly SkyShader skyShader = new();
    private readonly Raylib_cs.Mesh[] meshes;
    private readonly Matrix4x4[] matrices;
    private readonly Raylib_cs.Color[] colors;
    private readonly int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
    private readonly Camera3D camera;
    private Raylib_cs.Material material;

    public BareWorldLoop(World world)
    {
        World.SetCurrent(world);
        var items = world.FindAll<MeshRenderer>().Where(r => r.IsVisible && r.GameObject.Layer != 3).ToList();
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.White;
        meshes = items.Select(r => gpuMeshes.Get(r.Mesh!)).ToArray();
        matrices = items.Select(r => Matrix4x4.Transpose(r.Transform.LocalToWorldMatrix)).ToArray();
        colors = items.Select(r => ColorConvert.ToRaylib(r.Material?.Color ?? Longshot.Engine.Rendering.Color.White)).ToArray();
        Count = items.Count;

        var cam = Longshot.Engine.Rendering.Camera.Main!;
        var eye = cam.Transform.Position;
        camera = new Camera3D(eye, eye + cam.Transform.Forward, Vector3.UnitY, cam.FieldOfView, CameraProjection.Perspective);
        var sun = world.FindAll<Light>().First(l => l.IsLit);
        var look = world.Look;
        var view = Matrix4x4.CreateLookAt(eye, eye + cam.Transform.Forward, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(cam.FieldOfView * MathF.PI / 180f, width / (float)height, cam.NearClip, cam.FarClip);
        BareShading.Apply(lit, skyShader, look, sun.Transform.Forward, ColorConvert.ToVector3(sun.Color) * sun.Intensity, eye, view * projection, width, height);
    }

    /// <summary>Meshes drawn per frame.</summary>
    public int Count { get; }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginShaderMode(skyShader.Shader);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.BeginMode3D(camera);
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
