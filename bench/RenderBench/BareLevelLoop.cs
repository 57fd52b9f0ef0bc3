/*
 * Prepares GPU meshes, static matrices, camera matrices and shader uniforms once in the
 * constructor, so that Frame pays only for moving the figures, culling, sorting and drawing.
 * Statics and figures share one index range, statics first, and that index ties together the
 * arrays for matrices, bounding spheres and draw order. The camera stands still, which is why the
 * view, the frustum and the rifle's matrix can be kept. Raylib's window must be open before
 * construction and stay open until Dispose has released the GPU resources.
 */
using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Rendering;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// The level drawn straight through Raylib, the way the engine draws it but with nothing else: the same shaders,
/// sky and fog, the same off-screen picture at the render scale, the props culled against the view and the fog and
/// drawn nearest first, one DrawMesh each, then the sky behind them and the rifle over everything. The reference for the engine's overhead on the level.
/// </summary>
public sealed unsafe class BareLevelLoop : IFrameSource
{
    private readonly GpuMeshCache gpuMeshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly LitShader lit = new();
    private readonly SkyShader skyShader = new();
    private readonly Frustum frustum = new();
    private readonly Raylib_cs.Mesh[] meshes;
    private readonly Matrix4x4[] worlds;
    /// <summary>
    /// Bounding spheres in world space: the centre in X, Y and Z, the radius in W.
    /// </summary>
    private readonly Vector4[] spheres;
    private readonly Raylib_cs.Color[] colors;
    /// <summary>
    /// The first entries hold the indices of this frame's visible items, with their squared
    /// distances at the same places in keys; the rest is left over from earlier frames.
    /// </summary>
    private readonly int[] order;
    private readonly float[] keys;
    private readonly Raylib_cs.Mesh figure, rifle;
    private readonly Matrix4x4 rifleWorld, weaponProjection;
    private readonly float figureRadius;
    private readonly Vector3 figureCentre;
    private readonly int renderScale;
    private readonly Matrix4x4 view, projection;
    /// <summary>
    /// Distance along the view direction past which nothing is drawn.
    /// </summary>
    private readonly float reach;
    private RenderTexture2D target;
    private Raylib_cs.Material material;
    private float time;

