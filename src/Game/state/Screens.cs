namespace Longshot.Game.State;

/// <summary>The front-end screen that is current; screens write it when they become current.</summary>
public enum Screens
{
    Splash = 0,
    Menu = 1,
    Adventure = 2,
    Settings = 3,
    Store = 4,
    WeaponCategory = 5,
    WeaponSelection = 6,
    MapSelection = 7,
    MissionGroups = 8,
    CharacterSelection = 9,
}
