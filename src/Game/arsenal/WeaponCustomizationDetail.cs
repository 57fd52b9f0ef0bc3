using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Arsenal;

/// <summary>One item of a customization category: an attachment object on the model, or a skin texture.</summary>
public sealed class WeaponCustomizationDetail
{
    public string name = "";
    public int Id;

    /// <summary>For muzzle devices and sights: the attachment object on the model.</summary>
    public SceneObject? customizeObject;

    /// <summary>The item button's picture; for a skin also the texture laid on the model.</summary>
    public Sprite? btnTexture;

    /// <summary>What the item changes, as the panel shows it.</summary>
    public string detail = "";

    /// <summary>Owned; replaced by the stored purchase mark whenever the category opens.</summary>
    public bool unlock;

    /// <summary>Bought in this panel since the model was created.</summary>
    public bool buy;

    /// <summary>Equipped; replaced by the stored selection mark whenever the category opens.</summary>
    public bool selected;

    public int price;

    /// <summary>What the item changes in a mission once fitted.</summary>
    public PartEffect effect = PartEffect.None;

    public bool IsOwned => unlock || buy;

    public override string ToString() => $"customization item '{name}'";
}
