/*
 * Holds the text colours RangeRound gives its messages: near-white for hits, amber for kills, red
 * for warnings.
 */
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Range;

/// <summary>Colours of the range's messages.</summary>
internal static class KitColours
{
    public static readonly Color Hit = new(0.95f, 0.95f, 0.9f);
    public static readonly Color Kill = new(1f, 0.72f, 0.2f);
    public static readonly Color Warning = new(1f, 0.35f, 0.3f);
}
