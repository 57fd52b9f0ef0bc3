namespace Longshot.Game.State;

/// <summary>The current-screen registry; users read and write <see cref="screens"/> directly.</summary>
public sealed class ScreenManager : Singleton<ScreenManager>
{
    public Screens screens = Screens.Splash;
}
