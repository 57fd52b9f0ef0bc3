using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Time;
using Longshot.Kit.Damage;

namespace Longshot.Game.Mission.Objectives;

/// <summary>
/// The target of a timed window: once play starts he stands in his doorway for <see cref="ShownSeconds"/>, steps
/// inside for <see cref="HiddenSeconds"/>, and so on <see cref="Appearances"/> times; if he is still alive when his
/// last appearance ends, he is gone.
/// </summary>
public sealed class DoorwayTarget : Behaviour
{
    public const float ShownSeconds = 5f;
    public const float HiddenSeconds = 5f;
    public const int Appearances = 5;

    public SceneObject? target;
    public Vector3 doorway;

    private GameManager? manager;
    private float clock;

    /// <summary>How many times he has stepped out so far (the first counts from the start of play).</summary>
    public int Shown { get; private set; } = 1;
    public bool InView => target is { ActiveSelf: true };

    protected override void Start() => manager = World.FindFirst<GameManager>();

    protected override void Update()
    {
        if (target == null || !ObjectiveClock.Running(manager)) return;
        if (target.GetComponent<CharacterHealth>() is not { IsDead: false })
        {
            if (!target.ActiveSelf) target.SetActive(true);
            return;
        }
        clock += GameTime.DeltaTime;
        if (InView && clock >= ShownSeconds)
        {
            clock = 0f;
            target.SetActive(false);
            if (Shown >= Appearances) manager!.Fail(FailReason.TargetEscaped);
        }
        else if (!InView && clock >= HiddenSeconds && Shown < Appearances)
        {
            clock = 0f;
            Shown++;
            // He steps out into the same doorway each time, whatever he did last.
            target.Transform.Position = doorway;
            target.SetActive(true);
        }
    }
}
