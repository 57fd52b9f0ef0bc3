/*
 * Polls the screen's gun index and that gun's lock each frame, and rewrites the card's texts and
 * buy controls only when either has changed.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Frontend;

namespace Longshot.Game.Content.Numbered;

/// <summary>Keeps the gun selection's name, kind and buy button in step with the gun on show and its lock.</summary>
public sealed class GunSelectionView : Behaviour
{
    /// <summary>
    /// The fields are filled while the scene is built; an unset one is skipped.
    /// </summary>
    public Gun_Selection? screen;
    public Label? gunName;
    public Label? gunKind;
    public Label? position;
    public SceneObject? buyButton;
    public SceneObject? lockedNote;

    /// <summary>
    /// No gun has index -1, so the first update fills the card.
    /// </summary>
    private int shownIndex = -1;
    private bool shownOpen;

    protected override void Update()
    {
        if (screen == null) return;
        int index = screen.gun_index;
        bool open = NumberedCash.IsGunUnlocked(index);
        // The lock is compared too: buying a gun leaves the index unchanged, yet must hide the buy
        // button and note.
        if (index == shownIndex && open == shownOpen) return;
        shownIndex = index;
        shownOpen = open;
        var gun = NumberedGuns.At(index);
        if (gunName != null) gunName.Text = gun.Name;
        if (gunKind != null) gunKind.Text = gun.Kind switch
        {
            NumberedGunKind.Sniper => "SCOPED SNIPER RIFLE",
            NumberedGunKind.Assault => "ASSAULT RIFLE, NO SCOPE",
            _ => $"SHOTGUN: {NumberedGuns.ShotgunPellets} PELLETS, DAMAGE EACH",
        };
        if (position != null) position.Text = $"{index + 1} / {screen.guns.Length}";
        buyButton?.SetActive(!open);
        lockedNote?.SetActive(!open);
    }
}
