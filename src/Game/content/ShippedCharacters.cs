using Longshot.Game.Arsenal;
using Longshot.Game.Content.Procedural.Textures;

namespace Longshot.Game.Content;

/// <summary>
/// The characters that ship with the game: the first is free, the others cost cash. Each carries the model the
/// character screen shows (<see cref="ShownModels"/>) and a portrait (<see cref="CharacterPortraits"/>).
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

    private static Weapons Character(int id, string name, int price)
    {
        var look = ShownModels.CharacterLooks[id % ShownModels.CharacterLooks.Length];
        return new Weapons
        {
            Id = id,
            name = name,
            price = price,
            weaponObject = ShownModels.Character(name, id),
            characterShownSprite = CharacterPortraits.For(id, look.Uniform, look.Vest, look.Helmet),
        };
    }
}
