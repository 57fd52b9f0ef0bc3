/*
 * Checks collider queries and trigger events while the level changes: props move, grow, appear,
 * vanish or gain a body, both between frames and within one. One test compares hundreds of random
 * rays and spheres with a plain loop over the colliders; the others use fixed positions whose
 * answers can be worked out by hand. Boxes without a Body are the static ones, and those with one
 * are the movers. host.Step() runs a frame, and many queries come after changes made since the
 * last step, where stale bounds would give wrong answers.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

using Physics = Longshot.Engine.Physics.Physics;

/// <summary>Queries that go through the static collider tree must answer as if every collider were tested.</summary>
public class StaticTreeTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The body goes on before the collider, so a mover's collider is never static. It is
    /// kinematic, so the tests decide where it is.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool body = false, bool trigger = false)
    {
        var obj = new SceneObject(name) { Layer = layer };
        if (body) obj.AddComponent<Body>(b => b.IsKinematic = true);
        obj.Transform.Position = position;
        return obj.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
    }

    /// <summary>
    /// Null means no hit, which keeps a miss apart from any collider name.
    /// </summary>
    private static string? FirstHit(Vector3 origin, Vector3 direction, int mask = Physics.AllLayers) =>
        Physics.Raycast(origin, direction, out var hit, layerMask: mask) ? hit.Collider.Name : null;

    /// <summary>The answer by brute force: every live collider of the mask on its own.</summary>
    private static (string? Name, float Distance) Reference(Ray ray, float maxDistance, int mask, bool triggers)
    {
        string? name = null;
        float best = maxDistance;
        foreach (var c in PhysicsSystem.Of(World.Current).Colliders)
        {
            if (!c.IsLive || (c.IsTrigger && !triggers) || (mask & (1 << c.GameObject.Layer)) == 0) continue;
            // Passing best as the limit shortens the search with each hit. The name check lets a
            // first hit at exactly the maximum distance count; after that only a strictly nearer
            // one wins, so on a tie the earlier collider stays.
            if (c.Raycast(ray, out var hit, best) && (name == null || hit.Distance < best))
            {
                name = c.Name;
                best = hit.Distance;
            }
        }
        return (name, best);
    }

    [Fact]
    public void RandomLevelRaysAndSpheresAgreeWithTestingEveryColliderWhileThingsMoveAndChange()
    {
        // The fixed seed makes a failure repeatable. Adding or removing a draw shifts all the
        // values after it.
        var random = new Random(7);
        // X and Z fall within half the spread on either side of zero, and Y between 0 and 10.
        Vector3 Anywhere(float spread) => new((random.NextSingle() - 0.5f) * spread, random.NextSingle() * 10f, (random.NextSingle() - 0.5f) * spread);
        var statics = new List<BoxCollider>();
        for (int i = 0; i < 400; i++)
            statics.Add(Box($"prop{i}", Anywhere(200f), new Vector3(0.5f + random.NextSingle() * 4f), layer: i % 4, trigger: i % 17 == 0));
        // Props use layers 0 to 3 and movers layer 4, so a single-layer mask can pick the movers
        // alone.
        var movers = new List<BoxCollider>();
        for (int i = 0; i < 20; i++) movers.Add(Box($"mover{i}", Anywhere(100f), new Vector3(1f, 2f, 1f), layer: 4, body: true));

        var found = new List<Collider>();
        for (int frame = 0; frame < 12; frame++)
        {
            // The step comes before the changes, so the queries below meet a level that has
            // altered since the last frame ran.
            host.Step();
            foreach (var m in movers) m.Transform.Translate(new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 6f);
            // Now and then the level itself changes: a prop moves, grows, is destroyed, or a new one appears.
            statics[frame * 3].Transform.Position = Anywhere(200f);
            // Each frame works on its own three props, indices 0 to 35 over the 12 frames, so a
            // destroyed prop is not touched again.
            statics[frame * 3 + 1].Size *= 3f;
            if (frame % 4 == 1) Objects.Destroy(statics[frame * 3 + 2].GameObject);
            if (frame % 4 == 2) statics.Add(Box($"late{frame}", Anywhere(100f), new Vector3(3f)));

            for (int r = 0; r < 60; r++)
            {
                var origin = Anywhere(220f);
                // Anywhere gives Y from 0 to 10; taking 5 off centres it, so rays go up as well as
                // down.
                var direction = Vector3.Normalize(Anywhere(2f) - new Vector3(0, 5f, 0));
                // Every third ray tests all layers; the others test one of the layers 0 to 4.
                int mask = r % 3 == 0 ? Physics.AllLayers : 1 << (r % 5);
                bool triggers = r % 7 == 0;
                float reach = r % 2 == 0 ? float.PositiveInfinity : 80f;
                var expected = Reference(new Ray(origin, direction), reach, mask, triggers);
                bool hit = Physics.Raycast(origin, direction, out var actual, reach, mask, triggers);
                Assert.Equal(expected.Name, hit ? actual.Collider.Name : null);
                if (hit) Assert.Equal(expected.Distance, actual.Distance, 4);

                float radius = random.NextSingle() * 8f;
                Physics.OverlapSphere(origin, radius, found, mask, triggers);
                var touching = PhysicsSystem.Of(World.Current).Colliders
                    .Where(c => c.IsLive && (triggers || !c.IsTrigger) && (mask & (1 << c.GameObject.Layer)) != 0 &&
                                Vector3.Distance(c.ClosestPoint(origin), origin) <= radius)
                    .Select(c => c.Name);
                // Compares sequences, not sets: the overlap must list colliders in the order of
                // the world's collider list.
                Assert.Equal(touching, found.Select(c => c.Name));
            }
        }
    }

    [Fact]
    public void RayPastManyNearMissesHitsTheOnlyFarCollider()
    {
        // The integer division i / 25 gives rows 0 to 19, so centres sit at Y 3 to 4.9. The lowest
        // underside is at 2.5, and the ray at Y 0 passes below them all.
        for (int i = 0; i < 500; i++) Box($"near{i}", new Vector3(i % 25 * 2f - 25f, 3f + i / 25 * 0.1f, -i * 0.5f), Vector3.One);
        Box("far", new Vector3(0, 0, -900f), new Vector3(4f));
        host.Step();
        Assert.True(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, out var hit));
        Assert.Equal("far", hit.Collider.Name);
        // The far box is 4 deep, so its front is at 900 - 2 = 898.
        Assert.Equal(898f, hit.Distance, 3);
    }

    [Fact]
    public void StaticsMovedThroughTheirParentOrChangedInShapeAreFoundWhereTheyAreNow()
    {
        var room = new SceneObject("room");
        var wall = Box("wall", new Vector3(0, 0, -10), new Vector3(4f, 4f, 0.2f));
        wall.Transform.SetParent(room.Transform);
        var post = Box("post", new Vector3(20, 0, -10), new Vector3(0.2f));
        // The fillers stand at Z 40, behind the forward rays and away from the post's row at Z
        // -10.
        for (int i = 0; i < 50; i++) Box($"filler{i}", new Vector3(40 + i, 0, 40), Vector3.One);
        host.Step();
        Assert.Equal("wall", FirstHit(Vector3.Zero, Transform.ForwardAxis));

        // Only the parent moves; the wall's local position is unchanged, yet its world position
        // rises to Y 50.
        room.Transform.Position = new Vector3(0, 50, 0); // moved between frames, with the world's queries already made
        Assert.Null(FirstHit(Vector3.Zero, Transform.ForwardAxis));
        Assert.Equal("wall", FirstHit(new Vector3(0, 50, 0), Transform.ForwardAxis));

        Assert.Null(FirstHit(new Vector3(16, 0, -10), Vector3.UnitX, LayerMask.GetMask(1))); // the post is on layer 0
        // The post's top is at 0.1, so a ray at 1.5 passes over it. At size 4 the top is at 2 and
        // the same ray hits.
        Assert.Null(FirstHit(new Vector3(16, 1.5f, -10), Vector3.UnitX));
        post.Size = new Vector3(4f); // grown in the same frame as the last query
        Assert.Equal("post", FirstHit(new Vector3(16, 1.5f, -10), Vector3.UnitX));
    }

    [Fact]
    public void CollidersAddedOrRemovedAfterTheBuildAndStaticsGivenABodyLater()
    {
        for (int i = 0; i < 50; i++) Box($"filler{i}", new Vector3(i * 3f, 0, 30), Vector3.One);
        host.Step();
        Assert.Null(FirstHit(Vector3.Zero, Transform.ForwardAxis));

        // Added after the step and queried with no frame in between, so it must be found at once.
        var late = Box("late", new Vector3(0, 0, -6), Vector3.One, layer: 3);
        Assert.Equal("late", FirstHit(Vector3.Zero, Transform.ForwardAxis));
        Assert.Null(FirstHit(Vector3.Zero, Transform.ForwardAxis, LayerMask.GetMask(2)));

        // Given a body, it moves every frame and must still be found where it is.
        late.GameObject.AddComponent<Body>();
        host.Step();
        late.Transform.Position = new Vector3(0, 0, -3);
        Assert.True(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, out var hit));
        // The box centre is 3 away and its half depth is 0.5, which leaves 2.5. The old position
        // would give 5.5.
        Assert.Equal(2.5f, hit.Distance, 4);

        Objects.Destroy(late.GameObject);
        host.Step();
        Assert.Null(FirstHit(Vector3.Zero, Transform.ForwardAxis));
    }

    [Fact]
    public void TriggersPairMovingWithStaticInBothRolesButNeverStaticWithStatic()
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(4f), trigger: true);
        zone.GameObject.AddComponent<TriggerJournal>(j => j.Journal = journal);
        var crate = Box("crate", new Vector3(1, 0, 0), Vector3.One); // static inside a static zone: silent
        var pillar = Box("pillar", new Vector3(30, 0, 0), Vector3.One);
        // The pillar is no trigger itself, but it still hears about the moving trigger that enters
        // it.
        pillar.GameObject.AddComponent<TriggerJournal>(j => j.Journal = journal);
        for (int i = 0; i < 50; i++) Box($"filler{i}", new Vector3(i * 3f, 0, 40), Vector3.One);

        var walker = Box("walker", new Vector3(-10, 0, 0), Vector3.One, body: true);
        var sensor = Box("sensor", new Vector3(30, 0, -10), new Vector3(2f), body: true, trigger: true);
        host.Step();
        Assert.Empty(journal);

        walker.Transform.Position = Vector3.Zero;
        sensor.Transform.Position = new Vector3(30, 0, 0);
        host.Step();
        // The static side keeps the journal in both pairs: once as the trigger, once as the solid.
        // The crate inside the zone adds nothing, as neither of them has a body.
        Assert.Equal(new[] { "zone.Enter(walker Untagged 0)", "pillar.Enter(sensor Untagged 0)" }, journal);

        journal.Clear();
        walker.Transform.Position = new Vector3(-10, 0, 0);
        host.Step();
        // The sensor has not moved, so its pair reports Stay while the walker's pair ends in the
        // same step.
        Assert.Equal(new[] { "pillar.Stay(sensor Untagged 0)", "zone.Exit(walker Untagged 0)" }, journal);

        journal.Clear();
        // The crate has overlapped the zone from the start; the body turns it into a mover, so the
        // pair first counts now and reports Enter.
        crate.GameObject.AddComponent<Body>(); // no longer static, though it has not moved
        host.Step();
        Assert.Equal(new[] { "zone.Enter(crate Untagged 0)", "pillar.Stay(sensor Untagged 0)" }, journal);
    }
}