    public BareLevelLoop(int renderScale)
    {
        this.renderScale = renderScale;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // Integer percentage of the window: 1280 x 720 at 75 gives 960 x 540.
        int w = width * renderScale / 100, h = height * renderScale / 100;
        if (renderScale < 100)
        {
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        else (w, h) = (width, height);

        var items = LevelScene.Statics();
        int count = items.Count + LevelScene.FigureCount;
        meshes = new Raylib_cs.Mesh[items.Count];
        worlds = new Matrix4x4[count];
        spheres = new Vector4[count];
        colors = new Raylib_cs.Color[items.Count];
        order = new int[count];
        keys = new float[count];
        for (int i = 0; i < items.Count; i++)
        {
            meshes[i] = gpuMeshes.Get(items[i].Mesh);
            worlds[i] = items[i].World;
            var b = items[i].Mesh.Bounds;
            // The radius is half the diagonal of the mesh's bounds: a 2 x 4 x 4 box has diagonal
            // 6, so radius 3.
            spheres[i] = new Vector4(Vector3.Transform(b.Center, items[i].World), b.Size.Length() * 0.5f);
            colors[i] = ColorConvert.ToRaylib(items[i].Color);
        }
        figure = gpuMeshes.Get(LevelScene.FigureMesh);
        rifle = gpuMeshes.Get(LevelScene.RifleMesh);
        figureCentre = LevelScene.FigureMesh.Bounds.Center;
        figureRadius = LevelScene.FigureMesh.Bounds.Size.Length() * 0.5f;

        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.White;
        var look = new SceneLook();
        LevelScene.Dress(look);
        // Past the end of the fog a mesh would show only fog colour, so the nearer of the two
        // limits decides.
        reach = MathF.Min(LevelScene.FarClip, look.FogEnd);
        view = Matrix4x4.CreateLookAt(LevelScene.CameraPosition, LevelScene.CameraTarget, Vector3.UnitY);
        projection = Matrix4x4.CreatePerspectiveFieldOfView(LevelScene.FieldOfView * MathF.PI / 180f, w / (float)h, 0.1f, LevelScene.FarClip);
        frustum.Set(view * projection);
        Matrix4x4.Invert(view, out var cameraWorld);
        // The inverted view matrix is the camera's own world matrix, so it carries the rifle from
        // view space into the world.
        rifleWorld = LevelScene.RifleInView * cameraWorld;
        weaponProjection = Matrix4x4.CreatePerspectiveFieldOfView(LevelScene.WeaponFieldOfView * MathF.PI / 180f, w / (float)h, 0.01f, 10f);
        BareShading.Apply(lit, skyShader, look, LevelScene.SunForward, Vector3.One, LevelScene.CameraPosition, view * projection, w, h);
    }

    public void Frame()
    {
        // A fixed step instead of the clock: frame n shows the same figure poses on a fast and a
        // slow machine, so runs draw the same work.
        time += 1f / 60f;
        int statics = meshes.Length;
        for (int i = 0; i < LevelScene.FigureCount; i++)
        {
            // Figures take the slots after the statics. Their spheres must follow the new matrices
            // before the culling below reads them.
            worlds[statics + i] = LevelScene.FigureAt(i, time);
            spheres[statics + i] = new Vector4(Vector3.Transform(figureCentre, worlds[statics + i]), figureRadius);
        }
        int visible = 0;
        var eye = LevelScene.CameraPosition;
        var forward = Vector3.Normalize(LevelScene.CameraTarget - eye);
        for (int i = 0; i < worlds.Length; i++)
        {
            var centre = new Vector3(spheres[i].X, spheres[i].Y, spheres[i].Z);
            // Tests the sphere's near edge, not its centre: with reach 100 and radius 5, a centre
            // 104 ahead stays (99) and one 106 ahead is skipped (101).
            if (Vector3.Dot(centre - eye, forward) - spheres[i].W > reach || !frustum.Touches(centre, spheres[i].W)) continue;
            order[visible] = i;
            keys[visible++] = Vector3.DistanceSquared(centre, eye);
        }
        // Sorts only the filled part and moves the indices along with their keys. Near meshes
        // drawn first let the depth test reject hidden pixels behind them.
        Array.Sort(keys, order, 0, visible);

        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (renderScale < 100)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        int w = renderScale < 100 ? target.Texture.Width : width, h = renderScale < 100 ? target.Texture.Height : height;
        Raylib.BeginMode3D(new Camera3D(LevelScene.CameraPosition, LevelScene.CameraTarget, Vector3.UnitY, LevelScene.FieldOfView, CameraProjection.Perspective));
        // Replaces the matrices BeginMode3D has just set, so that drawing uses the same clip
        // planes and aspect as the culling and the sky uniforms. The transposes turn
        // System.Numerics' row-vector layout into the one Raylib expects.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        for (int k = 0; k < visible; k++)
        {
            int i = order[k];
            bool isFigure = i >= statics;
            // One material serves all draws, so its colour must be set before each DrawMesh.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = isFigure ? Raylib_cs.Color.White : colors[i];
            Raylib.DrawMesh(isFigure ? figure : meshes[i], material, Matrix4x4.Transpose(worlds[i]));
        }
        FarPlaneQuad.Draw(skyShader.Shader);
        // The weapon camera: a fresh depth buffer, its own field of view, the rifle alone.
        Rlgl.DrawRenderBatchActive();
        GlNative.ClearDepth();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(weaponProjection));
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        Raylib.DrawMesh(rifle, material, Matrix4x4.Transpose(rifleWorld));
        Raylib.EndMode3D();
        if (renderScale < 100)
        {
            Raylib.EndTextureMode();
            // The negative source height flips the picture, because OpenGL stores render textures
            // bottom row first; the target rectangle stretches it to the window.
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // The id stays 0 when the render scale is 100 or more, as no off-screen target was loaded
        // then.
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        gpuMeshes.Dispose();
        textures.Dispose();
        lit.Dispose();
        skyShader.Dispose();
    }
}
