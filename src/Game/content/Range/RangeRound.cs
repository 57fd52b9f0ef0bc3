/*
 * Turns the kit's events into range messages and a kill counter. OnEnable subscribes to the kit
 * and OnDisable unsubscribes; in between, the handlers write through Say, and Update clears the
 * text once its time is up. The player's death schedules Restart, which loads the range scene
 * again.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Kit;
using Longshot.Kit.Damage;
using Longshot.Kit.Hud;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Range;

/// <summary>
/// The range's own rules: counts the enemies down and the plate hits, says when a hostage was shot, and after the
/// player goes down starts the range again four seconds later.
/// </summary>
public sealed class RangeRound : Behaviour
{
    /// <summary>
    /// Kept so that OnDisable detaches from the same kit that OnEnable attached to.
    /// </summary>
    private FirstPersonKit? kit;
    private int kills;
    private float messageUntil;

    public Hud? Hud { get; set; }
    public Label? Message { get; set; }
    public int Enemies { get; set; }

    protected override void OnEnable()
    {
        kit = FirstPersonKit.Of(World);
        kit.EnemyDied += OnEnemyDied;
        kit.PlayerDied += OnPlayerDied;
        kit.HostageShot += OnHostageShot;
        kit.ShotFired += OnShot;
        // Shows the counter before the first kill; Hud and Enemies must be set by now to appear in
        // it, as the text is otherwise rewritten only on a kill.
        ShowKills();
    }

    protected override void OnDisable()
    {
        if (kit == null) return;
        kit.EnemyDied -= OnEnemyDied;
        kit.PlayerDied -= OnPlayerDied;
        kit.HostageShot -= OnHostageShot;
        kit.ShotFired -= OnShot;
    }

    protected override void Update()
    {
        if (Message != null && Message.Text.Length > 0 && GameTime.Time > messageUntil) Message.Text = "";
    }

    private void OnEnemyDied(CharacterHealth enemy, ShotHit? shot)
    {
        kills++;
        ShowKills();
        Say(enemy.LastHitWasHead ? "HEAD SHOT" : "ENEMY DOWN", KitColours.Kill);
    }

    private void OnHostageShot(CharacterHealth _) => Say("DON'T SHOOT THE HOSTAGE", KitColours.Warning);

    private void OnShot(Weapon weapon, ShotOutcome outcome)
    {
        // Misses and civilian hits stop here; OnHostageShot has its own message.
        if (outcome.Kind == HitKind.None || outcome.Civilian) return;
        // The outcome is not asked which plate was hit; the plate is found by a hit time exactly
        // equal to the current time, so it must be recorded before this handler runs, within the
        // same frame.
        foreach (var target in Objects.FindAll<RangeTarget>())
            if (target.LastHitTime == GameTime.Time) Say(outcome.Head ? $"HEAD  {target.Distance} m" : $"HIT  {target.Distance} m", KitColours.Hit);
    }

    private void OnPlayerDied()
    {
        Say("RESTARTING THE RANGE...", KitColours.Warning, 4f);
        // Invoke finds the method by its name; nameof keeps that name right when Restart is
        // renamed.
        Invoke(nameof(Restart), 4f);
    }

    public void Restart() => SceneManager.LoadScene(RangeScene.Name);

    private void ShowKills()
    {
        if (Hud != null) Hud.KillCounter.Text = $"ENEMIES  {kills} / {Enemies}";
    }

    private void Say(string text, Color color, float seconds = 1.6f)
    {
        if (Message == null) return;
        Message.Text = text;
        Message.Color = color;
        // A new message replaces the old one and restarts the clock: said at time 10 with the
        // default, it stays until 11.6.
        messageUntil = GameTime.Time + seconds;
    }
}
