/*
 * Creates the objects for a physics measurement in one call to Build. A wavy ground comes first,
 * then the mixed props, then the walkers, whose Patrol components do the moving and ray casting
 * once frames run. One random source with a fixed seed feeds props and walkers alike, so adding,
 * removing or reordering a draw changes the layout of what follows and makes timings hard to
 * compare.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Bench;

/// <summary>
/// A level-sized physics load: ground, 1,000 static colliders (props, walls, rocks, a few trigger zones) over
/// 400 x 400 m, and 30 walking bodies, each with a capsule and a trigger sphere around it, casting 100 rays in all.
/// </summary>
public static class PhysicsLevel
{
    public const int StaticCount = 1000, MovingCount = 30, RaysPerFrame = 100;

    public static void Build()
    {
        var random = new Random(11);
        float Spread() => (random.NextSingle() - 0.5f) * 400f;
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(-200, 0, -200);
        float[,] heights = new float[65, 65];
        for (int z = 0; z < 65; z++)
            for (int x = 0; x < 65; x++) heights[z, x] = MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.2f) * 2f;
        ground.AddComponent<HeightFieldCollider>(h => { h.Width = 400f; h.Length = 400f; h.Heights = heights; });

        // Starts at 1 because the ground already counts as one of the StaticCount colliders.
        for (int i = 1; i < StaticCount; i++)
        {
            var prop = new SceneObject($"prop {i}");
            prop.Transform.Position = new Vector3(Spread(), 1f, Spread());
            prop.Transform.Rotation = Transform.Euler(0, random.NextSingle() * 360f, 0);
            // Over i = 1 to 999 this gives 99 trigger boxes, 200 spheres, 100 capsules and 600
            // solid boxes.
            switch (i % 10)
            {
                case 0: prop.AddComponent<BoxCollider>(b => { b.Size = new Vector3(6, 4, 6); b.IsTrigger = true; }); break;
                case 1 or 2: prop.AddComponent<SphereCollider>(s => s.Radius = 1f + random.NextSingle()); break;
                case 3: prop.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 5f; }); break;
                default: prop.AddComponent<BoxCollider>(b => b.Size = new Vector3(1 + random.NextSingle() * 4, 2, 1 + random.NextSingle() * 4)); break;
            }
        }

        for (int i = 0; i < MovingCount; i++)
        {
            var walker = new SceneObject($"walker {i}") { Layer = 8 };
            walker.AddComponent<Body>(b => b.IsKinematic = true);
            walker.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
            var sense = new SceneObject($"sense {i}");
            sense.Transform.SetParent(walker.Transform, worldPositionStays: false);
            sense.AddComponent<SphereCollider>(s => { s.Radius = 3f; s.IsTrigger = true; });
            walker.AddComponent<Patrol>(p =>
            {
                p.Centre = new Vector3(Spread() * 0.8f, 0, Spread() * 0.8f);
                p.Radius = 5f + i % 7 * 3f;
                p.Phase = i;
                // Shares the rays out exactly: 100 / 30 is 3 with 10 left over, so walkers 0 to 9
                // cast 4 and the other 20 cast 3, and 40 + 60 = 100.
                p.RaysPerFrame = RaysPerFrame / MovingCount + (i < RaysPerFrame % MovingCount ? 1 : 0);
            });
        }
    }
}
