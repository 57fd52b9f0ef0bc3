using Longshot.Game.Arsenal;

namespace Longshot.Game.Content;

/// <summary>
/// The characters that ship with the game: the first is free, the others cost cash. Each carries the model the
/// character screen shows (<see cref="ShownModels"/>); pictures need art and are left empty here.
/// </summary>
public static class ShippedCharacters
{
    public static CharactersData Create() => new()
    {
        weapons = new[]
        {
            Character(0, "Recruit Cole", price: 0),
            Character(1, "Marksman Vega", price: 3000),
            Character(2, "Ghost Okafor", price: 7500),
            Character(3, "Colonel Hale", price: 15000),
        },
    };

    private static Weapons Character(int id, string name, int price) => new()
    {
        Id = id,
        name = name,
        price = price,
        weaponObject = ShownModels.Character(name, id),
    };
}
