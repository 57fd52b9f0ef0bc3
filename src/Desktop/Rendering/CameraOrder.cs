using Longshot.Engine.Rendering;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Puts cameras in depth order, lowest first, keeping the scene order of equal depths. An insertion sort in place:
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
}
