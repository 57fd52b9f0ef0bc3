using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Covers the current viewport with a quad at the far plane through a shader, inside a 3D pass: with the
/// depth test on it fills only the pixels nothing nearer has drawn. The pass's matrices are put back afterwards.
/// </summary>
public static class FarPlaneQuad
{
    // Just inside the far plane, so clipping at exactly 1 cannot drop it.
    private const float Depth = 0.99999f;

    public static void Draw(Shader shader)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, Depth);
        Rlgl.Vertex3f(1f, -1f, Depth);
        Rlgl.Vertex3f(1f, 1f, Depth);
        Rlgl.Vertex3f(-1f, 1f, Depth);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }
}
