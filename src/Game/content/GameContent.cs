using Longshot.Game.Arsenal;
using Longshot.Game.Campaign;

namespace Longshot.Game.Content;

/// <summary>
/// The data assets of one run of the game: the campaign, the weapon catalogue and the character list. Each is
/// one shared object for the run; screens change its flags in place and save them.
/// </summary>
public sealed class GameContent
{
    public required MapsData Campaign { get; init; }
    public required WeaponsAsset Weapons { get; init; }
    public required CharactersData Characters { get; init; }

    /// <summary>Fresh copies of the shipped content.</summary>
    public static GameContent CreateShipped() => new()
    {
        Campaign = GroupPictures.Assign(Custom.PlayerMissions.Append(ShippedCampaign.Create()), ShippedCampaign.Plan),
        Weapons = ShippedWeapons.Create(),
        Characters = ShippedCharacters.Create(),
    };
}
