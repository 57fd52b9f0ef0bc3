using Longshot.Engine.Services;
using Longshot.Engine.Settings;
using Longshot.Game.Progress;

namespace Longshot.Game.Campaign;

/// <summary>
/// What happens to a stored campaign document that cannot be read: rather than leave every region locked with the
/// damaged text stored for good, the campaign starts again from its first mission and is saved so, and the damaged
/// text is kept under <see cref="KeptKey"/> for the player (both in one transaction). It is logged once, and the hub
/// says so once.
/// </summary>
public static class DamagedCampaign
{
    public const string KeptKey = "SaveMapDataDamaged";

    public const string Notice = "Your campaign progress could not be read and starts again from the first mission.";

    public static void StartAgain(MapsData maps, string damaged)
    {
        maps.ResetData();
        StoredSettings.RunInTransaction(() =>
        {
            StoredSettings.SetString(KeptKey, damaged);
            maps.SaveGame();
        });
        Log.Warning($"{MapsData.DocumentKey}: the campaign starts again from its first mission; the unreadable text is kept under \"{KeptKey}\".");
        StoredRecord.Notify(Notice);
    }
}
