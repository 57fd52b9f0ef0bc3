using Longshot.Engine.Core;

namespace Longshot.Game.State;

/// <summary>
/// Replaces the menu root on every visit to its scene: when created it destroys the "MainParent" that survived
/// an earlier visit, and on its first frame it creates a fresh one from <see cref="mainParent"/>.
/// </summary>
public sealed class Initializer : Behaviour
{
    public const string MainParentName = "MainParent";

    /// <summary>The menu-root template. Scene data.</summary>
    public ObjectTemplate? mainParent;

    protected override void Awake()
    {
        var previous = SceneObject.Find(MainParentName);
        if (previous is null) return;
        // Switched off as well as destroyed, so that searches by type made before the end of this frame
        // (by the fresh copy's managers) no longer find the old managers.
        previous.SetActive(false);
        Objects.Destroy(previous);
    }

    protected override void Start()
    {
        if (mainParent is null) return;
        Objects.Instantiate(mainParent).Name = MainParentName;
    }
}
