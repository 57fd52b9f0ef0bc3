/*
 * Builds the scene object for one placed landmark. LandmarkKit supplies the model; the body mesh
 * goes on the root object, and the lights and solid boxes become children, so they follow the
 * root's position and bearing.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>Turns a placed landmark into scene objects: its body, its lights (lit at night), and one child per solid box.</summary>
public static class LandmarkBuilder
{
    /// <summary>Warm light from windows and lamps at night.</summary>
    public static readonly Color WindowGlow = new(1f, 0.78f, 0.42f);

    /// <summary>
    /// The spot's own height is ignored in favour of groundHeight, so the caller must pass the
    /// ground level at that place.
    /// </summary>
    public static SceneObject Build(Transform parent, LandmarkSpot spot, LevelLook look, bool marked, float groundHeight = 0f)
    {
        var obj = new SceneObject(spot.Kind.ToString());
        obj.Transform.SetParent(parent);
        obj.Transform.SetPositionAndRotation(spot.Position with { Y = groundHeight }, LevelBuilder.Facing(spot.BearingDegrees));
        if (marked) obj.AddComponent<LandmarkMarker>(m => { m.Kind = spot.Kind; m.Spot = spot; });
        var model = LandmarkKit.Model(spot);
        // Area landmarks have no model. The caller still gets a placed object, with its marker if
        // one was asked for.
        if (model == null) return obj;
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = model.Body; r.Material = new Material("landmark", Color.White); });
        if (model.Lights != null)
        {
            // && binds before ||, so every landmark is lit at night, and the lighthouse also by
            // day when the sun is below 0.9.
            bool lit = look.Night || spot.Kind == Landmark.Lighthouse && look.SunIntensity < 0.9f;
            var lights = new SceneObject("Lights");
            // The lights share the body's frame, so the child must keep a zero local offset
            // instead of holding its world position.
            lights.Transform.SetParent(obj.Transform, worldPositionStays: false);
            lights.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = model.Lights;
                // Unlit panes are still drawn, only with black emission.
                r.Material = new Material(lit ? "lit window" : "window", Color.White) { Emission = lit ? WindowGlow : Color.Black };
            });
        }
        foreach (var (centre, size, yaw) in model.Boxes)
        {
            // One child per box, because each box has its own centre and turn, which a collider on
            // the root could not follow separately.
            var box = new SceneObject("Solid");
            box.Transform.SetParent(obj.Transform, worldPositionStays: false);
            box.Transform.LocalPosition = centre;
            if (yaw != 0f) box.Transform.LocalRotation = Transform.Euler(0, yaw, 0);
            box.AddComponent<BoxCollider>(c => c.Size = size);
        }
        return obj;
    }
}
