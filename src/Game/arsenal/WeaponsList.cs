using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Arsenal;

/// <summary>One weapon of a category: authored content plus the three saved flags.</summary>
public sealed class WeaponsList
{
    public string name = "";

    /// <summary>Authored number; a weapon is identified by its position in its category.</summary>
    public int Id;

    public Sprite? weaponBtnSprite;

    /// <summary>The model shown on the store's weapon stand.</summary>
    public ObjectTemplate? weaponModel;

    public int playerLevel;

    /// <summary>Owned without purchase.</summary>
    public bool unlock;

    /// <summary>Bought.</summary>
    public bool buy;

    /// <summary>Equipped.</summary>
    public bool selected;

    public float Damage;
    public float FireRate = 0.1f;
    public float ReloadTime = 2.5f;
    public float Range;
    public float Accuracy;
    public float Weight;

    /// <summary>Magazine size.</summary>
    public float clipSize;

    /// <summary>Price in gold.</summary>
    public int Price;

    /// <summary>Price in cash.</summary>
    public int CashPrice;

    /// <summary>Owned either from the start or by purchase.</summary>
    public bool IsOwned => unlock || buy;

    public override string ToString() => $"weapon '{name}'";
}
