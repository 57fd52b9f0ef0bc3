using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Raylib_cs;
using Camera = Longshot.Engine.Rendering.Camera;
using Material = Longshot.Engine.Rendering.Material;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of a frame from the engine's models: every rendering camera in depth order (from the last one
/// whose full-view clear would hide the earlier ones' pictures), each
/// with the sky (or, with ClearToSky off, over the earlier cameras' image with a fresh depth buffer), then
/// the mesh renderers of the layers in its culling mask that lie in its view and nearer than full fog (opaque ones
/// front to back, so hidden pixels fail the depth test early, then translucent ones back to front) under the scene's light,
/// ambient colour and fog. Lists are reused and GPU resources cached, so a steady frame allocates nothing.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures;
    private readonly LitShader lit = new();
    private readonly SkyShader sky = new();
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly DrawList drawList = new();
    private readonly Material fallbackMaterial = new("Default", Engine.Rendering.Color.White);
    private Raylib_cs.Material surface;
    private Light? sun;

    // Uniforms last sent, so a run of similar materials sets nothing: every uniform change costs a shader revalidation.
    private Vector3 sentEmission;
    private float sentUnlit, sentTextureScale;

    public SceneRenderer(GpuTextureCache textures)
    {
        this.textures = textures;
        surface = Raylib.LoadMaterialDefault();
        surface.Shader = lit.Shader;
    }

    public GpuMeshCache Meshes => meshes;

    public DrawList DrawList => drawList;

    public void Draw(World world, int width, int height)
    {
        GpuCaches.NextFrame(world.ActiveScene, meshes, textures);
        Collect(world);
        var look = world.Look;
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(look.FogColor));
            return;
        }
        CameraOrder.Sort(cameras);
        drawList.NextFrame();
        int first = CameraOrder.FirstSeen(cameras);
        for (int i = first; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            var v = cam.Viewport;
            int x = (int)(v.X * width), w = Math.Max(1, (int)(v.Z * width));
            int h = Math.Max(1, (int)(v.W * height)), yBottom = (int)(v.Y * height);
            float aspect = w / (float)h;
            var view = cam.ViewMatrix;
            var projection = cam.ProjectionMatrix(aspect);

            Rlgl.DrawRenderBatchActive();
            bool scissored = cam.Scissor is { } part && Scissor(part, width, height);
            GlNative.ClearDepth();
            bool withSky = cam.ClearToSky || i == first;
            if (withSky && look.Sky == null) Raylib.DrawRectangle(x, height - yBottom - h, w, h, ColorConvert.ToRaylib(look.FogColor));

            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, cam.FieldOfView, CameraProjection.Perspective));
            Rlgl.Viewport(x, yBottom, w, h);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
            SetLighting(look, cam.Transform.Position);
            float reach = look.FogEnabled ? MathF.Min(cam.FarClip, look.FogEnd) : cam.FarClip;
            drawList.Collect(renderers, cam, view * projection, reach, fallbackMaterial);
            DrawPart(drawList.Opaque);
            if (withSky && look.Sky != null) DrawSkyBehind(look.Sky, view * projection, x, yBottom, w, h);
            DrawPart(drawList.Translucent);
            Raylib.EndMode3D();
            if (scissored) Rlgl.DisableScissorTest();
            Rlgl.Viewport(0, 0, width, height);
        }
    }

    // Pixels outside the part of the picture that shows are neither cleared nor shaded (the sky included).
    private static bool Scissor(Vector4 part, int width, int height)
    {
        int x = Math.Clamp((int)MathF.Floor(part.X * width), 0, width), y = Math.Clamp((int)MathF.Floor(part.Y * height), 0, height);
        int right = Math.Clamp((int)MathF.Ceiling((part.X + part.Z) * width), x, width);
        int top = Math.Clamp((int)MathF.Ceiling((part.Y + part.W) * height), y, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, right - x, top - y);
        return true;
    }

    private void Collect(World world)
    {
        cameras.Clear();
        renderers.Clear();
        sun = null;
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r when r.IsVisible: renderers.Add(r); break;
                    case Camera cam when cam.IsRendering: cameras.Add(cam); break;
                    case Light l when sun == null && l.Kind == LightKind.Directional && l.IsLit: sun = l; break;
                }
            }
        }
    }

    /// <summary>
    /// The sky goes in after the opaque surfaces, as a quad at the far plane that the depth test lets through only
    /// where nothing was drawn, so its shader runs for the visible sky alone; translucent surfaces follow over it.
    /// </summary>
    private void DrawSkyBehind(SkyMaterial s, Matrix4x4 viewProjection, int x, int yBottom, int w, int h)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        Raylib.SetShaderValueMatrix(sky.Shader, sky.InverseViewProjection, Matrix4x4.Transpose(inverse));
        sky.Set(sky.ViewportRect, new Vector4(x, yBottom, w, h));
        sky.Set(sky.Zenith, ColorConvert.ToVector3(s.ZenithColor));
        sky.Set(sky.Horizon, ColorConvert.ToVector3(s.HorizonColor));
        sky.Set(sky.Ground, ColorConvert.ToVector3(s.GroundColor));
        var sunDirection = sun?.Transform.Forward ?? new Vector3(0, -1, 0);
        sky.Set(sky.SunDirection, Vector3.Normalize(sunDirection));
        sky.Set(sky.SunColor, ColorConvert.ToVector3(s.SunColor) * (sun?.Intensity ?? 0f));
        sky.Set(sky.SunParams, new Vector2(sun == null ? -1f : s.SunSize * 0.05f, s.Exposure));
        FarPlaneQuad.Draw(sky.Shader);
    }

    private void SetLighting(SceneLook look, Vector3 viewPosition)
    {
        var direction = sun != null ? Vector3.Normalize(sun.Transform.Forward) : -Vector3.UnitY;
        var color = sun != null ? ColorConvert.ToVector3(sun.Color) * sun.Intensity : Vector3.Zero;
        lit.Set(lit.LightDirection, direction);
        lit.Set(lit.LightColor, color);
        lit.Set(lit.AmbientColor, ColorConvert.ToVector3(look.AmbientColor));
        lit.Set(lit.ViewPosition, viewPosition);
        lit.Set(lit.FogColor, ColorConvert.ToVector3(look.FogColor));
        lit.Set(lit.FogParams, new Vector3(look.FogStart, look.FogEnd, look.FogEnabled ? 1f : 0f));
        lit.Set(lit.Emission, sentEmission = Vector3.Zero);
        lit.Set(lit.Unlit, sentUnlit = 0f);
        lit.Set(lit.TextureScale, sentTextureScale = 1f);
    }

    private void DrawPart(DrawList.Part part)
    {
        for (int i = 0; i < part.Count; i++)
        {
            int index = part.Order[i];
            var r = renderers[index];
            var material = r.Material ?? fallbackMaterial;
            var gpuMesh = meshes.Get(r.Mesh!);
            surface.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(material.Texture);
            surface.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(material.Color);
            var emission = ColorConvert.ToVector3(material.Emission);
            float unlit = material.Unlit ? 1f : 0f;
            if (emission != sentEmission) lit.Set(lit.Emission, sentEmission = emission);
            if (unlit != sentUnlit) lit.Set(lit.Unlit, sentUnlit = unlit);
            if (material.TextureScale != sentTextureScale) lit.Set(lit.TextureScale, sentTextureScale = material.TextureScale);
            Raylib.DrawMesh(gpuMesh, surface, Matrix4x4.Transpose(drawList.WorldOf(index)));
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        lit.Dispose();
        sky.Dispose();
    }
}
