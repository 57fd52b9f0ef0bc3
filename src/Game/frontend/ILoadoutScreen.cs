namespace Longshot.Game.Frontend;

/// <summary>What the top panel's back button needs of the weapon store's loadout screen.</summary>
public interface ILoadoutScreen
{
    /// <summary>True shows the category panel and hides the weapon list.</summary>
    void CanvasHandler(bool val);

    /// <summary>Writes the current-screen identifier.</summary>
    void SetScreen(int screen);

    void Dispose();
}
