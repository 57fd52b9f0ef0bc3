/*
 * Turns a mission's header and target count into the MissionRating it is judged by. Both inputs
 * matter: the header finds a par time and a rule letter in a fixed table, and the target count
 * decides whether a head-shot rule can stand. A header missing from the table still gets a rating,
 * worked out from the target count alone, so a renamed mission loses its own rules without any
 * error. Knows tells the two cases apart.
 */
using Longshot.Game.Campaign;
using Longshot.Game.Progress;

namespace Longshot.Game.Content;

/// <summary>
/// The star rules of the shipped campaign, keyed by the mission's header (so a mission inserted or moved keeps its
/// own rules): the par time in seconds (about three times what a sure, quick shooter needs) and the clean-win rule
/// as a letter, A for no alarm raised and H for head shots only (asked only of missions with more than one target).
/// </summary>
public static class ShippedRatings
{
    /// <summary>
    /// Par is in whole seconds. Clean is compared only with 'H', so any other letter acts as the
    /// no-alarm rule.
    /// </summary>
    private readonly record struct Rule(int Par, char Clean);

    /// <summary>
    /// Keys must match the mission header exactly, including capitals, spaces and the straight
    /// apostrophe, since the default string comparison is used. This indexer form of initializer
    /// does not reject a repeated header: the later entry silently replaces the earlier one, so
    /// check that a new header is not already listed.
    /// </summary>
    private static readonly Dictionary<string, Rule> Rules = new()
    {
        ["First Contact"] = new(30, 'A'),
        ["Crane Watch"] = new(25, 'H'),
        ["Warehouse Yard"] = new(30, 'A'),
        ["Cargo Manifest"] = new(30, 'H'),
        ["Fishing Fleet"] = new(25, 'A'),
        ["Harbor Master"] = new(30, 'H'),
        ["Signal Fire"] = new(25, 'A'),
        ["Rocky Shore"] = new(35, 'H'),
        ["Fog Bank"] = new(30, 'A'),
        ["Keeper's Cottage"] = new(35, 'A'),
        ["Cliff Path"] = new(30, 'H'),
        ["Last Light"] = new(35, 'A'),
        ["Blackout"] = new(30, 'A'),
        ["Stacked Boxes"] = new(30, 'H'),
        ["Reefer Row"] = new(30, 'A'),
        ["The Exchange"] = new(35, 'H'),
        ["Floodlights"] = new(40, 'A'),
        ["Midnight Ferry"] = new(40, 'H'),
        ["Road Block"] = new(35, 'A'),
        ["Convoy Escort"] = new(35, 'H'),
        ["Rockfall"] = new(35, 'A'),
        ["Bridge Guard"] = new(40, 'H'),
        ["Mule Track"] = new(35, 'A'),
        ["Radio Relay"] = new(55, 'H'),
        ["White Out"] = new(30, 'A'),
        ["Frozen Lake"] = new(40, 'H'),
        ["Supply Drop"] = new(45, 'A'),
        ["Ski Lodge"] = new(40, 'A'),
        ["Cable Car"] = new(55, 'H'),
        ["Summit"] = new(55, 'A'),
        ["Bell Tower"] = new(30, 'A'),
        ["Prayer Flags"] = new(40, 'H'),
        ["Pilgrims"] = new(45, 'A'),
        ["Cloister"] = new(45, 'H'),
        ["Goat Path"] = new(45, 'A'),
        ["High Gate"] = new(60, 'H'),
        ["Mirage"] = new(30, 'A'),
        ["Oasis"] = new(40, 'H'),
        ["Sandstorm"] = new(40, 'A'),
        ["Caravan"] = new(60, 'A'),
        ["Salt Flats"] = new(45, 'H'),
        ["Dry Riverbed"] = new(60, 'A'),
        ["Outer Wall"] = new(45, 'A'),
        ["Water Tower"] = new(40, 'H'),
        ["Armory"] = new(60, 'A'),
        ["Prison Yard"] = new(50, 'H'),
        ["Courtyard"] = new(65, 'A'),
        ["The General"] = new(70, 'H'),
        ["Rooftops"] = new(45, 'A'),
        ["Spice Stalls"] = new(50, 'H'),
        ["Curfew"] = new(45, 'A'),
        ["Safe House"] = new(60, 'A'),
        ["Night Market"] = new(55, 'H'),
        ["The Cartel Boss"] = new(70, 'A'),
        ["Sawmill"] = new(35, 'A'),
        ["Timber Stack"] = new(40, 'H'),
        ["Clear Cut"] = new(50, 'A'),
        ["Log Truck"] = new(55, 'H'),
        ["Foreman's Hut"] = new(55, 'A'),
        ["Bonfire"] = new(70, 'H'),
        ["Ford"] = new(45, 'A'),
        ["Rope Bridge"] = new(45, 'H'),
        ["Fishing Camp"] = new(55, 'A'),
        ["Watchtower"] = new(50, 'A'),
        ["Rafts"] = new(65, 'H'),
        ["Beaver Dam"] = new(70, 'A'),
        ["Moonlight"] = new(50, 'A'),
        ["Trophy Room"] = new(50, 'H'),
        ["Kennels"] = new(55, 'A'),
        ["Hunting Stands"] = new(50, 'H'),
        ["Getaway"] = new(65, 'A'),
        ["Last Hunt"] = new(75, 'H'),
        ["Cold Start"] = new(35, 'A'),
        ["Express Freight"] = new(50, 'H'),
        ["Long Siding"] = new(45, 'A'),
        ["Water Stop"] = new(40, 'H'),
        ["Points Failure"] = new(50, 'A'),
        ["Station Master"] = new(55, 'H'),
        ["Platform One"] = new(40, 'A'),
        ["Engine Shed"] = new(55, 'H'),
        ["Ticket Hall"] = new(55, 'A'),
        ["Line Walker"] = new(50, 'H'),
        ["Snowplough"] = new(60, 'A'),
        ["Frozen Points"] = new(65, 'H'),
        ["Lantern"] = new(40, 'A'),
        ["Tank Top"] = new(50, 'H'),
        ["Fuel Train"] = new(60, 'A'),
        ["Quiet Carriage"] = new(60, 'H'),
        ["Night Mail"] = new(60, 'A'),
        ["Last Train"] = new(80, 'H'),
        ["Low Water"] = new(35, 'A'),
        ["Jetty"] = new(40, 'H'),
        ["Upriver"] = new(55, 'A'),
        ["Trader Taken"] = new(50, 'H'),
        ["Still Water"] = new(50, 'A'),
        ["Broken Mast"] = new(60, 'H'),
        ["Mill Race"] = new(40, 'A'),
        ["Timber Boat"] = new(50, 'H'),
        ["Pilot Down"] = new(55, 'A'),
        ["Saw Shed"] = new(60, 'H'),
        ["Fuel Dump"] = new(60, 'A'),
        ["Landing Party"] = new(75, 'H'),
        ["Red Light"] = new(35, 'A'),
        ["Night Watch"] = new(60, 'H'),
        ["Convoy Boat"] = new(60, 'A'),
        ["Radio Silence"] = new(70, 'H'),
        ["Doctor's Walk"] = new(65, 'A'),
        ["River King"] = new(80, 'H'),
    };

