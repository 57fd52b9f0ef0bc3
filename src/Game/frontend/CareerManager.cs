using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Progress;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>The career record window opened from the hub: each figure as counted from play, read when the window opens.</summary>
public sealed class CareerManager : Singleton<CareerManager>
{
    /// <summary>One value label per figure of <see cref="Figures"/>, in that order.</summary>
    public Label[] values = Array.Empty<Label>();

    /// <summary>The figures' captions, in the order the window lists them.</summary>
    public static readonly string[] Captions =
        ["Shots fired", "Hits", "Accuracy", "Head shots", "Kills", "Longest kill", "Missions won", "Stars", "Time played"];

    protected override void Start()
    {
        string[] texts = Figures(CareerRecord.Load(), StarRecord.Total());
        for (int i = 0; i < values.Length && i < texts.Length; i++) values[i].Text = texts[i];
    }

    public static string[] Figures(CareerFigures career, int stars)
    {
        var inv = CultureInfo.InvariantCulture;
        var played = TimeSpan.FromSeconds(Math.Floor(career.SecondsPlayed));
        return
        [
            career.Shots.ToString(inv),
            career.Hits.ToString(inv),
            (career.Accuracy * 100f).ToString("0", inv) + " %",
            career.HeadShots.ToString(inv),
            career.Kills.ToString(inv),
            MathF.Round(career.LongestKill).ToString("0", inv) + " m",
            career.MissionsWon.ToString(inv),
            stars.ToString(inv),
            ((int)played.TotalHours).ToString(inv) + ":" + played.Minutes.ToString("00", inv) + ":" + played.Seconds.ToString("00", inv),
        ];
    }

    public void Dispose() => Objects.Destroy(GameObject);
}
