using Longshot.Engine.Rendering;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Puts cameras in depth order, lowest first, keeping the scene order of equal depths, and finds the first one whose
/// picture is seen. The sort is an insertion sort in place:
/// the list is a handful long, and List.Sort with a comparer makes a delegate on every call.
/// </summary>
public static class CameraOrder
{
    public static void Sort(List<Camera> cameras)
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            int j = i - 1;
            for (; j >= 0 && cameras[j].Depth > cam.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = cam;
        }
    }

    /// <summary>
    /// Index of the first camera of a sorted list whose picture is seen: the last one that clears to the sky over the
    /// whole view hides everything drawn before it (during the bullet camera's flight that is every camera but the
    /// last), so drawing starts there. 0 when no camera covers the view.
    /// </summary>
    public static int FirstSeen(List<Camera> cameras)
    {
        for (int i = cameras.Count - 1; i > 0; i--)
            if (cameras[i].ClearToSky && CoversView(cameras[i].Viewport)) return i;
        return 0;
    }

    private static bool CoversView(System.Numerics.Vector4 v) => v.X <= 0 && v.Y <= 0 && v.X + v.Z >= 1 && v.Y + v.W >= 1;
}