    /// <summary>The rules of a mission; a mission the table does not know gets 20 s per target and no-alarm.</summary>
    public static MissionRating For(Missions mission) => For(mission.missionHeader, mission.target);

    /// <summary>
    /// The target count never alters a par time taken from the table; it only sets the fallback par
    /// and can turn a head-shot rule into no-alarm. A null header throws, because a dictionary
    /// lookup does not accept a null key.
    /// </summary>
    public static MissionRating For(string header, int target)
    {
        // The fallback par is a base of 20 seconds plus 20 for each target: one target gives 40,
        // three give 80. The lookup's result has to be tested, because on a miss rule is left at
        // its default, with a par of 0.
        if (!Rules.TryGetValue(header, out var rule)) return new MissionRating(20f + 20f * target, CleanRule.NoAlert);
        // A head-shot rule holds only from two targets up. "Crane Watch" (25, 'H') gives 25
        // seconds with HeadShotsOnly for two targets, but 25 seconds with NoAlert for one.
        return new MissionRating(rule.Par, rule.Clean == 'H' && target > 1 ? CleanRule.HeadShotsOnly : CleanRule.NoAlert);
    }

    /// <summary>Whether the table has rules for the mission with this header.</summary>
    public static bool Knows(string header) => Rules.ContainsKey(header);
}
