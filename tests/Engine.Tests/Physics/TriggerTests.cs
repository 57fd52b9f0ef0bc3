/*
 * Steps a private engine world and compares the trigger callbacks it produces, line by line, with
 * an expected journal. The two Make helpers build an overlapping pair at will: a trigger box at
 * the origin and a capsule with a kinematic body. Their TriggerJournal components write into the
 * one list held by the test class, so the order of calls across objects is part of what is
 * checked. A pair shows as one enter, then a stay per frame, then one exit, and tests that clear
 * or count the journal depend on how many frames were stepped before.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Engine.Services;

namespace Longshot.Engine.Tests.Physics;

public class TriggerTests : IDisposable
{
    /// <summary>
    /// Exceptions that the engine would only log are thrown instead, so a failing handler fails the
    /// test. The test about failing handlers switches this off first.
    /// </summary>
    private readonly EngineHost host = new(throwOnLoggedException: true);
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so neither the host nor this
    /// list carries anything over.
    /// </summary>
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>A 2 m box trigger volume at the origin.</summary>
    private BoxCollider MakeVolume(string name = "volume")
    {
        var obj = new SceneObject(name);
        // The component starts with a list of its own, so without this assignment its lines would
        // never reach the journal that the tests read.
        obj.AddComponent<TriggerJournal>(j => j.Journal = journal);
        return obj.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2); });
    }

    /// <summary>A player-like capsule with a body on layer 8, tagged "Player".</summary>
    private CapsuleCollider MakeWalker(Vector3 position, string name = "walker", bool journalled = false)
    {
        var obj = new SceneObject(name) { Tag = "Player", Layer = 8 };
        // Two shapes without a body form no pair, so this is what lets the walker trigger the
        // body-less volume.
        obj.AddComponent<Body>(b => b.IsKinematic = true);
        obj.Transform.Position = position;
        // Off by default, so that a test sees the volume's side only and expects one line per
        // event instead of two.
        if (journalled) obj.AddComponent<TriggerJournal>(j => j.Journal = journal);
        return obj.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
    }

    [Fact]
    public void WalkingThroughAVolumeEntersStaysThenExitsWithTheOthersTagAndLayer()
    {
        MakeVolume();
        var walker = MakeWalker(new Vector3(-3, 0, 0));
        // The step comes before the move, so the frames see x = -3, -2, -1, 0, 1, 2, 3. The
        // half-width of 1 plus the radius of 0.4 gives the 1.4 limit: enter at -1, stay at 0 and
        // 1, exit at 2, and silence in the other three frames.
        for (int frame = 0; frame < 7; frame++)
        {
            host.Step();
            walker.Transform.Translate(new Vector3(1, 0, 0)); // -3 .. 3: inside while |x| < 1.4
        }
        Assert.Equal(new[]
        {
            "volume.Enter(walker Player 8)",
            "volume.Stay(walker Player 8)",
            "volume.Stay(walker Player 8)",
            "volume.Exit(walker Player 8)",
        }, journal);
    }

    [Fact]
    public void BothSidesHearOfThePairEachWithTheOtherCollider()
    {
        MakeVolume();
        MakeWalker(Vector3.Zero, journalled: true);
        host.Step();
        // The order counts too: the volume, created first, is told before the walker.
        Assert.Equal(new[] { "volume.Enter(walker Player 8)", "walker.Enter(volume Untagged 0)" }, journal);
    }

    /// <summary>
    /// Each string selects a case in the switch of the theory below, so a new entry needs a case
    /// there and a place in the expected lines.
    /// </summary>
    public static TheoryData<string> Removals => new() { "destroy object", "destroy collider", "deactivate", "disable collider" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void OtherColliderLeavingThePhysicsEndsThePairWithExit(string removal)
    {
        MakeVolume();
        var walker = MakeWalker(Vector3.Zero, journalled: true);
        // The first frame enters and the second stays. Clearing afterwards leaves just what the
        // removal causes.
        host.Step(2);
        journal.Clear();
        switch (removal)
        {
            case "destroy object": Objects.Destroy(walker.GameObject); break;
            case "destroy collider": Objects.Destroy(walker); break;
            case "deactivate": walker.GameObject.SetActive(false); break;
            case "disable collider": walker.Enabled = false; break;
        }
        // Three frames leave room for a second exit or a late stay to show up if the pair was not
        // really dropped.
        host.Step(3);
        // Destruction takes effect at the end of the first frame, so that frame still has a stay.
        // The walker's own behaviour hears the exit only while its object is still active.
        string[] expected = removal is "destroy collider" or "disable collider"
            ? new[] { "volume.Exit(walker Player 8)", "walker.Exit(volume Untagged 0)" }
            : new[] { "volume.Exit(walker Player 8)" };
        // Only leading stays are skipped. A stay after the exit would remain in the sequence and
        // fail the comparison.
        Assert.Equal(expected, journal.SkipWhile(line => line.Contains(".Stay(")));
        // The callbacks could be right while the pair is still remembered, so the physics system's
        // own count is checked as well.
        Assert.Equal(0, PhysicsSystem.Of(host.World).PairCount);
    }

    [Fact]
    public void DisabledVolumeIsSilentUntilEnabledThenEntersAgain()
    {
        var volume = MakeVolume();
        MakeWalker(Vector3.Zero);
        host.Step();
        volume.Enabled = false;
        // Two frames pass while disabled, yet one exit is expected: the first frame ends the pair
        // and the second has nothing to report.
        host.Step(2);
        volume.Enabled = true;
        host.Step();
        Assert.Equal(new[]
        {
            "volume.Enter(walker Player 8)",
            "volume.Exit(walker Player 8)",
            "volume.Enter(walker Player 8)",
        }, journal);
    }

    [Fact]
    public void TriggersIgnoreOtherTriggersTheGroundAndTheirOwnObject()
    {
        var volume = MakeVolume();
        volume.GameObject.AddComponent<SphereCollider>(); // solid shape on the volume itself
        var second = new SceneObject("second trigger");
        second.Transform.Position = new Vector3(1.2f, 0, 0); // inside the volume, clear of its solid sphere
        second.AddComponent<SphereCollider>(s => s.IsTrigger = true);
        var ground = new SceneObject("ground");
        // At y = -0.5 the ground's origin lies between the volume's bottom at -1 and its top at 1.
        ground.Transform.Position = new Vector3(-5, -0.5f, -5);
        ground.AddComponent<HeightFieldCollider>(h => { h.Width = 10; h.Length = 10; });
        host.Step(2);
        Assert.Empty(journal);
    }

    [Fact]
    public void ExceptionInAHandlerIsLoggedAndTheOtherHandlersAndTheFrameGoOn()
    {
        // With the constructor's setting the logged exception would be thrown out of the step and
        // end the test before the other handlers could be checked.
        host.ThrowOnLoggedException = false;
        var volume = MakeVolume();
        // The volume now carries three journals, and this middle one throws. The last one proves
        // that handlers after the failure still run.
        volume.GameObject.AddComponent<TriggerJournal>(j =>
        {
            j.Journal = journal;
            j.OnEnter = _ => throw new InvalidOperationException("boom");
        });
        volume.GameObject.AddComponent<TriggerJournal>(j => j.Journal = journal);
        MakeWalker(Vector3.Zero);
        host.Step(2);
        var logged = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Exception);
        Assert.Equal("TriggerJournal.OnTriggerEnter on 'volume': InvalidOperationException: boom", logged.Text);
        // Three and not two, because the throwing handler notes its line before it throws.
        Assert.Equal(3, journal.Count(line => line == "volume.Enter(walker Player 8)"));
        // The component that failed in the first frame is still called in the second.
        Assert.Equal(3, journal.Count(line => line == "volume.Stay(walker Player 8)"));
        Assert.Equal(2, host.World.Clock.FrameCount);
    }

    /// <summary>
    /// Distances are measured from the box faces at 1. The sphere at 1.45 reaches back to 0.95 and
    /// touches, while at (1.4, 1.4) it is 0.57 from the edge with a radius of 0.5. The turned box
    /// reaches 2.3 - 1.414 = 0.886 or 2.5 - 1.414 = 1.086. The standing capsule is 0.42 or 0.57
    /// from the vertical edge, again against 0.5.
    /// </summary>
    public static TheoryData<string, Vector3, bool> ShapePairs => new()
    {
        // Against the 2 m box volume at the origin.
        { "sphere at face", new Vector3(1.45f, 0, 0), true },
        { "sphere past corner", new Vector3(1.4f, 1.4f, 0), false }, // bounds overlap, sphere does not
        { "turned box edge", new Vector3(2.3f, 0, 0), true },
        { "turned box clear", new Vector3(2.5f, 0, 0), false },
        { "lying capsule", new Vector3(0, 1.3f, 0), true },
        { "lying capsule above", new Vector3(0, 1.6f, 0), false },
        { "standing capsule at edge", new Vector3(1.3f, 0, 1.3f), true },
        { "standing capsule past edge", new Vector3(1.4f, 0, 1.4f), false }, // bounds overlap, capsule does not
    };

    [Theory]
    [MemberData(nameof(ShapePairs))]
    public void NarrowPhaseDecidesPairsWhoseBoundsOverlap(string shape, Vector3 position, bool touches)
    {
        MakeVolume();
        var obj = new SceneObject("other");
        obj.AddComponent<Body>();
        obj.Transform.Position = position;
        // The start of the row's name chooses the shape, and a name with neither prefix tested
        // here becomes a capsule.
        if (shape.StartsWith("sphere"))
        {
            obj.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        }
        else if (shape.StartsWith("turned box"))
        {
            obj.Transform.Rotation = Transform.Euler(0, 45, 0); // half-diagonal 1.414 along X
            obj.AddComponent<BoxCollider>(b => b.Size = new Vector3(2));
        }
        else
        {
            // Lying down, the capsule reaches 0.5 below its centre: 1.3 gives 0.8 and touches, 1.6
            // gives 1.1 and misses. Were the rotation ignored, half its height of 3 would reach
            // down to 0.1 and the second case would touch.
            if (shape.StartsWith("lying")) obj.Transform.Rotation = Transform.Euler(0, 0, 90);
            obj.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 3f; });
        }
        host.Step();
        // Only the volume keeps a journal and only one frame runs, so a touching pair leaves
        // exactly one enter line.
        Assert.Equal(touches, journal.Count == 1);
    }

    [Fact]
    public void TwoStaticShapesNeverFormAPair()
    {
        MakeVolume();
        var wall = new SceneObject("wall");
        // Both sides keep a journal here, so a call to either of the two overlapping objects would
        // be noticed.
        wall.AddComponent<TriggerJournal>(j => j.Journal = journal);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(1));
        host.Step(3);
        Assert.Empty(journal);
    }
}
