using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Game.Arsenal;

/// <summary>A customization item's button: a lock while not owned, a mark while fitted, its picture and the highlight of the item shown.</summary>
public sealed class mu_CustomizationButton : Behaviour
{
    public Label? txtName;
    public SceneObject? imgLock;
    public SceneObject? imgSelected;
    public SceneObject? imgGun;
    public SceneObject? imgBorder;

    public void UpdateData(bool unlock, bool selected, bool buy)
    {
        imgLock?.SetActive(!unlock && !buy);
        imgSelected?.SetActive(selected);
    }
}
