using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Arsenal;

/// <summary>A playable character of the character list; identified by its position.</summary>
public sealed class Weapons
{
    public string name = "";

    /// <summary>Set to the character's position by the first-run reset.</summary>
    public int Id;

    /// <summary>The character's 3D model.</summary>
    public ObjectTemplate? weaponObject;

    /// <summary>The character's picture.</summary>
    public Sprite? characterShownSprite;

    /// <summary>Owned.</summary>
    public bool unlock;

    /// <summary>The chosen character.</summary>
    public bool selected;

    /// <summary>Price in cash.</summary>
    public int price;

    public override string ToString() => $"character '{name}'";
}
