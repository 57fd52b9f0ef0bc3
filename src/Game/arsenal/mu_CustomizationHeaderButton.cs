using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Game.Arsenal;

/// <summary>A customization category's button: its name, its picture and the highlight of the open category.</summary>
public sealed class mu_CustomizationHeaderButton : Behaviour
{
    public Label? txtName;
    public SceneObject? imgGun;
    public SceneObject? imgBorder;
}
