using Longshot.Engine.Core;

namespace Longshot.Game.Content.Numbered;

/// <summary>Makes the model the gun selection puts on its stand for one gun, built as the weapon meshes are (barrel along -Z, level).</summary>
public interface IGunModels
{
    SceneObject Build(NumberedGun gun, int index);
}
