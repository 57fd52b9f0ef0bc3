using System.Globalization;

namespace Longshot.Game.Progress;

/// <summary>A campaign mission's name in the records: its map, group and mission positions, "0.1.4".</summary>
public static class MissionKey
{
    public static string Of(int map, int group, int mission) =>
        string.Join('.', map.ToString(CultureInfo.InvariantCulture), group.ToString(CultureInfo.InvariantCulture), mission.ToString(CultureInfo.InvariantCulture));
}
