using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Arsenal;

namespace Longshot.Game.Content.Guns;

/// <summary>A gun built by <see cref="GunModels"/>: its root, the skinned surface, its attachments by item position and its customization records.</summary>
public sealed record BuiltGun(SceneObject Root, MeshRenderer Finish, SceneObject[] Muzzles, SceneObject[] Sights, Customizations[] Options);
