namespace Longshot.Game.Arsenal;

/// <summary>Kinds of customization category; the member names are part of the stored marks' keys.</summary>
public enum CustomizableType
{
    /// <summary>Each item is an object on the model (a muzzle device).</summary>
    Muzzle = 0,

    /// <summary>Each item is an object on the model (a sight).</summary>
    Sight = 1,

    /// <summary>Each item is a texture for the model's surfaces (a skin).</summary>
    Texture = 2,
}
