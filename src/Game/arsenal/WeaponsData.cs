using Longshot.Engine.Rendering;

namespace Longshot.Game.Arsenal;

/// <summary>A weapon category; identified by its position in the catalogue.</summary>
public sealed class WeaponsData
{
    /// <summary>The label of the category's button.</summary>
    public string name = "";

    /// <summary>Authored number; no behaviour depends on it.</summary>
    public int Id;

    public Sprite? weaponCatBtnSprite;

    /// <summary>True for the category that holds the equipped weapon.</summary>
    public bool selected;

    public WeaponsList[] weaponsList = System.Array.Empty<WeaponsList>();

    public override string ToString() => $"weapon category '{name}'";
}
