using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Kit.Ai;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Hud;

/// <summary>
/// One warning at the screen's edge per enemy that sees the player and readies a shot, on the side it is on
/// (ahead at the top, behind at the bottom): a ring that fills over the enemy's reaction time and beats once it
/// fires, so a player who sees it can duck or shoot first. At most <see cref="MaxShown"/>, the readiest first.
/// </summary>
public sealed class ThreatWarnings : KitBehaviour
{
    public const int MaxShown = 4;
    private const float Size = 54f;

    private readonly Image[] backs = new Image[MaxShown];
    private readonly Image[] fills = new Image[MaxShown];
    private readonly EnemyAi?[] shown = new EnemyAi?[MaxShown];

    /// <summary>The enemies warned of in the last frame, readiest first (for tests).</summary>
    public IReadOnlyList<EnemyAi?> Shown => shown;

    /// <summary>A warning's fill in the last frame (for tests).</summary>
    public float FillOf(int index) => fills[index].Enabled ? fills[index].FillAmount : 0f;

    public static ThreatWarnings Build(Transform canvas)
    {
        var group = KitUi.Group("Threat Warnings", canvas).Stretch();
        var warnings = group.GameObject.AddComponent<ThreatWarnings>();
        for (int i = 0; i < MaxShown; i++)
        {
            warnings.backs[i] = KitUi.Image("Warning Back", group.Transform, new Color(0f, 0f, 0f, 0.55f), KitSprites.Disc, KitUi.Centre, Vector2.Zero, new Vector2(Size, Size));
            warnings.fills[i] = KitUi.Image("Warning Fill", group.Transform, Color.White, KitSprites.Disc, KitUi.Centre, Vector2.Zero, new Vector2(Size - 10f, Size - 10f));
            warnings.fills[i].FillMethod = FillMethod.Radial360;
            warnings.fills[i].FillOrigin = FillOrigin.Top;
            warnings.backs[i].Enabled = warnings.fills[i].Enabled = false;
        }
        return warnings;
    }

    protected override void LateUpdate()
    {
        var kit = Kit;
        var player = kit.Player;
        Array.Clear(shown);
        int count = 0;
        if (player != null && !player.IsDead && !kit.Ceasefire)
        {
            var enemies = kit.Enemies;
            for (int i = 0; i < enemies.Count; i++)
                if (enemies[i].ReadyProgress > 0f) count = Insert(enemies[i], count);
        }
        var view = player?.Transform.Forward ?? -Vector3.UnitZ;
        var half = (GetComponent<UiRect>()?.ComputeRect().Size ?? new Vector2(1280, 720)) * 0.5f - new Vector2(Size * 0.5f + 16f);
        var palette = ThreatPalette.For(SignalPalette.For(kit.Config.ColourVision()));
        for (int i = 0; i < MaxShown; i++)
        {
            var enemy = shown[i];
            bool on = enemy != null;
            backs[i].Enabled = fills[i].Enabled = on;
            if (!on) continue;
            var at = EdgePoint(enemy!.Transform.Position - player!.Transform.Position, view, half);
            backs[i].Rect.AnchoredPosition = fills[i].Rect.AnchoredPosition = at;
            float progress = enemy.ReadyProgress;
            fills[i].FillAmount = progress;
            float beat = progress >= 1f ? 0.75f + 0.25f * MathF.Sin(GameTime.UnscaledTime * 12f) : 0.9f;
            fills[i].Color = palette.Warning.WithAlpha(beat);
        }
    }

    /// <summary>Keeps the readiest enemies, in order; returns the new count.</summary>
    private int Insert(EnemyAi enemy, int count)
    {
        int at = count;
        while (at > 0 && shown[at - 1]!.ReadyProgress < enemy.ReadyProgress) at--;
        if (at >= MaxShown) return count;
        for (int j = Math.Min(count, MaxShown - 1); j > at; j--) shown[j] = shown[j - 1];
        shown[at] = enemy;
        return Math.Min(count + 1, MaxShown);
    }

    /// <summary>Where the line from the screen's centre toward the enemy's bearing meets the edge (y grows downward: ahead is up).</summary>
    public static Vector2 EdgePoint(Vector3 toEnemy, Vector3 view, Vector2 half)
    {
        var flatView = Vector2.Normalize(new Vector2(view.X, view.Z) + new Vector2(0f, -1e-6f));
        var flat = new Vector2(toEnemy.X, toEnemy.Z);
        if (flat.LengthSquared() < 1e-6f) return new Vector2(0f, -half.Y);
        flat = Vector2.Normalize(flat);
        float ahead = Vector2.Dot(flat, flatView);
        float right = flat.X * -flatView.Y + flat.Y * flatView.X;
        var dir = new Vector2(right, -ahead);
        float scale = MathF.Min(MathF.Abs(dir.X) > 1e-5f ? half.X / MathF.Abs(dir.X) : float.MaxValue,
                                MathF.Abs(dir.Y) > 1e-5f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue);
        return dir * scale;
    }
}
