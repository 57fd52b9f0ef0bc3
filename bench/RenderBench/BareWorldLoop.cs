using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// What a world shows at one moment (every visible mesh with its colour and world matrix, seen from its main
/// camera under its sun, sky and fog), drawn straight through Raylib with the same shaders and no engine. Like the
/// engine it draws only the meshes in the view and nearer than full fog, nearest first, and the sky last where
/// nothing was drawn, so the two compare like with like.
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
    private readonly Vector3[] centres;
    private readonly float[] radii;
    private readonly Frustum frustum = new();
    private readonly Vector3 eye, forward;
    private readonly float reach;
    private readonly int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
    private readonly Camera3D camera;
    private Raylib_cs.Material material;

    public BareWorldLoop(World world)
    {
        World.SetCurrent(world);
        var cam = Longshot.Engine.Rendering.Camera.Main!;
        eye = cam.Transform.Position;
        forward = cam.Transform.Forward;
        // Nearest first, as the engine sorts its opaque meshes (the camera stands still, so once is enough).
        var items = world.FindAll<MeshRenderer>().Where(r => r.IsVisible && r.GameObject.Layer != 3)
            .OrderBy(r => Vector3.DistanceSquared(r.Transform.Position, eye)).ToList();
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.White;
        meshes = items.Select(r => gpuMeshes.Get(r.Mesh!)).ToArray();
        matrices = items.Select(r => Matrix4x4.Transpose(r.Transform.LocalToWorldMatrix)).ToArray();
        colors = items.Select(r => ColorConvert.ToRaylib(r.Material?.Color ?? Longshot.Engine.Rendering.Color.White)).ToArray();
        centres = items.Select(r => Vector3.Transform(r.Mesh!.Bounds.Center, r.Transform.LocalToWorldMatrix)).ToArray();
        radii = items.Select(r => r.Mesh!.Bounds.Size.Length() * 0.5f * MathF.Max(r.Transform.LossyScale.X, MathF.Max(r.Transform.LossyScale.Y, r.Transform.LossyScale.Z))).ToArray();
        Count = items.Count;

        camera = new Camera3D(eye, eye + cam.Transform.Forward, Vector3.UnitY, cam.FieldOfView, CameraProjection.Perspective);
        var sun = world.FindAll<Light>().First(l => l.IsLit);
        var look = world.Look;
        var view = Matrix4x4.CreateLookAt(eye, eye + cam.Transform.Forward, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(cam.FieldOfView * MathF.PI / 180f, width / (float)height, cam.NearClip, cam.FarClip);
        BareShading.Apply(lit, skyShader, look, sun.Transform.Forward, ColorConvert.ToVector3(sun.Color) * sun.Intensity, eye, view * projection, width, height);
        frustum.Set(view * projection);
        reach = look.FogEnabled ? MathF.Min(cam.FarClip, look.FogEnd) : cam.FarClip;
    }

    /// <summary>Meshes drawn per frame.</summary>
    public int Count { get; }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < meshes.Length; i++)
        {
            if (Vector3.Dot(centres[i] - eye, forward) - radii[i] > reach || !frustum.Touches(centres[i], radii[i])) continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = colors[i];
            Raylib.DrawMesh(meshes[i], material, matrices[i]);
        }
        FarPlaneQuad.Draw(skyShader.Shader);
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
